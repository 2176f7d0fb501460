namespace Vexar.Core.Tests;

/// <summary>The recipe book of a crafting table, on the real views, with a recipe check that the test decides.</summary>
public sealed class RecipeBookTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly UiStage _stage;
    private readonly ContentRepo _content;
    private readonly ICharacter _owner;
    private readonly CraftingTable _table;

    // Which recipes can be crafted and which ask to be hidden, by name; the test changes them as crafts would.
    private readonly HashSet<string> _craftable = ["charm", "amulet"];
    private readonly HashSet<string> _hidden = ["veiled"];

    // Every recipe the book asked about, in the order it asked.
    private readonly List<string> _asked = [];
    private UiToken? _book;

    public RecipeBookTests()
    {
        _stage = new(
            _host,
            Stub.Of<IRecipeLookup>(
                (
                    nameof(IRecipeLookup.Can),
                    (Func<CraftRecipeContext, CanCraftResult>)(
                        context =>
                        {
                            _asked.Add(context.Recipe.KestrumName);
                            var can = _craftable.Contains(context.Recipe.KestrumName);
                            return new(can, _hidden.Contains(context.Recipe.KestrumName), can, [], true, []);
                        }
                    )
                )
            )
        );
        var (ingredient, _) = TestItems.Add(_stage);
        _content = (ContentRepo)Resolve.Find<IContentRepo>()!;
        _table = _content.GetAll<CraftingTable>().First();
        _owner = TestCharacters.Assemble(_content);

        var id = 9100;
        CraftingRecipe Recipe(string name, bool table = true, int tableId = 0, bool owned = true, bool empty = false)
        {
            var recipe = new CraftingRecipe
            {
                Id = new(++id),
                KestrumName = name,
                Localization = new(name.ToPreResolvedLocId(), LocId.Missing),
                AnatomyId = ingredient.AnatomyId,
                FrameId = ingredient.FrameId,
                MaterialArchetypeId = ingredient.MaterialArchetypeId,
                RecipeType = name == "upgrade" ? CraftingRecipeType.Upgrade : CraftingRecipeType.Create,
                RequiresCraftingTable = table,
                CraftingTableId = tableId == 0 ? _table.Id : new(tableId),
                Input = empty ? [] : [new() { InventoryItemId = ingredient.IdAsInventoryItem, Quantity = 1 }],
            };
            if (owned)
                _owner.Inventory.Delta(recipe.Id, 1);
            return recipe;
        }

        _content.AppendToRepository(
            typeof(CraftingRecipe),
            [
                Recipe("charm"),
                Recipe("broom"),
                Recipe("amulet"),
                Recipe("apron", table: false),
                Recipe("far", tableId: 8888),
                Recipe("veiled"),
                Recipe("hollow", empty: true),
                Recipe("unknown", owned: false),
                Recipe("upgrade"),
            ]
        );
    }

    public void Dispose() => _host.Dispose();

    private PlayerRecipeBookViewController Open(
        List<(CraftRecipeContext, CanCraftResult, Request)> crafts,
        CraftingRecipeType firstTab = CraftingRecipeType.Create,
        Option<CraftingRecipe> selected = default
    )
    {
        _book = _stage.Ui.Do(
            _stage.Views.PlayerRecipeBook,
            new PlayerRecipeBookViewController.Model(
                _owner,
                _owner,
                firstTab,
                selected,
                _table,
                false,
                true,
                _ => { },
                (context, result, request) => crafts.Add((context, result, request)),
                new(UiGoBackIconStyle.Exit, request => request.Respond())
            )
        );
        return Scenes.FindAll<PlayerRecipeBookViewController>().Single(view => view.Id.HasVal);
    }

    private static string[] Cards(PlayerRecipeBookViewController book) =>
        [.. book.RecipesFromPool.Select(card => card.Fab.Val.ActiveRecipe.Val.KestrumName)];

    // Only the owner's recipes of the tab and of this table (or of none) get cards, one a frame, those that can be
    // crafted first and each group by title; one without inputs is passed over with a warning.
    [Fact]
    public void TheCardsComeOneAFrameCraftableFirstAndEachGroupByTitle()
    {
        var book = Open([]);
        for (var frame = 0; frame < 10 && book.RecipesFromPool.Count == 0; frame++)
            _host.Step();
        var counts = new List<int>();
        for (var frame = 0; frame < 6; frame++)
        {
            counts.Add(book.RecipesFromPool.Count);
            _host.Step();
        }

        Assert.Equal([1, 2, 3, 4, 4, 4], counts);
        Assert.Equal(["amulet", "charm", "apron", "broom"], Cards(book));
        Assert.Contains(
            _host.Logged,
            entry =>
                entry.Severity == LogSeverity.Warning
                && entry.Message.EndsWith("::GetRecipes encountered recipe hollow with empty input, skipping")
        );
    }

    // The book tells why it leaves a recipe out only when its log switch is on; the warning for one without inputs is
    // written either way.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheBookTellsWhyItHidesARecipeOnlyWithItsLogSwitch(bool showLog)
    {
        _stage.Views.PlayerRecipeBook._showLog = showLog;
        var book = Open([]);
        for (var frame = 0; frame < 20 && book.RecipesFromPool.Count < 4; frame++)
            _host.Step();

        Assert.Equal(
            showLog ? ["PlayerRecipeBookViewController::GetRecipes hiding far (wrong table)"] : [],
            _host.Logged.Select(entry => entry.Message).Where(line => line.Contains("::GetRecipes hiding"))
        );
        Assert.Contains(_host.Logged, entry => entry.Message.Contains("with empty input, skipping"));
    }

    // While the opener holds a craft, taps on the cards do nothing. Its answer keeps the cards in their places, takes
    // away one that now asks to be hidden, for good, and only tells the others, in their order, whether they can now be
    // crafted.
    [Fact]
    public void ACraftHeldByTheOpenerBlocksTheCardsAndItsAnswerRefreshesThemInPlace()
    {
        var crafts = new List<(CraftRecipeContext Context, CanCraftResult Result, Request Request)>();
        var book = Open(crafts);
        _host.StepFor(1);
        var charm = book.RecipesFromPool[1].Fab.Val;

        charm._craftButton.OnClicked.Invoke();
        book.RecipesFromPool[0].Fab.Val._craftButton.OnClicked.Invoke();
        var (context, result, request) = Assert.Single(crafts);
        Assert.Equal(("charm", true), (context.Recipe.KestrumName, result.Val));
        Assert.True(book.IsBusy);

        _hidden.Add("amulet");
        _craftable.Add("broom");
        _asked.Clear();
        request.Respond();
        _host.StepFor(1);

        Assert.False(book.IsBusy);
        Assert.Equal(["charm", "apron", "broom"], Cards(book));
        // The cards were asked again front to back before the tab looked for recipes it lacked.
        Assert.Equal(["amulet", "charm", "apron", "broom"], _asked.Take(4));
        Assert.True(book.RecipesFromPool[2].Fab.Val.CanCraft.Val);
        charm._craftButton.OnClicked.Invoke();
        Assert.Equal(2, crafts.Count);
    }

    // A craft's answer that comes after its book has closed and opened again for another craft leaves the new opening
    // as it is: its cards are not asked again, and it stays busy with its own craft.
    [Fact]
    public void AnAnswerToAnEarlierOpeningLeavesTheNextOneBusy()
    {
        var crafts = new List<(CraftRecipeContext Context, CanCraftResult Result, Request Request)>();
        var book = Open(crafts);
        _host.StepFor(1);
        book.RecipesFromPool[0].Fab.Val._craftButton.OnClicked.Invoke();
        _book!.End();
        _host.StepFor(1);

        Assert.Same(book, Open(crafts, selected: Named("charm").Some()));
        Assert.Equal(2, crafts.Count);
        _host.StepFor(1);
        _asked.Clear();
        crafts[0].Request.Respond();
        _host.StepFor(1);
        Assert.True(book.IsBusy);
        Assert.Empty(_asked);
    }

    private CraftingRecipe Named(string name) => _content.GetAll<CraftingRecipe>().First(r => r.KestrumName == name);

    // A tab lets go of the other tab's cards and makes its own; while it has none it says so, and the saying goes with
    // its first card.
    [Fact]
    public void ATabShowsOnlyItsOwnCardsAndSaysSoWhileItHasNone()
    {
        var book = Open([]);
        _host.StepFor(1);
        Assert.Equal("", book._emptyRecipeText.Text);

        Assert.True(book._catSelector.TrySelectCatAtLabel("upgrade", AnimProtocol.Do));
        _host.StepFor(1);
        Assert.Equal((CraftingRecipeType.Upgrade, "upgrade"), (book.CurrentCategoryType, Assert.Single(Cards(book))));

        _owner.Inventory.Delta(Named("upgrade").Id, -1);
        Assert.True(book._catSelector.TrySelectCatAtLabel("upgrade", AnimProtocol.Do));
        _host.StepFor(1);
        Assert.Empty(Cards(book));
        var loc = Resolve.Find<ILocRepo>()!;
        Assert.Equal(loc.GetAsEngineKey(AppLocKey.Crafting_Upgrade_NoRecipes, []), book._emptyRecipeText.Text);
    }

    // A tab picked by code lets go of every card it shows at once and makes them again from the first, whatever the
    // flag it is given; a recipe gained meanwhile takes its place among them.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ATabPickedAgainStartsAfresh(bool reserved)
    {
        var book = Open([]);
        _host.StepFor(1);
        _owner.Inventory.Delta(Named("unknown").Id, 1);

        book.HandleCreateCategory(new Request(() => { }), reserved, AnimProtocol.Skip);
        // The routine makes its first card as it starts: the first of all, afresh.
        Assert.Equal("amulet", Assert.Single(Cards(book)));
        _host.StepFor(1);
        Assert.Equal(["amulet", "charm", "apron", "broom", "unknown"], Cards(book));
    }

    // A recipe given to the book is handed to the opener for crafting as the book opens, which keeps it busy; a first
    // tab the book does not know is logged and the create tab opens.
    [Fact]
    public void AGivenRecipeIsHandedOnAtOnceAndAnUnknownFirstTabOpensOnCreate()
    {
        var crafts = new List<(CraftRecipeContext Context, CanCraftResult Result, Request Request)>();
        var book = Open(crafts, (CraftingRecipeType)7, Named("broom").Some());
        var (context, result, _) = Assert.Single(crafts);
        Assert.Equal(("broom", false), (context.Recipe.KestrumName, result.Val));
        Assert.True(book.IsBusy);

        _host.StepFor(1);
        Assert.Equal(CraftingRecipeType.Create, book.CurrentCategoryType);
        Assert.Equal(
            "PlayerRecipeBookViewController failed to handle CraftingRecipeType '7'",
            Assert.Single(_host.Errors).Message
        );
    }

    // The table and the active tab lie open as fields, in that order.
    [Fact]
    public void TheBookKeepsItsTableAndTabInFieldsInOrder() =>
        Assert.Equal(
            [("CurrentTable", false), ("CurrentCategoryType", false)],
            OpenFields.Of(typeof(PlayerRecipeBookViewController))
        );

    // The book's model is a plain value whose members are read-only fields, in the order they are given.
    [Fact]
    public void TheBookModelsMembersAreReadOnlyFieldsInOrder() =>
        Assert.Equal(
            [
                ("Owner", true),
                ("Viewer", true),
                ("InitialRecipeType", true),
                ("InitialRecipeSelection", true),
                ("Table", true),
                ("ShowRecipesRequiringOtherTables", true),
                ("ShowRecipesRequiringNoTable", true),
                ("OnInspectRecipe", true),
                ("OnSelectCraft", true),
                ("GoBack", true),
            ],
            OpenFields.Of(typeof(PlayerRecipeBookViewController.Model))
        );
}
