namespace Vexar.Core.Encounter;

/// <summary>A running count of one item that was won.</summary>
public sealed class InventoryItemReward(Id<InventoryItem> inventoryItemId, int quantity) : IItemAndQuantity
{
    public Id<InventoryItem> InventoryItemId => inventoryItemId;
    public int Quantity { get; set; } = quantity;

    public override string ToString() => $"{InventoryItemId} x{Quantity}";
}
