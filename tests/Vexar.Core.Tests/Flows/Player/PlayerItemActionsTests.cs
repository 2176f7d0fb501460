namespace Vexar.Core.Tests;

/// <summary>
/// The actions that the item inspection offers among the character's screens: when each is offered, what its button
/// says, and where a press leads; the discard as the server answers it.
/// </summary>
public sealed class PlayerItemActionsTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly UiStage _stage;
    private readonly Ingredient _item;
    private readonly List<string> _calls = [];
    private readonly List<INavModel> _opened = [];
    private int _held;
    private bool _isEquipped;

    public PlayerItemActionsTests()
    {
        var character = Stub.Of<ICharacter>(
            ("Inventory", Stub.Of<ICharacterInventory>(("Has", (Id<InventoryItem> _) => _held > 0))),
            ("Mannequin", Stub.Of<ICharacterMannequin>(("IsEquipped", (Id<InventoryItem> _) => _isEquipped)))
        );
        _stage = new(
            _host,
            StockSystems.PlayerOf(character),
            Stub.Of<ICharacterInventoryApi>(
                (
                    nameof(ICharacterInventoryApi.DevDeltaItems),
                    (Id<InventoryItem> id, int delta, ICharacterInventory _, IFailableRequest answer) =>
                        _calls.Add(
                            $"{id.Value} {delta}{(ReferenceEquals(answer, FailableRequest.Dummy) ? " unheeded" : "")}"
                        )
                )
            ),
            Stub.Of<IAppNavigator>(
                (
                    "Replace",
                    (object _, INavModel model) =>
                    {
                        _opened.Add(model);
                        _calls.Add($"to {model.GetType().Name}");
                    }
                )
            ),
            Stub.Of<IAppFlow>(
                ("Crafting", (object)null!),
                ("Equip", (object)null!),
                ("DefaultStartPipe", (object)null!),
                ("DefaultEndPipe", (object)null!)
            ),
            Stub.Of<ICamRigMount>(("MapCamRig", Option<IMapCamRig>.None)),
            Stub.Of<ISharedWallpaperUi>(),
            Stub.Of<ISharedUserHeaderUi>()
        );
        _item = TestItems.Add(_stage).A;
        _actions = new PlayerItemActions(
            new PlayerScreens(() => _calls.Add("back to the map")),
            new(() => _calls.Add("back to the map"), () => null!, () => _calls.Add("eye away"))
        );
        _actions.Register(ref _cancels);
    }

    private readonly PlayerItemActions _actions;
    private CancelBundle _cancels = new();

    public void Dispose() => _host.Dispose();

    // The answer to the question; then what the server is asked. The pop-up stays open either way, its discard and its
    // way back free again: a "yes" frees the button before one unit is asked to go, unheeded.
    [Theory]
    [InlineData("Yes", "9001 -1 unheeded")]
    [InlineData("No", "")]
    public void OneUnitIsAskedToGoOnlyOnYesAndThePopUpStays(string answer, string done)
    {
        _held = 1;
        Inspect();
        Assert.Single(Open().ActionFabs);

        var discard = (InspectItemActionIconWidget)Open().ActionFabs.Single().Fab.Val;
        var results = new List<InspectItemActionResult>();
        _cancels += discard.OnSelectionResult.Subscribe(results.Add);
        discard._selectButton.OnClicked.Invoke();
        _host.Choose(answer);

        Assert.Equal(done, string.Join(",", _calls));
        Assert.Equal([InspectItemActionResult.None], results);
        Assert.Equal((false, false), (discard.IsBusy, Open()._back.IsBusy));
        Assert.Contains(Scenes.FindAll<PopUpInspectItemViewController>(), view => view.Id.HasVal);
        Assert.Empty(_host.Errors);
    }

    [Fact]
    public void AnItemThatIsNotHeldOffersNoDiscard()
    {
        _held = 0;
        Inspect();
        Assert.Empty(Open().ActionFabs);
    }

    // What is inspected, whether it is worn, the price of its best bundle (none below 0): the buttons shown for all
    // four of the character's keys, in the order they are asked for.
    [Theory]
    [InlineData("newt_eye", false, -1, "Discard")]
    [InlineData("quest item", false, -1, "")]
    [InlineData("apprentice_wand", false, 0, "Discard,Equip")]
    [InlineData("apprentice_wand", true, 25, "Discard,Unequip,Buy")]
    [InlineData("pocket_grimoire", false, -1, "Discard,Equip")]
    public void EachActionIsOfferedOnlyWhenItApplies(string what, bool isEquipped, long price, string shown)
    {
        (_held, _isEquipped) = (1, isEquipped);
        Inspect(what, price);

        Assert.Equal(shown, Shown());
        Assert.Empty(_host.Errors);
    }

    // The upgrade is offered for an upgrade recipe of the item whose primary output is the item itself; one whose
    // primary output is another item (the shipped grimoire's, which makes the feather-bound one) or none at all (out
    // of range) is not.
    [Theory]
    [InlineData(true, 0, "Discard,Upgrade,Equip")]
    [InlineData(false, 0, "Discard,Equip")]
    [InlineData(true, 1, "Discard,Equip")]
    public void TheUpgradeIsOfferedOnlyForAnUpgradeThatMakesTheItemItself(
        bool makesItself,
        int primaryOutputIndex,
        string shown
    )
    {
        _held = 1;
        InspectGrimoire(makesItself, primaryOutputIndex);

        Assert.Equal(shown, Shown());
    }

    // Upgrade, equip and the store link each close the pop-up and put their screen in the place of the one shown; the
    // upgrade first takes the eye from over the recipe book's exit.
    [Theory]
    [InlineData("Upgrade", "eye away,to Model")]
    [InlineData("Equip", "to Model")]
    [InlineData("Buy", "to ScreenDirNavNavModel")]
    public void APressClosesThePopUpAndOpensTheScreenItNames(string button, string done)
    {
        _held = 1;
        InspectGrimoire(makesItself: true, price: 25);

        var fab = Open().ActionFabs.Select(fab => fab.Fab.Val).Single(fab => Text(fab) == button);
        ((InspectItemActionTextWidget)fab)._selectButton.OnClicked.Invoke();
        _host.Wait(1);

        Assert.Equal(done, string.Join(",", _calls));
        Assert.DoesNotContain(Scenes.FindAll<PopUpInspectItemViewController>(), view => view.Id.HasVal);
    }

    // The upgrade opens the recipe book at the best of the item's upgrades, with the item to be upgraded, and the book
    // leads back to the map once it is done.
    [Fact]
    public void AnUpgradeOpensTheRecipeBookAtTheItemsBestUpgrade()
    {
        _held = 1;
        var inspected = InspectGrimoire(makesItself: true);

        var upgrade = Open().ActionFabs.Select(fab => fab.Fab.Val).Single(fab => Text(fab) == "Upgrade");
        ((InspectItemActionTextWidget)upgrade)._selectButton.OnClicked.Invoke();
        _host.Wait(1);

        var book = Assert.IsType<CraftingNavNode.Model>(Assert.Single(_opened));
        Assert.True(inspected.BestUpgradeRecipe.HasVal);
        Assert.Equal(
            (ScreenPos.Right, inspected.BestUpgradeRecipe, inspected.Item.Some()),
            (book.Dir, book.Recipe, book.UpgradeItem)
        );
        Assert.Equal((false, false), (book.Table.HasVal, book.UpgradeSlot.HasVal));
        book.OnFinished();
        Assert.Equal("back to the map", _calls[^1]);
    }

    // Over the map, the upgrade turns the map's camera up to the sky behind the recipe book, as the book's own way in
    // from the eye does.
    [Fact]
    public void AnUpgradeOverTheMapTurnsItsCameraToTheSky()
    {
        MapCamRig? rig = null;
        Resolve
            .Find<ICamRigMountCanSet>()!
            .SetCamRig(_stage.Presentation.Assets.Resources.Prefabs.MapCamRig.Id, null, (MapCamRig made) => rig = made);
        _host.Wait(1);
        _held = 1;
        InspectGrimoire(makesItself: true);

        var upgrade = Open().ActionFabs.Select(fab => fab.Fab.Val).Single(fab => Text(fab) == "Upgrade");
        ((InspectItemActionTextWidget)upgrade)._selectButton.OnClicked.Invoke();
        _host.Wait(4);

        Assert.True(rig!.Forward.Y > 0.9f);
    }

    // Each action is filed once under its key, so that the next one filed there is the second; clearing the screens'
    // bundle takes them all away again.
    [Fact]
    public void EachActionIsFiledOnceAndGoesWithTheScreens()
    {
        var widgets = _stage.Presentation.Assets.Resources.Widgets;
        var probes = new List<IInspectItemAction>();
        foreach (var key in Keys)
        {
            var probe = InspectItemUtil.CreateActionRequest(
                "probe",
                widgets.InspectItemActionText,
                _ => true,
                _ => new InspectItemActionTextWidget.Model("Probe", Palette.White, _ => { })
            );
            _stage.Inspect.RegisterImplementation(key, probe);
            probes.Add(probe);
        }
        Assert.All(probes, probe => Assert.Equal(int.MinValue + 2, probe.Id));

        _cancels.Clear();
        _held = 1;
        Inspect("apprentice_wand", 25);
        Assert.Equal("Probe,Probe,Probe,Probe", Shown());
    }

    private static readonly InspectItemActionKey[] Keys =
    [
        ItemAction.Delete,
        ItemAction.CraftUpgrade,
        ItemAction.Equip,
        ItemAction.LinkToStore,
    ];

    private void Inspect(string what, long price)
    {
        var content = Resolve.Find<IContentRepo>()!;
        InventoryItem item = what switch
        {
            "newt_eye" => _item,
            "quest item" => new Ingredient
            {
                Id = _item.Id,
                KestrumName = _item.KestrumName,
                Localization = _item.Localization,
                AnatomyId = _item.AnatomyId,
                FrameId = _item.FrameId,
                MaterialArchetypeId = _item.MaterialArchetypeId,
                IsQuestItem = true,
            },
            _ => content.Get(ContentShorthand.IdOf<Equipment>(what)),
        };
        var currency = content.GetAll<CurrencyModel>().First();
        var bundle =
            price < 0
                ? default
                : Stub.Of<IStoreBundle>(
                        ("M", new StoreBundle { KestrumName = "sampler", Price = new(currency.Id, price) }),
                        ("AreAllEvalsMet", true)
                    )
                    .Some();
        _stage.Inspect.Do(
            _stage.Inspect.GetContext(default, default, item, bundle, []),
            InspectItemSettings.DismissableWithCastBlock,
            InspectItemStyle.Default,
            Keys
        );
        _host.Wait(1);
    }

    // The pocket grimoire with one upgrade recipe: the shipped one, which makes the feather-bound grimoire, or the same
    // recipe made to give the grimoire itself back.
    private InspectItemContext InspectGrimoire(bool makesItself, int primaryOutputIndex = 0, long price = -1)
    {
        var content = Resolve.Find<IContentRepo>()!;
        var grimoire = content.Get(ContentShorthand.IdOf<Equipment>("pocket_grimoire"));
        var shipped = Assert.Single(
            _stage.Inspect.GetContext(default, default, grimoire, Option<IStoreBundle>.None, []).ValidUpgradeRecipes
        );
        var recipe = new CraftingRecipe
        {
            Id = shipped.Id,
            RecipeType = CraftingRecipeType.Upgrade,
            Input = shipped.Input,
            Output = makesItself ? [new(grimoire.IdAsInventoryItem, 1)] : shipped.Output,
            PrimaryOutputIndex = primaryOutputIndex,
        };
        var currency = content.GetAll<CurrencyModel>().First();
        var bundle =
            price < 0
                ? default
                : Stub.Of<IStoreBundle>(
                        ("M", new StoreBundle { KestrumName = "sampler", Price = new(currency.Id, price) }),
                        ("AreAllEvalsMet", true)
                    )
                    .Some();
        var context = new InspectItemContext(
            default,
            default,
            WallClock.UtcNow,
            grimoire,
            false,
            recipe.Some(),
            [recipe],
            bundle,
            []
        );
        _stage.Inspect.Do(context, InspectItemSettings.DismissableWithCastBlock, InspectItemStyle.Default, Keys);
        _host.Wait(1);
        return context;
    }

    private static string Shown() => string.Join(",", Open().ActionFabs.Select(fab => Text(fab.Fab.Val)));

    private static string Text(object fab) =>
        fab switch
        {
            // The only icon button among them is the bin.
            InspectItemActionIconWidget => "Discard",
            InspectItemActionTextWidget text => text._text.Tmp.Text,
            _ => fab.GetType().Name,
        };

    private void Inspect()
    {
        _stage.Inspect.Do(
            _stage.Inspect.GetContext(default, default, _item),
            InspectItemSettings.DismissableWithCastBlock,
            InspectItemStyle.Default,
            [ItemAction.Delete]
        );
        _host.Wait(1);
    }

    private static PopUpInspectItemViewController Open() =>
        Scenes.FindAll<PopUpInspectItemViewController>().Single(view => view.Id.HasVal);
}
