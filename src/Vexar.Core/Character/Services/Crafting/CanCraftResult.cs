namespace Vexar.Core.Character;

/// <summary>Whether a recipe can be crafted, and what stands in the way. Each missing ingredient carries its shortfall.</summary>
public readonly record struct CanCraftResult(
    bool Val,
    bool HideRecipeInBook,
    bool HasIngredients,
    IItemAndQuantity[] MissingIngredients,
    bool IsCorrectTable,
    CraftRecipePrereqEval[] Prerequisites
)
{
    public override string ToString() =>
        $"CanCraft: {Val}, Hide: {HideRecipeInBook}, "
        + $"HasIngredients: {(HasIngredients ? "True" : $"Missing ({MissingIngredients.ToGroceryList()})")}, "
        + $"IsCorrectTable: {IsCorrectTable}, PrereqEvals: {Prerequisites.ToGroceryList()}";
}
