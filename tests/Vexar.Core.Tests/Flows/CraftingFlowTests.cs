namespace Vexar.Core.Tests;

/// <summary>The crafting screen on the real views: its book, the recipe's pop-up that takes the book's place, and its way out.</summary>
public sealed class CraftingFlowTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly MinimalUserPresenceSystem _presence = new();
    private readonly AppNavigatorSystem _navigator = new();
    private readonly List<Request> _recipePopUps = [];
    private readonly List<string> _sharedEnds = [];
    private readonly UiStage _stage;

    public CraftingFlowTests()
    {
        _stage = new UiStage(
            _host,
            _presence,
            new AppFlowSystem(),
            _navigator,
            Stub.Of<ISharedWallpaperUi>(
                ("Do", DummyUiToken.Dummy),
                ("SetColor", () => { }),
                ("End", () => _sharedEnds.Add("wallpaper"))
            ),
            Stub.Of<ISharedUserHeaderUi>(
                ("Do", DummyUiToken.Dummy),
                ("SetStyle", () => { }),
                ("End", () => _sharedEnds.Add("header"))
            ),
            Stub.Of<IInspectRecipeUi>(("Do", (object _, object _, Request r) => _recipePopUps.Add(r)))
        );
        _presence.SetUserAndInitCharacter(
            new UserBlock(new() { Id = new("u") }),
            new CharacterModel { Name = "Morgana" }.Whole()
        );
    }

    public void Dispose() => _host.Dispose();

    // The recipe that the screen is opened with travels with its model: the book opens on the recipes that make new
    // things, whatever kind of recipe the opener carried.
    [Theory]
    [InlineData(CraftingRecipeType.Create)]
    [InlineData(CraftingRecipeType.Upgrade)]
    public void TheBookOpensOnItsFirstTabWhateverRecipeTheModelCarries(CraftingRecipeType carried)
    {
        var content = Resolve.Find<IContentRepo>()!;
        var recipe = content.GetAll<CraftingRecipe>().First(recipe => recipe.RecipeType == carried);
        Open(content.GetAll<CraftingTable>().First().Some(), recipe.Some(), () => { });

        Assert.Equal(CraftingRecipeType.Create, Book().CurrentCategoryType);
    }

    // A recipe picked to craft closes the book for its pop-up; each answer of the pop-up brings the book back from the
    // left at the same table, and the book's own answer still reaches it.
    [Fact]
    public void APickedRecipeGivesWayToItsPopUpAndTheBookComesBackAtTheSameTable()
    {
        var content = Resolve.Find<IContentRepo>()!;
        var recipe = content
            .GetAll<CraftingRecipe>()
            .First(recipe => recipe.RecipeType == CraftingRecipeType.Create && recipe.RequiresCraftingTable);
        var table = content.Get(recipe.CraftingTableId);
        _presence.CurrentLocalCharacter!.Inventory.Add(Id<InventoryItem>.CastFrom(recipe.Id));
        Open(table.Some(), default, () => { });
        var card = Book().RecipesFromPool.Select(loan => loan.Fab.Val).Single();

        card._craftButton._crier.Press();
        _host.StepFor(1);
        var popUp = Assert.Single(_recipePopUps);
        Assert.Empty(Books());
        // The header goes with the book, so that nothing of the screen stands over the pop-up.
        Assert.Equal(["header"], _sharedEnds);

        popUp.Respond();
        Assert.StartsWith("show Left ", Transits());
        _host.StepFor(1);
        Assert.Same(table, Book().CurrentTable);
        Assert.False(Book().IsBusy);
    }

    // The exit closes the book toward the right and the screen is done; the back that was pressed stays busy while the book goes, so
    // that it cannot be pressed twice. The screen's music plays while it shows and goes with it. Without a table to
    // be found, only the alert shows, and the screen is done once it is dismissed.
    [Fact]
    public void TheExitClosesTheBookThenFinishesAndAMissingTableIsToldInstead()
    {
        _stage.Presentation.Music.ShowLog = true;
        var finished = new List<string>();
        Open(
            Resolve.Find<IContentRepo>()!.GetAll<CraftingTable>().First().Some(),
            default,
            () => finished.Add("finished while the book goes")
        );
        var back = Book()._back;

        back._crier.Press();
        _host.Step(2);
        Assert.Equal(["finished while the book goes"], finished);
        Assert.StartsWith("hide Right ", Transits());
        Assert.True(back.IsBusy);
        back._crier.Press();
        _host.Step(2);
        Assert.Equal(["finished while the book goes"], finished);
        _host.StepFor(1);
        Assert.Empty(Books());

        Assert.Contains(_host.Logged, entry => entry.Message.StartsWith("MusicSystem AppendAndPlay 'ui_general'"));
        Assert.DoesNotContain(_host.Logged, entry => entry.Message.StartsWith("MusicSystem HandlePendingRemove"));

        _navigator.Clear(Resolve.Find<IAppFlow>()!.DefaultEnd);
        _host.StepFor(1);
        Assert.Contains(
            _host.Logged,
            entry => entry.Message.StartsWith("MusicSystem HandlePendingRemove 'ui_general'")
        );
        // Leaving the screen ends its wallpaper; the header is left to whoever shows next.
        Assert.Equal(["wallpaper"], _sharedEnds);
        Resolve.Find<IContentRepo>()!.GetTheOnly<ContentItemManifest>().DefaultCraftingTable = new(987654);
        finished.Clear();
        Open(default, default, () => finished.Add("finished"));
        var alert = Scenes.FindAll<PopUpAlertViewController>().Single(view => view.Id.HasVal);
        Assert.Equal(
            ("No Table!", "Could not resolve default crafting table."),
            (alert._titleText.Text, alert._messageText.Text)
        );
        Assert.Empty(Books());
        Assert.Empty(finished);
        alert.OnDismissClicked();
        _host.StepFor(0.5f);
        Assert.Equal(["finished"], finished);
    }

    // The transitions under way, in the order they began.
    private string Transits() => ((UiTransitSystem)_stage.Transit).LogTransitions();

    private void Open(Option<CraftingTable> table, Option<CraftingRecipe> recipe, Action onFinished)
    {
        var flow = Resolve.Find<IAppFlow>()!;
        _navigator.Replace(
            flow.Crafting,
            new CraftingNavNode.Model(
                ScreenPos.Right,
                table,
                recipe,
                default,
                default,
                () => { },
                () => { },
                onFinished
            ),
            flow.Default
        );
        _host.StepFor(1);
    }

    private static PlayerRecipeBookViewController[] Books() =>
        [.. Scenes.FindAll<PlayerRecipeBookViewController>().Where(view => view.Id.HasVal)];

    private static PlayerRecipeBookViewController Book() => Assert.Single(Books());
}
