namespace Vexar.Core.Character;

/// <summary>Crafts a recipe a number of times.</summary>
public sealed record CraftRecipeBody(OId<CharacterModel> CharacterId, Id<CraftingRecipe> RecipeId, int Quantity);
