namespace Vexar.Core.Character;

/// <summary>An item's count before and after a change.</summary>
public readonly record struct InventoryChange(Id<InventoryItem> InventoryItemId, int PreviousQuantity, int Quantity)
{
    public int Delta => Quantity - PreviousQuantity;

    public override string ToString() => $"{InventoryItemId} {PreviousQuantity} -> {Quantity} {Delta:+0;-0}";
}

/// <summary>An <see cref="InventoryChange"/> of a known class of item.</summary>
public readonly record struct InventoryChanged<T>(Id<T> ItemId, int PreviousQuantity, int Quantity)
    where T : InventoryItem
{
    public Id<InventoryItem> InventoryItemId => Id<InventoryItem>.CastFrom(ItemId);
    public int Delta => Quantity - PreviousQuantity;
    public ItemInInventory<T> ToItemInInventory => new(ItemId, Quantity);

    public InventoryChange ToAbstract() => new(InventoryItemId, PreviousQuantity, Quantity);
}
