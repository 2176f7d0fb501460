namespace Vexar.Core.Content;

/// <summary>So many of one item in a store bundle.</summary>
public sealed class StoreItemStack : IItemAndQuantity
{
    // A stack that names no quantity gives one of its item.
    public StoreItemStack(Id<InventoryItem> inventoryItemId, int? quantity = null) =>
        (InventoryItemId, Quantity) = (inventoryItemId, quantity ?? 1);

    [RenameProperty("item_id")]
    public Id<InventoryItem> InventoryItemId { get; set; }
    public int Quantity { get; set; }

    public override string ToString() => $"{InventoryItemId} x{Quantity}";
}
