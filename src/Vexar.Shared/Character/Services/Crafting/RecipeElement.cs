/*
 * Holds one recipe input, by default a single unit that the craft uses up; ToString marks an input
 * that is kept.
 */
namespace Vexar.Core.Character;

/// <summary>One input of a recipe.</summary>
public sealed class RecipeElement : IItemAndQuantity
{
    public Id<InventoryItem> InventoryItemId { get; set; }
    public int Quantity { get; set; } = 1;
    public bool IsConsumedOnCraft { get; set; } = true;

    public override string ToString() => $"{InventoryItemId} x{Quantity} {(IsConsumedOnCraft ? "" : "NOT CONSUMED")}";
}
