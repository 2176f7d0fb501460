namespace Vexar.Core.Tests;

/// <summary>The crafting screen on the real views: which of its book's tabs it opens on.</summary>
public sealed class CraftingFlowTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly MinimalUserPresenceSystem _presence = new();
    private readonly AppNavigatorSystem _navigator = new();

    public CraftingFlowTests()
    {
        _ = new UiStage(
            _host,
            _presence,
            new AppFlowSystem(),
            _navigator,
            Stub.Of<ISharedWallpaperUi>(("Do", DummyUiToken.Dummy), ("SetColor", () => { }), ("End", () => { })),
            Stub.Of<ISharedUserHeaderUi>(("Do", DummyUiToken.Dummy), ("SetStyle", () => { }), ("End", () => { }))
        );
        _presence.SetUserAndInitCharacter(new UserBlock(new() { Id = new("u") }), new() { Name = "Morgana" });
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
        var flow = Resolve.Find<IAppFlow>()!;
        _navigator.Replace(
            flow.Crafting,
            new CraftingNavNode.Model(
                ScreenPos.Right,
                content.GetAll<CraftingTable>().First().Some(),
                recipe.Some(),
                default,
                default,
                () => { },
                () => { },
                () => { }
            ),
            flow.Default
        );
        _host.StepFor(1);

        var book = Scenes.FindAll<PlayerRecipeBookViewController>().Single(view => view.Id.HasVal);
        Assert.Equal(CraftingRecipeType.Create, book.CurrentCategoryType);
    }
}
