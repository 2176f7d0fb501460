using System.Reflection;

namespace Vexar.Core.Tests;

/// <summary>A craft begun from a recipe's pop-up: the table, the server's answer, what was made, and the way out.</summary>
public sealed class RecipeCraftTests : IDisposable, ISecondaryAnalytics
{
    private readonly HeadlessHost _host = new();
    private readonly UiStage _stage;
    private readonly InspectRecipeUiFactory _recipes = new();
    private readonly List<IVexarAnalyticsEvent> _reported = [];
    private RecipeOutput[] _made = [];
    private int _crafts;

    public RecipeCraftTests()
    {
        _stage = new(
            _host,
            _recipes,
            Stub.Of<ILootsplosionFactory>(
                (nameof(ILootsplosionFactory.UiLootCelebration), (IEnumerable<ItemAndQuantity> _) => { }),
                (nameof(ILootsplosionFactory.GetDefaultUiToPos), Vector3.Zero)
            ),
            Stub.Of<ICraftApi>(
                (
                    nameof(ICraftApi.CraftRecipeAndApplyToCharacter),
                    (
                        ICharacter _,
                        CraftingRecipe _,
                        int quantity,
                        Id<CraftingTable> _,
                        IFailableRequest<CraftRecipeResult> r
                    ) =>
                    {
                        _crafts += quantity;
                        r.Respond(new CraftRecipeResult { Items = _made });
                    }
                )
            )
        );
        Resolve.Find<IAnalyticsReporter>()!.RegisterSecondaryAnalytics(this);
    }

    public void Dispose() => _host.Dispose();

    void ISecondaryAnalytics.Report(IVexarAnalyticsEvent e) => _reported.Add(e);

    // Crafting slides the recipe out to the left and lifts its blocker, and the table takes over under one of its own. Once the
    // ingredients are in the server crafts one, and what it made is shown; taking it lets the table end, and only then
    // is the recipe's caller answered, with nothing left open. The start and the success are reported, by the recipe's
    // and the table's names.
    [Fact]
    public void ACraftPlaysTheTableShowsWhatWasMadeAndAnswersTheCallerOnceTheTableEnds()
    {
        var (_, wing) = TestItems.Add(_stage);
        _made = [new(wing.IdAsInventoryItem, 1)];
        var content = Resolve.Find<IContentRepo>()!;
        var recipe = content.Get(ContentShorthand.IdOf<CraftingRecipe>("ember_wand"));
        var table = content.Get(recipe.CraftingTableId);
        var context = new CraftRecipeContext(
            content,
            TestCharacters.Assemble(content),
            WallClock.UtcNow,
            recipe,
            table
        );
        var selected = 0;
        _recipes.Do(context, new CanCraftResult(true, false, true, [], true, []), new Request(() => selected++));
        _host.StepFor(1);

        var shownRecipe = Assert.Single(Open<PopUpInspectRecipeViewController>());
        Assert.Equal(UiSortLayer.PopUp, shownRecipe.CurrentCanvas!.SortLayer);
        shownRecipe._craftButton.OnClickConfirm();
        // The recipe hears at once that its craft was taken up.
        Assert.False(shownRecipe.IsBusy);
        _host.StepFor(0.1f);
        var leaving = shownRecipe.Transitor._rect.LocalPosition;
        Assert.True(leaving.X < 0 && leaving.Y == 0, $"the recipe stood at {leaving}, not on its way out to the left");
        _host.StepFor(1);
        Assert.Empty(Open<PopUpInspectRecipeViewController>());
        var scene = Assert.Single(Open<PopUpCraftRecipeViewController>());
        Assert.Equal(UiSortLayer.PopUp, scene.CurrentCanvas!.SortLayer);
        Assert.Single(Open<PopUpCastBlockViewController>());
        var names = (
            $"CraftingRecipe {recipe.Id.Value}",
            recipe.KestrumName,
            $"CraftingTable {table.Id.Value}",
            table.KestrumName
        );
        Assert.Equal(
            [new RecipeCraftStartEvent(names.Item1.Some(), names.Item2.Some(), names.Item3.Some(), names.Item4.Some())],
            _reported
        );

        foreach (var input in scene.InputFabs.ToList())
        {
            input.Fab.Val._crier.OnClickStart.Invoke();
            _host.StepFor(1);
        }
        _host.StepFor(2);
        Assert.Equal(1, _crafts);
        Assert.Equal(
            new RecipeCraftCompleteEvent(
                names.Item1.Some(),
                names.Item2.Some(),
                names.Item3.Some(),
                names.Item4.Some()
            ),
            _reported[^1]
        );
        var shown = Assert.Single(Open<PopUpInspectItemViewController>());
        Assert.Equal("Bat Wing", shown._titleText.Text);
        Assert.Single(Open<PopUpCraftRecipeViewController>());
        Assert.Equal(0, selected);

        var take = Assert.IsType<InspectItemActionTextWidget>(Assert.Single(shown.ActionFabs).Fab.Val);
        take._selectButton.OnClicked.Invoke();
        _host.StepFor(2);
        Assert.Equal(1, selected);
        Assert.Empty(Open<PopUpInspectItemViewController>());
        Assert.Empty(Open<PopUpCraftRecipeViewController>());
        Assert.Empty(Open<PopUpCastBlockViewController>());
    }

    // A recipe crafted away from any table names no table: neither its identifier nor its name is sent.
    [Fact]
    public void ACraftWithoutATableReportsTheTableAsAbsent()
    {
        var content = Resolve.Find<IContentRepo>()!;
        var recipe = content.Get(ContentShorthand.IdOf<CraftingRecipe>("ember_wand"));
        var context = new CraftRecipeContext(content, TestCharacters.Assemble(content), WallClock.UtcNow, recipe, null);

        _recipes.Do_CraftRecipe(context, new Request(() => { }));

        Assert.Equal(
            [new RecipeCraftStartEvent(recipe.Id.ToString().Some(), recipe.KestrumName.Some(), default, default)],
            _reported
        );
    }

    // The table plays in the colours of the hex that the recipe makes, else of the made item's frame; a recipe that
    // makes nothing the content knows plays in those of its own frame, or of the default frame where that is unknown too.
    [Fact]
    public void TheTablePlaysInTheColoursOfTheMadeHexOrItemElseOfTheRecipesFrame()
    {
        var (eye, _) = TestItems.Add(_stage);
        var content = Resolve.Find<IContentRepo>()!;
        var hexItem = content
            .GetAll<InnateHexItem>()
            .First(item => content.TryGet(item.HexId.As<HexRuleModel>()).HasVal);
        var hexStyle = content.Get(hexItem.HexId.As<HexRuleModel>()).Style;
        var eyeStyle = content.Get(eye.FrameId).Style;
        var own = content
            .GetAll<ItemFrame>()
            .First(frame =>
                !frame.Style.Equals(eyeStyle)
                && !frame.Style.Equals(hexStyle)
                && !frame.Style.Equals(ItemFrame.Default.Style)
            );
        Assert.NotEqual(hexStyle, content.Get(hexItem.FrameId).Style);
        var lost = new Id<InventoryItem>(typeof(Ingredient).Some(), 987654);

        (CraftingRecipe Recipe, HexStyle Style)[] cases =
        [
            (new() { FrameId = own.Id, Output = [new(hexItem.IdAsInventoryItem, 1)] }, hexStyle),
            (new() { FrameId = own.Id, Output = [new(eye.IdAsInventoryItem, 1)] }, eyeStyle),
            (new() { FrameId = own.Id, Output = [new(lost, 1)] }, own.Style),
            (new() { FrameId = own.Id }, own.Style),
            (new() { FrameId = new(424242) }, ItemFrame.Default.Style),
        ];
        foreach (var (recipe, style) in cases)
            Assert.Equal(style, _recipes.GetStyle(new(content, Stub.Of<ICharacter>(), WallClock.UtcNow, recipe, null)));
    }

    // Short of a currency, the player is told so, under the emblem of short funds, and the recipe stays open; the pop-up's request is answered once the
    // alert is read, and nothing is crafted.
    [Fact]
    public void ShortOfACurrencyThePlayerIsToldAndTheRecipeStaysOpen()
    {
        var content = Resolve.Find<IContentRepo>()!;
        var recipe = content.Get(ContentShorthand.IdOf<CraftingRecipe>("ember_wand"));
        var context = new CraftRecipeContext(
            content,
            TestCharacters.Assemble(content),
            WallClock.UtcNow,
            recipe,
            content.Get(recipe.CraftingTableId)
        );
        var selected = 0;
        _recipes.Do(context, new CanCraftResult(true, false, true, [], true, []), new Request(() => selected++));
        _host.StepFor(1);
        var view = Assert.Single(Open<PopUpInspectRecipeViewController>());
        var model = (PopUpInspectRecipeViewController.Model)
            typeof(ViewController<PopUpInspectRecipeViewController.Model>)
                .GetField("M", BindingFlags.Instance | BindingFlags.NonPublic)!
                .GetValue(view)!;
        var currency = content.GetAll<CurrencyModel>().First();
        var answered = 0;

        model.OnPurchaseMoreCurrency(currency, new Request(() => answered++));
        _host.StepFor(1);
        var alert = Assert.Single(Open<PopUpAlertViewController>());
        var named = Resolve.Find<ILocRepo>()!.Get(currency.CurrencyName, []);
        Assert.Equal(
            ("Short of Funds", $"You do not have enough {named}."),
            (alert._titleText.Text, alert._messageText.Text)
        );
        Assert.Equal(0, answered);
        var emblem = Assert.Single(
            Scenes.FindAll<EmblemSpriteWidget>(),
            widget => widget.SceneObject.IsActiveInHierarchy
        );
        var shortOfFunds = Resolve.Find<IAppResourceRepo>()!.Sprites.InsufficientFundsEmblems.Id;
        Assert.Contains(emblem._image.Sprite!.Name, shortOfFunds.Select(sprite => sprite.ResourceName));

        alert.OnDismissClicked();
        _host.StepFor(1);
        Assert.Equal(1, answered);
        Assert.Same(view, Assert.Single(Open<PopUpInspectRecipeViewController>()));
        Assert.Equal((0, 0), (selected, _crafts));
        Assert.Empty(Open<PopUpCraftRecipeViewController>());
    }

    private static IEnumerable<T> Open<T>()
        where T : PooledViewBehaviour => Scenes.FindAll<T>().Where(view => view.Id.HasVal);
}
