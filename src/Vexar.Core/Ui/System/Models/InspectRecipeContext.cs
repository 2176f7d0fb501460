namespace Vexar.Core.Ui;

/// <summary>Who is looking at which recipe. The recipe pop-up is opened with its own arguments, so both stay empty.</summary>
public class InspectRecipeContext
{
    public ICharacter? Viewer { get; }
    public CraftingRecipe? Recipe { get; }
}
