namespace Vexar.Core.Tests;

/// <summary>The debug tab's report, explorer and craft test, each answering its row once its views close.</summary>
public sealed class DebugActionsTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly UiStage _stage;
    private readonly Material _wallpaper;
    private readonly List<ItemAndQuantity[]> _celebrated = [];

    public DebugActionsTests()
    {
        Material? wallpaper = null;
        _stage = new UiStage(
            _host,
            new ContentTypesSystem(),
            new EditorDeviceInfoSystem(),
            Stub.Of<ISharedWallpaperUi>(("WallpaperMat", () => wallpaper)),
            Stub.Of<ILootsplosionFactory>(
                (
                    nameof(ILootsplosionFactory.UiLootCelebration),
                    (IEnumerable<ItemAndQuantity> items) => _celebrated.Add([.. items])
                ),
                (nameof(ILootsplosionFactory.GetDefaultUiToPos), Vector3.Zero)
            )
        );
        _wallpaper = wallpaper = _stage.Views.PopUpWallpaperNebula._wallpaper.Material!.Copy();
    }

    public void Dispose() => _host.Dispose();

    private static T[] Open<T>()
        where T : PooledViewBehaviour => [.. Scenes.FindAll<T>().Where(view => view.Id.HasVal)];

    // The report shows the user's own settings over the screens; its exit answers the exit button first and the row
    // while the console is still up, then closes it.
    [Fact]
    public void TheUserReportListsTheUsersSettingsAndItsExitAnswersTheRowBeforeClosing()
    {
        _stage.Presentation.Config.ActiveUserConfig.Set(Configs.ShowSettingsAdvancedEnabled, true);
        var atAnswer = new List<(int Open, bool ExitBusy)>();
        DevConsoleViewController? console = null;
        new DebugCatActionHandler().ShowUserMutator(
            new Request(() => atAnswer.Add((Open<DevConsoleViewController>().Length, console!._back.IsBusy)))
        );
        _host.StepFor(0.5f);
        console = Assert.Single(Open<DevConsoleViewController>());
        Assert.Equal(("User Config", UiSortLayer.PopUp), (console._titleText.Text, console.CurrentCanvas!.SortLayer));
        Assert.Contains(Configs.ShowSettingsAdvancedEnabled.Value, console._contentText.Text);

        console._back.Click();
        _host.StepFor(0.5f);
        Assert.Equal([(1, false)], atAnswer);
        Assert.Empty(Open<DevConsoleViewController>());
    }

    // The device and shader reports open the console under their own titles with their services' reports.
    [Theory]
    [InlineData("Device Info", "\n\nPROCESSOR\n")]
    [InlineData("Shader Info", "### SHADER ####\n")]
    public void TheDeviceAndShaderReportsShowTheirServicesText(string title, string part)
    {
        var handler = new DebugCatActionHandler();
        var answered = 0;
        (title == "Device Info" ? (Action<IRequest>)handler.ShowDeviceInfo : handler.ShowShaderInfo)(
            new Request(() => answered++)
        );
        _host.StepFor(0.5f);
        var console = Assert.Single(Open<DevConsoleViewController>());
        Assert.Equal(title, console._titleText.Text);
        Assert.Contains(part, console._contentText.Text);

        console._back.Click();
        _host.StepFor(0.5f);
        Assert.Equal(1, answered);
        Assert.Empty(Open<DevConsoleViewController>());
    }

    // Going back from the explorer's top answers the row and closes it.
    [Fact]
    public void TheExplorersBackFromItsTopAnswersTheRowAndClosesIt()
    {
        var answered = 0;
        new DebugCatActionHandler().ShowContentExplorer(new Request(() => answered++));
        _host.StepFor(0.5f);
        Assert.Single(Open<DevContentExplorerViewController>()).OnBackClicked(new Request(null));
        _host.StepFor(0.5f);
        Assert.Equal(1, answered);
        Assert.Empty(Open<DevContentExplorerViewController>());
    }

    // The recipes are listed by name; the picked one plays at the table, and when the table is done the row is
    // answered once and nothing the test opened is left. Without an output worth showing, the table finishes as soon as
    // the ingredients are in.
    [Fact]
    public void TheCraftTestPlaysThePickedRecipeAndAnswersItsRowOnceTheTableIsDone()
    {
        var (eye, wing) = TestItems.Add(_stage);
        var content = (ContentRepo)Resolve.Find<IContentRepo>()!;
        CraftingRecipe Recipe(int id, string name) =>
            new()
            {
                Id = new(id),
                KestrumName = name,
                FrameId = eye.FrameId,
                DiscoveryId = content.GetAll<ItemDiscovery>().First().Id,
                Input = [new() { InventoryItemId = wing.IdAsInventoryItem, Quantity = 1 }],
                Output = [new(eye.IdAsInventoryItem, 0)],
            };
        content.AppendToRepository(typeof(CraftingRecipe), [Recipe(9301, "zz_test_b"), Recipe(9302, "zz_test_a")]);
        var handler = new DebugCatActionHandler();
        var answered = 0;
        handler.ShowCelebrateCraft(new Request(() => answered++));
        _host.StepFor(0.5f);

        var list = Assert.Single(Open<DevChoiceViewController>());
        var rows = Scenes
            .FindAll<DevContentExplorerElementWidget>()
            .Where(row => row.SceneObject.IsActiveInHierarchy && row.Transform.IsWithin(list.Transform))
            .ToList();
        var recipes = content.GetAll<CraftingRecipe>().OrderBy(r => r.KestrumName, StringComparer.Ordinal).ToList();
        Assert.Equal(recipes.Select(handler.GetRecipeStr), rows.Select(row => row.TitleText.Text));

        rows[recipes.FindIndex(recipe => recipe.KestrumName == "zz_test_a")].SelectButton.OnClicked.Invoke();
        _host.StepFor(1);
        Assert.Empty(Open<DevChoiceViewController>());
        var table = Assert.Single(Open<PopUpCraftRecipeViewController>());
        var wallpaper = Assert.Single(Open<PopUpWallpaperViewController>());
        Assert.Same(_wallpaper, wallpaper._wallpaper.Material);
        // The table stands above the blocker the test holds, the wallpaper under it.
        Assert.Equal(
            (UiSortLayer.PopUp, UiSortLayer.Main),
            (table.CurrentCanvas!.SortLayer, wallpaper.CurrentCanvas!.SortLayer)
        );

        Assert.Single(table.InputFabs).Fab.Val._crier.OnClickStart.Invoke();
        _host.StepFor(3);
        Assert.Equal(1, answered);
        Assert.Empty(Open<PopUpCraftRecipeViewController>());
        Assert.Empty(Open<PopUpWallpaperViewController>());
        Assert.Empty(Open<PopUpCastBlockViewController>());
        Assert.Empty(_host.Errors);
    }

    // Going back from the recipe list answers the row once the list has slid away, and plays nothing.
    [Fact]
    public void GoingBackFromTheRecipeListAnswersTheRowOnceTheListHasGone()
    {
        var answered = 0;
        new DebugCatActionHandler().ShowCelebrateCraft(new Request(() => answered++));
        _host.StepFor(0.5f);
        Assert.Single(Open<DevChoiceViewController>()).GetInChildren<BackWidget>()!.Click();
        _host.StepFor(0.1f);
        Assert.Equal(0, answered);
        _host.StepFor(1);
        Assert.Equal(1, answered);
        Assert.Empty(Open<DevChoiceViewController>());
        Assert.Empty(Open<PopUpCraftRecipeViewController>());
        Assert.Empty(Open<PopUpCastBlockViewController>());
    }

    // Once the ingredients are in, the first output of a count of one or more that the content holds is shown; taking
    // it lets the table finish, which answers the row, and flies every output, the skipped ones too, to the interface.
    [Fact]
    public void TheCraftTestShowsTheFirstMadeItemAndTakingItFliesEveryOutput()
    {
        var (eye, wing) = TestItems.Add(_stage);
        var content = (ContentRepo)Resolve.Find<IContentRepo>()!;
        var lost = new Id<InventoryItem>(typeof(Ingredient).Some(), 987654);
        RecipeOutput[] made = [new(lost, 3), new(eye.IdAsInventoryItem, 0), new(wing.IdAsInventoryItem, 2)];
        content.AppendToRepository(
            typeof(CraftingRecipe),
            [
                new CraftingRecipe
                {
                    Id = new(9303),
                    KestrumName = "zz_test_made",
                    FrameId = eye.FrameId,
                    DiscoveryId = content.GetAll<ItemDiscovery>().First().Id,
                    Input = [new() { InventoryItemId = eye.IdAsInventoryItem, Quantity = 1 }],
                    Output = made,
                },
            ]
        );
        var handler = new DebugCatActionHandler();
        var answered = 0;
        handler.ShowCelebrateCraft(new Request(() => answered++));
        _host.StepFor(0.5f);
        Scenes
            .FindAll<DevContentExplorerElementWidget>()
            .Single(row => row.SceneObject.IsActiveInHierarchy && row.TitleText.Text.Contains(">zz_test_made<"))
            .SelectButton.OnClicked.Invoke();
        _host.StepFor(1);
        Assert
            .Single(Assert.Single(Open<PopUpCraftRecipeViewController>()).InputFabs)
            .Fab.Val._crier.OnClickStart.Invoke();
        _host.StepFor(3);

        var shown = Assert.Single(Open<PopUpInspectItemViewController>());
        Assert.Equal("Bat Wing", shown._titleText.Text);
        Assert.Equal(0, answered);
        Assert
            .IsType<InspectItemActionTextWidget>(Assert.Single(shown.ActionFabs).Fab.Val)
            ._selectButton.OnClicked.Invoke();
        _host.StepFor(3);

        Assert.Equal(1, answered);
        Assert.Equal(
            [.. made.Select(entry => new ItemAndQuantity(entry.InventoryItemId, entry.Quantity))],
            Assert.Single(_celebrated)
        );
        Assert.Empty(Open<PopUpInspectItemViewController>());
        Assert.Empty(Open<PopUpCraftRecipeViewController>());
        Assert.Empty(Open<PopUpCastBlockViewController>());
    }

    // The table plays in the style of the frame of what the recipe makes; failing that, of the recipe's own frame, and
    // of the default frame where the content lacks that too.
    [Fact]
    public void TheCraftTestsStyleIsThatOfTheMadeItemsFrameOrElseOfTheRecipes()
    {
        var (eye, _) = TestItems.Add(_stage);
        var content = Resolve.Find<IContentRepo>()!;
        var own = content.GetAll<ItemFrame>().First(frame => !frame.Style.Equals(content.Get(eye.FrameId).Style));
        var lost = new Id<InventoryItem>(typeof(Ingredient).Some(), 987654);
        CraftingRecipe Recipe(Id<ItemFrame> frame, Id<InventoryItem> made) =>
            new() { FrameId = frame, Output = [new(made, 1)] };
        var handler = new DebugCatActionHandler();

        Assert.Equal(content.Get(eye.FrameId).Style, handler.GetRecipeStyle(Recipe(own.Id, eye.IdAsInventoryItem)));
        Assert.Equal(own.Style, handler.GetRecipeStyle(Recipe(own.Id, lost)));
        Assert.Equal(ItemFrame.Default.Style, handler.GetRecipeStyle(Recipe(new(424242), lost)));
    }
}
