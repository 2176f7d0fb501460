namespace Vexar.Core.Ui;

/// <summary>Who is looking at which recipe.</summary>
public sealed record InspectRecipeContext(ICharacter? Viewer = null, CraftingRecipe? Recipe = null);
