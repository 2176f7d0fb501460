namespace Vexar.Core.Character;

/// <summary>One output of a recipe.</summary>
public sealed record RecipeOutput(Id<InventoryItem> InventoryItemId, int Quantity) : IItemAndQuantity
{
    /// <summary>An output of nothing, as one is read before its members are.</summary>
    public RecipeOutput()
        : this(default, 0) { }

    public override string ToString() => $"id: '{InventoryItemId}' x{Quantity}";
}
