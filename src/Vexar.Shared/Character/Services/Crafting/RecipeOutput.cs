namespace Vexar.Core.Character;

/// <summary>One output of a recipe.</summary>
public sealed record RecipeOutput(Id<InventoryItem> InventoryItemId, int Quantity) : IItemAndQuantity
{
    public override string ToString() => $"id: '{InventoryItemId}' x{Quantity}";
}
