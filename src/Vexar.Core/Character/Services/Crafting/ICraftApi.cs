namespace Vexar.Core.Character;

/// <summary>Crafts recipes on the server.</summary>
[ResolvableAsStatic]
public interface ICraftApi
{
    /// <summary>Brings the character's inventory, records and equipment up to date before answering.</summary>
    void CraftRecipeAndApplyToCharacter(
        ICharacter character,
        CraftingRecipe recipe,
        int quant,
        Id<CraftingTable> craftingTableId,
        IFailableRequest<CraftRecipeResult> request
    );
    void CraftRecipe(
        Id<CraftingRecipe> recipeId,
        int quant,
        Id<CraftingTable> craftingTableId,
        OId<CharacterModel> characterId,
        IFailableRequest<CraftRecipeResult> request
    );
}
