using System.ComponentModel;

namespace Vexar.Core.Content;

/// <summary>So many of one item in a store bundle.</summary>
public class StoreItemStack : IItemAndQuantity
{
    public StoreItemStack(Id<InventoryItem> inventoryItemId, int quantity) =>
        (InventoryItemId, Quantity) = (inventoryItemId, quantity);

    [RenameProperty("item_id")]
    public Id<InventoryItem> InventoryItemId { get; set; }

    // A stack whose content names no quantity gives one of its item, not none.
    [DefaultValue(1)]
    [JsonProperty(DefaultValueHandling = DefaultValueHandling.Populate)]
    public int Quantity { get; set; }

    public override string ToString() => $"{InventoryItemId} x{Quantity}";
}
