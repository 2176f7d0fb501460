/*
 * Judges recipes against a character and searches the recipe content by input item. Both Can
 * overloads end in the one that takes a context, which checks ingredients, table and prerequisites
 * separately and then joins them into one verdict. The searches share Matches as their test of one
 * input against one item, and the single-item forms without counts pass a one-element list to the
 * plural forms. SystemInit has to run before the searches and the id-based Can, since it resolves
 * the fields they read.
 */
namespace Vexar.Core.Character;

/// <inheritdoc cref="IRecipeLookup"/>
public sealed class RecipeLookupSystem : IRecipeLookup, ISystemHasInit
{
    [ResolveStatic]
    private readonly IContentRepo _contentRepo = null!;

    [ResolveStatic]
    private readonly IDeviceLocalTime _deviceLocalTime = null!;

    public void SystemInit() => Resolve.Auto(this);

    public CanCraftResult Can(ICharacter character, Id<CraftingTable> tableId, Id<CraftingRecipe> recipeId) =>
        Can(
            new(_contentRepo, character, _deviceLocalTime.UtcNow, _contentRepo.Get(recipeId), _contentRepo.Get(tableId))
        );

    public CanCraftResult Can(CraftRecipeContext context)
    {
        var recipe = context.Recipe;
        // An ingredient is listed only when it runs short: needing 5 with 3 held gives 2, while
        // holding 5 or more gives 0 or less and is left out.
        IItemAndQuantity[] missing =
        [
            .. from input in recipe.Input
            let shortfall = input.Quantity - context.Viewer.CountInInventory(input.InventoryItemId)
            where shortfall > 0
            select new ItemAndQuantity(input.InventoryItemId, shortfall),
        ];
        var isCorrectTable = !recipe.RequiresCraftingTable || recipe.CraftingTableId == context.Table?.Id;
        // Each prerequisite is evaluated even after one has failed, so that the result can show
        // all the verdicts. An empty list counts as met and hides nothing.
        var verdicts = Array.ConvertAll(recipe.Prerequisites, prereq => prereq.IsPrereqMet(context));
        return new(
            missing.Length == 0 && isCorrectTable && verdicts.All(verdict => verdict.IsPrereqMet),
            verdicts.Any(verdict => verdict is { IsPrereqMet: false, ShouldHide: true }),
            missing.Length == 0,
            missing,
            isCorrectTable,
            verdicts
        );
    }

    public IEnumerable<CraftingRecipe> GetValidRecipesForItem<T>(Id<T> item)
        where T : InventoryItem => GetValidRecipesForItems([item]);

    public List<CraftingRecipe> GetValidRecipesForItem<T>(
        ICharacter character,
        Id<T> item,
        out int ownedAndValidRecipeCount,
        out int validRecipeCount,
        out int unownedValidRecipeCount,
        out int allRecipesCount
    )
        where T : InventoryItem
    {
        var valid = _contentRepo
            .GetAll<CraftingRecipe>(out allRecipesCount)
            .Where(recipe => IsCraftingRecipeValidForItemInput(item, recipe))
            .ToList();
        // If 10 recipes exist, 4 use the item and 3 of those are owned, the counts come out as 3,
        // 4, 1 and 10.
        var owned = valid.FindAll(recipe => character.Inventory.Has(recipe.Id));
        (ownedAndValidRecipeCount, validRecipeCount, unownedValidRecipeCount) = (
            owned.Count,
            valid.Count,
            valid.Count - owned.Count
        );
        return owned;
    }

    public IEnumerable<CraftingRecipe> GetValidUpgradeRecipesForItem<T>(Id<T> item)
        where T : InventoryItem => GetValidUpgradeRecipesForItems([item]);

    /// <summary>
    /// The filter runs lazily and walks the items again for each recipe, so they must allow
    /// repeated enumeration. An empty sequence matches every recipe.
    /// </summary>
    public IEnumerable<CraftingRecipe> GetValidRecipesForItems<T>(IEnumerable<Id<T>> items)
        where T : InventoryItem =>
        _contentRepo
            .GetAll<CraftingRecipe>()
            .Where(recipe => items.All(item => IsCraftingRecipeValidForItemInput(item, recipe)));

    /// <summary>
    /// Here an empty sequence matches nothing, and a recipe without inputs fails the list pattern.
    /// </summary>
    public IEnumerable<CraftingRecipe> GetValidUpgradeRecipesForItems<T>(IEnumerable<Id<T>> items)
        where T : InventoryItem =>
        _contentRepo
            .GetAll<CraftingRecipe>()
            .Where(recipe =>
                recipe is { RecipeType: CraftingRecipeType.Upgrade, Input: [var upgraded, ..] }
                && items.Any(item => Matches(upgraded, item))
            );

    private static bool IsCraftingRecipeValidForItemInput<T>(Id<T> item, CraftingRecipe recipe)
        where T : InventoryItem => recipe.Input.Any(input => Matches(input, item));

    private static bool Matches<T>(RecipeElement input, Id<T> item)
        where T : InventoryItem => input.InventoryItemId == Id<InventoryItem>.CastFrom(item);
}
