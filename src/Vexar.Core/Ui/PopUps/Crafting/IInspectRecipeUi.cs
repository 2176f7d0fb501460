namespace Vexar.Core.Ui;

/// <summary>Shows a recipe before it is crafted, and crafts it at a table.</summary>
[ResolvableAsStatic]
public interface IInspectRecipeUi
{
    /// <summary>
    /// Opens the recipe's pop-up. <paramref name="recipeSelectRequest"/> is answered when the player leaves it without
    /// crafting, or when a craft started from it has ended, refused or not.
    /// </summary>
    void Do(CraftRecipeContext craftContext, CanCraftResult canCraft, Request recipeSelectRequest);
}
