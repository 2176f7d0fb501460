/*
 * Pairs an item id, in typed and general form, with a quantity that can change in place.
 */
namespace Vexar.Core.Character;

/// <summary>An inventory's live entry for one item: later changes show through it.</summary>
public sealed class ItemInInventory<T>(Id<T> itemId, int initialQuantity) : IItemAndQuantity
    where T : InventoryItem
{
    public Id<T> ItemId => itemId;
    public int Quantity { get; set; } = initialQuantity;
    public Id<InventoryItem> InventoryItemId { get; } = Id<InventoryItem>.CastFrom(itemId);

    public override bool Equals(object? obj) =>
        obj is ItemInInventory<T> other && ItemId == other.ItemId && Quantity == other.Quantity;

    /// <summary>
    /// Quantity is mutable, so only the id is hashed; equal entries still share a hash.
    /// </summary>
    public override int GetHashCode() => ItemId.GetHashCode();

    public override string ToString() => $"{ItemId} x{Quantity}";
}
