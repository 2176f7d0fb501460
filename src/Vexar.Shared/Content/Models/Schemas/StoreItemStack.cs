namespace Vexar.Core.Content;

/// <summary>So many of one item in a store bundle.</summary>
public sealed class StoreItemStack : IItemAndQuantity
{
    public StoreItemStack(Id<InventoryItem> inventoryItemId, int quantity) =>
        (InventoryItemId, Quantity) = (inventoryItemId, quantity);

    [RenameProperty("item_id")]
    public Id<InventoryItem> InventoryItemId { get; set; }
    public int Quantity { get; set; }

    public override string ToString() => $"{InventoryItemId} x{Quantity}";
}
