namespace Vexar.Core.Character;

/// <summary>Says whether a recipe can be crafted, and which recipes use an item.</summary>
[ResolvableAsStatic]
public interface IRecipeLookup
{
    CanCraftResult Can(ICharacter character, Id<CraftingTable> tableId, Id<CraftingRecipe> recipeId);
    CanCraftResult Can(CraftRecipeContext context);
    IEnumerable<CraftingRecipe> GetValidRecipesForItem<T>(Id<T> item)
        where T : InventoryItem;

    /// <summary>The recipes that use the item and that the character owns.</summary>
    List<CraftingRecipe> GetValidRecipesForItem<T>(
        ICharacter character,
        Id<T> item,
        out int ownedAndValidRecipeCount,
        out int validRecipeCount,
        out int unownedValidRecipeCount,
        out int allRecipesCount
    )
        where T : InventoryItem;
    IEnumerable<CraftingRecipe> GetValidUpgradeRecipesForItem<T>(Id<T> item)
        where T : InventoryItem;

    /// <summary>The recipes that use every one of the items.</summary>
    IEnumerable<CraftingRecipe> GetValidRecipesForItems<T>(IEnumerable<Id<T>> items)
        where T : InventoryItem;

    /// <summary>The upgrades of any of the items. What a recipe upgrades is its first input.</summary>
    IEnumerable<CraftingRecipe> GetValidUpgradeRecipesForItems<T>(IEnumerable<Id<T>> items)
        where T : InventoryItem;
}
