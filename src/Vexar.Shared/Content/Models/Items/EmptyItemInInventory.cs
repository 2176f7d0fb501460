namespace Vexar.Core.Content;

/// <summary>An item of which the character holds none.</summary>
public readonly struct EmptyItemInInventory : IItemAndQuantity
{
    public readonly Id<InventoryItem> InventoryItemId;

    public EmptyItemInInventory(Id<InventoryItem> inventoryItemId) => InventoryItemId = inventoryItemId;

    Id<InventoryItem> IItemAndQuantity.InventoryItemId => InventoryItemId;
    public int Quantity => 0;
}

/// <summary>An item of a known kind of which the character holds none.</summary>
public readonly struct EmptyItemInInventory<T>(Id<T> id) : IItemAndQuantity
    where T : InventoryItem
{
    public readonly Id<InventoryItem> InventoryItemId = Id<InventoryItem>.CastFrom(id);

    Id<InventoryItem> IItemAndQuantity.InventoryItemId => InventoryItemId;
    public int Quantity => 0;
}
