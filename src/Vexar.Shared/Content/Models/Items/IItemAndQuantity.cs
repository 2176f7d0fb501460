namespace Vexar.Core.Content;

/// <summary>So many of one item.</summary>
public interface IItemAndQuantity
{
    Id<InventoryItem> InventoryItemId { get; }
    int Quantity { get; }
}

/// <summary>Conversions between the forms of an item stack.</summary>
public static class InventoryItemExtensions
{
    public static ItemAndQuantity Simplify(this IItemAndQuantity stack) => new(stack.InventoryItemId, stack.Quantity);
}
