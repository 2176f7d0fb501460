/*
 * Tests RecipeLookupSystem in two roles: judging whether one recipe can be crafted, and searching
 * the content for recipes by item. The judging tests go through the Can helper, which feeds the
 * system a stubbed character with a set count of moss, so no inventory is needed. The search test
 * adds three recipes to the loaded content and then compares the finders, ending with a real
 * character who owns one of the recipes. Each test gets its own content, so the added recipes do
 * not leak into another.
 */
namespace Vexar.Core.Tests;

/// <summary>Whether a recipe can be crafted here and now, and which recipes use or upgrade an item.</summary>
public sealed class RecipeLookupTests : IDisposable
{
    private static readonly Id<InventoryItem> Moss = Id<InventoryItem>.CastFrom(new Id<Ingredient>(990101));
    private static readonly Id<InventoryItem> Embers = Id<InventoryItem>.CastFrom(new Id<Ingredient>(990102));
    private static readonly Id<CraftingTable> Forge = new(990201);

    /// <summary>
    /// Field initialisers run before the constructor body, so the host exists by the time
    /// SystemSet.Start is called.
    /// </summary>
    private readonly HeadlessHost _host = new();
    private readonly ContentRepo _content = ContentFolder.Shipped.LoadRepo();
    private readonly RecipeLookupSystem _lookup = new();

    public RecipeLookupTests() =>
        SystemSet.Start(
            _content,
            Stub.Of<IDeviceLocalTime>(("UtcNow", new DateTime(2025, 6, 2, 12, 0, 0, DateTimeKind.Utc))),
            _lookup
        );

    public void Dispose() => _host.Dispose();

    private static CraftingRecipe Recipe(int id, params (Id<InventoryItem> Item, int Quantity)[] inputs) =>
        new()
        {
            Id = new(id),
            KestrumName = $"recipe_{id}",
            Input =
            [
                .. inputs.Select(input => new RecipeElement
                {
                    InventoryItemId = input.Item,
                    Quantity = input.Quantity,
                }),
            ],
        };

    /// <summary>
    /// Builds a prerequisite with a fixed verdict. When a list is given, each call adds the name to
    /// it, so a test can see which prerequisites were asked and in what order.
    /// </summary>
    private static ICraftRecipePrereq Prereq(
        CraftRecipePrereqEval verdict,
        List<string>? asked = null,
        string name = ""
    ) =>
        Stub.Of<ICraftRecipePrereq>(
            (
                "IsPrereqMet",
                (CraftRecipeContext _) =>
                {
                    asked?.Add(name);
                    return verdict;
                }
            )
        );

    private CanCraftResult Can(CraftingRecipe recipe, int moss, CraftingTable? table = null)
    {
        // Everything but moss counts as 0, so a recipe with any other input would come out short.
        var viewer = Stub.Of<ICharacterFacts>(("CountInInventory", (Id<InventoryItem> id) => id == Moss ? moss : 0));
        return _lookup.Can(new CraftRecipeContext(_content, viewer, default, recipe, table));
    }

    [Theory]
    // Each element is held against the whole count, one craft's worth, and repeats are not summed.
    [InlineData(3, 1, "2,1")]
    [InlineData(3, 0, "3,2")]
    [InlineData(3, 2, "1")]
    [InlineData(2, 2, "")]
    [InlineData(3, 9, "")]
    public void EachInputThatFallsShortIsMissingByItsShortfall(int needed, int held, string shortfall)
    {
        // The recipe takes moss twice, once as needed and once as 2. Holding 1 against 3 and 2
        // gives shortfalls of 2 and 1, not one of 4; holding 2 leaves only the first short, by 1.
        var result = Can(Recipe(1, (Moss, needed), (Moss, 2)), held);

        Assert.Equal(shortfall, string.Join(",", result.MissingIngredients.Select(missing => missing.Quantity)));
        Assert.Equal(shortfall == "", result.HasIngredients);
        Assert.Equal(shortfall == "", result.Val);
    }

    [Fact]
    public void OnlyATableBoundRecipeAsksForItsTable()
    {
        var free = Recipe(1);
        var bound = Recipe(2);
        bound.RequiresCraftingTable = true;
        bound.CraftingTableId = Forge;
        var elsewhere = new CraftingTable { Id = new(990202) };

        // A recipe that is not bound accepts any table, even one it never names.
        Assert.True(Can(free, 0, elsewhere) is { IsCorrectTable: true, Val: true, HasIngredients: true });
        Assert.True(Can(bound, 0, new CraftingTable { Id = Forge }).IsCorrectTable);
        Assert.True(Can(bound, 0, elsewhere) is { IsCorrectTable: false, Val: false });
    }

    [Fact]
    public void EveryPrerequisiteIsAskedAndOnlyAFailureMarkedSoHidesTheRecipe()
    {
        var asked = new List<string>();
        var recipe = Recipe(1, (Moss, 5));
        recipe.Prerequisites =
        [
            Prereq(CraftRecipePrereqEval.GetPass(default), asked, "pass"),
            Prereq(
                CraftRecipePrereqEval.GetFail(new Option<LocId>(new LocId("why")), shouldHide: false),
                asked,
                "shown"
            ),
            Prereq(CraftRecipePrereqEval.GetPass(default), asked, "after"),
        ];

        // No moss is held against the 5 needed, yet all three prerequisites are still asked:
        // neither the shortfall nor the failure in the middle stops the round.
        var shown = Can(recipe, 0);
        Assert.Equal(["pass", "shown", "after"], asked);
        Assert.Equal(3, shown.Prerequisites.Length);
        Assert.False(shown.HideRecipeInBook || shown.Val);

        // One without a message hides whatever it asks; a pass never does.
        recipe.Prerequisites = [Prereq(CraftRecipePrereqEval.GetFail(default, shouldHide: false))];
        // With 5 moss in hand the ingredients are met, so the prerequisite alone makes the result
        // false.
        Assert.True(Can(recipe, 5) is { HideRecipeInBook: true, Val: false, HasIngredients: true });
        recipe.Prerequisites = [Prereq(CraftRecipePrereqEval.GetPass(default))];
        Assert.True(Can(recipe, 5) is { HideRecipeInBook: false, Val: true });
    }

    [Fact]
    public void RecipesAreFoundByEveryItemTheyTakeAndUpgradesByTheirFirstInputAlone()
    {
        var both = Recipe(990301, (Moss, 1), (Embers, 1));
        var mossOnly = Recipe(990302, (Moss, 1));
        var upgrade = Recipe(990303, (Embers, 1), (Moss, 1));
        upgrade.RecipeType = CraftingRecipeType.Upgrade;
        _content.AppendToRepository(typeof(CraftingRecipe), [both, mossOnly, upgrade]);
        // The finders are asked with ingredient ids, while recipe inputs hold inventory item ids,
        // hence the casts back.
        var embers = Id<Ingredient>.CastFrom(Embers);
        var moss = Id<Ingredient>.CastFrom(Moss);

        // A recipe must take all the items asked for, so mossOnly drops out for want of embers. An
        // empty list asks for nothing and therefore matches every recipe.
        Assert.Equal([both, upgrade], _lookup.GetValidRecipesForItems([moss, embers]));
        Assert.Equal(
            _content.GetAll<CraftingRecipe>().Count(),
            _lookup.GetValidRecipesForItems<Ingredient>([]).Count()
        );
        Assert.Equal([upgrade], _lookup.GetValidUpgradeRecipesForItem(embers));
        // The upgrade does take moss, but as its second input, and only the first counts as the
        // item being upgraded.
        Assert.Empty(_lookup.GetValidUpgradeRecipesForItem(moss));
        // Unlike the plain search, one matching item is enough here: embers finds the upgrade
        // although moss does not.
        Assert.Equal([upgrade], _lookup.GetValidUpgradeRecipesForItems([moss, embers]));

        var owner = new CharacterBlocks(new CharacterModel { Id = new("c") }.Whole(), _content).AssembleMinimal(
            new UserBlock(new())
        );
        // A recipe is owned by holding its id as an inventory item.
        owner.Inventory.Add(Id<InventoryItem>.CastFrom(mossOnly.Id));
        var owned = _lookup.GetValidRecipesForItem(
            owner,
            moss,
            out var ownedCount,
            out var valid,
            out var unowned,
            out var all
        );
        Assert.Equal([mossOnly], owned);
        // All three added recipes take moss, so 3 are valid: 1 owned and 2 not. The last count
        // covers the whole content, whatever the item.
        Assert.Equal((1, 3, 2, _content.GetAll<CraftingRecipe>().Count()), (ownedCount, valid, unowned, all));
    }
}
