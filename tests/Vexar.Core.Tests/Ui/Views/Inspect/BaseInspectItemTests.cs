using System.Reflection;

namespace Vexar.Core.Tests;

public sealed class BaseInspectItemTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly UiStage _stage;
    private readonly ContentRepo _content;
    private bool _isDev;
    private int _wentBack;

    public BaseInspectItemTests()
    {
        _stage = new(_host, Stub.Of<IUserPresence>(("IsDev", new Func<bool>(() => _isDev))));
        TestItems.Add(_stage);
        _content = (ContentRepo)Resolve.Find<IContentRepo>()!;
    }

    public void Dispose() => _host.Dispose();

    private BaseInspectItemViewController Open(
        InventoryItem item,
        bool canDismiss = true,
        ICharacter? owner = null,
        InspectItemContext? inContext = null
    ) => Open<BaseInspectItemViewController>(item, canDismiss, owner, inContext);

    private T Open<T>(
        InventoryItem item,
        bool canDismiss = true,
        ICharacter? owner = null,
        InspectItemContext? inContext = null
    )
        where T : BaseInspectItemViewController
    {
        var context = inContext ?? _stage.Inspect.GetContext(default, owner.Some(), item);
        var goBack = new UiGoBack(
            UiGoBackIconStyle.Exit,
            request =>
            {
                _wentBack++;
                request.Respond();
            }
        );
        _stage.Ui.Do(
            _stage.Views.Of<T>(),
            new BaseInspectItemViewController.Model(context, default, canDismiss, [], [], goBack),
            UiSortLayer.PopUp
        );
        _host.Step();
        return Assert.Single(Scenes.FindAll<T>(), view => view.MId != 0 && view.SceneObject.IsActiveInHierarchy);
    }

    private Ingredient Ingredient(int id, LocId narrative, params Id<ContentKeyword>[] keywords)
    {
        var model = TestItems.Add(_stage).A;
        if (!_content.Has(new Id<Ingredient>(id)))
            _content.AppendToRepository(
                typeof(Ingredient),
                [
                    new Ingredient
                    {
                        Id = new(id),
                        KestrumName = $"ingredient_{id}",
                        Localization = new("Toad Stool".ToPreResolvedLocId(), narrative),
                        AnatomyId = model.AnatomyId,
                        FrameId = model.FrameId,
                        MaterialArchetypeId = model.MaterialArchetypeId,
                        Keywords = keywords,
                    },
                ]
            );
        return _content.Get(new Id<Ingredient>(id));
    }

    private static ICharacter Wearing() =>
        Stub.Of<ICharacter>(
            ("Mannequin", Stub.Of<ICharacterMannequin>(("IsEquipped", new Func<Id<InventoryItem>, bool>(_ => true))))
        );

    // The template sets every part of the panel on the screen; a part left unset would only show when a step reached it.
    [Fact]
    public void TheTemplateSetsEveryPartOfThePanel()
    {
        var view = Open(TestItems.Add(_stage).A);

        var unset = typeof(BaseInspectItemViewController)
            .GetFields(BindingFlags.Instance | BindingFlags.NonPublic)
            .Where(field => field.IsAssembly && !field.FieldType.IsValueType && field.GetValue(view) is null)
            .Select(field => field.Name);
        Assert.Empty(unset);
    }

    [Fact]
    public void WithoutCanDismissTheBackButtonStillGoesBackButTheAreaOutsideDoesNot()
    {
        var view = Open(TestItems.Add(_stage).A, canDismiss: false);

        Assert.False(view._offPanelDismissButton.SceneObject.IsActive);
        Assert.True(view._back.SceneObject.IsActiveInHierarchy);
        Assert.True(view._back._bgGo.IsActive);
        view._back.Click();
        _host.Step();
        Assert.Equal(1, _wentBack);
    }

    [Theory]
    [InlineData(false, "Ingredient</b></color>")]
    [InlineData(true, "Currently Equipped Ingredient</b></color>\nGrows where frogs sit.")]
    public void TheEquippedMarkAndTheLineBreakComeOnlyWithANarrative(bool hasNarrative, string ending)
    {
        var item = hasNarrative
            ? Ingredient(9101, "Grows where frogs sit.".ToPreResolvedLocId())
            : Ingredient(9102, LocId.Missing);

        var view = Open(item, owner: Wearing());

        var text = view._descriptionText.Text;
        Assert.StartsWith("<b><color=#", text);
        Assert.EndsWith(">" + ending, text);
        Assert.DoesNotContain("NEW", text);
    }

    [Theory]
    [InlineData(true, false, true, false)]
    [InlineData(false, true, false, false)]
    [InlineData(true, true, true, true)]
    public void KeywordsAndDeveloperNamesAreForDevelopersOnly(
        bool isDev,
        bool showNames,
        bool keywordsShown,
        bool namesShown
    )
    {
        _isDev = isDev;
        var config = Resolve.Find<IConfigCanGetSetUser>()!;
        config.ActiveUserConfig.Set(Configs.DebugUiShowKestrumNamesAndIds, showNames);
        config.Refresh();
        var keyword = _content.GetAll<ContentKeyword>().First();

        var view = Open(Ingredient(9103, LocId.Missing, keyword.Id));

        Assert.Equal((keywordsShown, namesShown), (view._keywordsGo.IsActive, view._kestrumGo.IsActive));
        if (namesShown)
            Assert.StartsWith("ingredient_9103\n", view._kestrumText.Text);
    }

    // Keywords that content lacks leave no text, and then no row, even for a developer.
    [Fact]
    public void ADevelopersKeywordsThatContentLacksShowNoRow()
    {
        _isDev = true;
        var view = Open(Ingredient(9104, LocId.Missing, new Id<ContentKeyword>(880399)));

        Assert.False(view._keywordsGo.IsActive);
        Assert.All(_host.Errors, error => Assert.Contains("ContentKeyword 880399", error.Message));
    }

    // The item's model is loaded onto the screen's stage, and turns where it stands when pressed, as in the pop-up.
    [Fact]
    public void TheItemsModelStandsOnTheStageAndKeepsToTheMiddleWhenPressed()
    {
        var view = Open(_content.Get(ContentShorthand.IdOf<Equipment>("ember_wand")));
        _host.StepFor(1);

        var emblem = view.EmblemFromPool.Val;
        var model = Assert.IsType<EmblemItemAnatomyWidget>(emblem.Fab.Val);
        Assert.True(model.SceneObject.IsActiveInHierarchy);
        Assert.True(model.Transform.IsWithin(view._emblemRoot));
        InspectedModel.KeepsToItsStageAndToTheMiddleWhenPressed(_host, view._emblemRoot, view._emblemDrag, emblem);
        Assert.Empty(_host.Errors);
    }

    // Here a recipe wears its own frame with its scroll hidden, and its description speaks of what it makes.
    [Fact]
    public void ARecipeWearsItsOwnFrameWithoutItsScrollAndSpeaksOfWhatItMakes()
    {
        var shipped = _content
            .GetAll<CraftingRecipe>()
            .First(recipe =>
                recipe.TryGetPrimaryOutput().HasValOut(out var output) && _content.Has(output.InventoryItemId)
            );
        var made = _content.Get(shipped.TryGetPrimaryOutput().Val.InventoryItemId);
        var madeFrame = _content.Get(made.FrameId);
        // A copy in a frame of another colour than what it makes, so that the two frames can be told apart.
        var recipe = new CraftingRecipe
        {
            Id = new(9741),
            KestrumName = "plain_copy",
            Localization = shipped.Localization,
            AnatomyId = shipped.AnatomyId,
            FrameId = _content.GetAll<ItemFrame>().First(other => other.SlotColor != madeFrame.SlotColor).Id,
            MaterialArchetypeId = shipped.MaterialArchetypeId,
            Output = shipped.Output,
            PrimaryOutputIndex = shipped.PrimaryOutputIndex,
        };
        _content.AppendToRepository(typeof(CraftingRecipe), [recipe]);

        var view = Open(recipe);

        Assert.False(view._recipeGo.IsActive);
        Assert.Equal(_content.Get(recipe.FrameId).SlotColor, view._titleBgImage.Color);
        if (Resolve.Find<ILocRepo>()!.TryGet(made.Localization.Narrative, []).HasValOut(out var story))
            Assert.EndsWith($"</b></color>\n{story}", view._descriptionText.Text);
        Assert.Empty(_host.Errors);
    }

    // An ingredient's rows speak of the viewer's recipes: without a viewer it has none, and its mechanics are hidden.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnIngredientHasMechanicsRowsOnlyForAViewer(bool hasViewer)
    {
        var item = TestItems.Add(_stage).A;
        var viewer = hasViewer ? Stub.Of<ICharacter>().Some() : default;

        var view = Open(item, inContext: _stage.Inspect.GetContext(viewer, default, item));

        Assert.Equal((hasViewer, hasViewer), (view._mechanicsGo.IsActive, view._mechanicsSpacer.IsActive));
        Assert.Equal(hasViewer ? 1 : 0, view.MechanicalStringFabs.Count);
        // Nothing to warn of or to sell: the analysis block takes no room.
        Assert.False(view._analysisGo.IsActive);
    }

    // A viewer shopping for gear they cannot wear is told so in this screen's own words.
    [Fact]
    public void ABuyerWhoCannotWearTheGearIsToldInThisScreensWords()
    {
        var gear = _content.GetAll<Equipment>().First();
        var viewer = Stub.Of<ICharacter>(
            ("Stats", Stub.Of<ICharacterStats>(("Level", gear.LevelRequirement))),
            (
                "Mannequin",
                Stub.Of<ICharacterMannequin>(
                    ("CanEquip", new Func<IMannequinSlottable, bool>(_ => false)),
                    ("IsEquipped", new Func<Id<InventoryItem>, bool>(_ => true))
                )
            ),
            ("Inventory", Stub.Of<ICharacterInventory>(("Count", new Func<Id<InventoryItem>, int>(_ => 0))))
        );
        var bundle = Stub.Of<IStoreBundle>();

        var view = Open(
            gear,
            inContext: _stage.Inspect.GetContext(viewer.Some(), default, gear, (IStoreBundle?)null, [bundle])
        );
        _host.Step();

        Assert.True(view._analysisGo.IsActive);
        var row = view.AnalysisFabs[0].Fab.Val;
        Assert.Equal(
            (Resolve.Find<ILocRepo>()!.GetAsEngineKey("inspect_item/cannot_equip", []), Palette.WarningYellow),
            (row._text.Text, row._text.Tmp.Color)
        );
    }

    // A bundle whose nearest limit is of a kind the screen has no words for shows the bare number and is told, under
    // the name of the step that binds the screen.
    [Fact]
    public void AnUnknownPurchaseLimitShowsTheBareNumberAndIsTold()
    {
        var item = TestItems.Add(_stage).A;
        var bundle = Stub.Of<IStoreBundle>(
            ("HasEvalMessage", false),
            ("TryGetMostImmediatePurchaseLimit", new NearestLimit(Limit))
        );

        var view = Open(
            item,
            inContext: _stage.Inspect.GetContext(Stub.Of<ICharacter>().Some(), default, item, bundle.Some(), [])
        );

        var row = Assert.Single(view.AnalysisFabs).Fab.Val;
        Assert.Equal(("3", Palette.White), (row._text.Text, row._text.Tmp.Color));
        Assert.Equal(
            "BaseInspectItemViewController::Set cannot handle StorePurchaseLimitType '9'",
            Assert.Single(_host.Errors).Message
        );

        static bool Limit(out int remaining, out int limit, out StorePurchaseLimitType type)
        {
            (remaining, limit, type) = (3, 5, (StorePurchaseLimitType)9);
            return true;
        }
    }

    private delegate bool NearestLimit(out int remaining, out int limit, out StorePurchaseLimitType type);

    // An action that asks to close goes back as the back button does; one that does not changes nothing.
    [Fact]
    public void AnActionThatAsksToCloseGoesBackAsTheBackButtonDoes()
    {
        var view = Open(TestItems.Add(_stage).A);

        view.OnActionFabResult(InspectItemActionResult.None);
        _host.Step();
        Assert.Equal(0, _wentBack);
        view.OnActionFabResult(InspectItemActionResult.ClosePopUp);
        _host.Step();
        Assert.Equal(1, _wentBack);
    }

    // Each busy action is counted, and each word that one is free again takes one off, a word that nothing was busy
    // included: the count is not held at zero, as in the pop-up.
    [Fact]
    public void EachBusyActionHoldsOffTheOthersAndEachFreeWordCountsOneOff()
    {
        var view = Open(TestItems.Add(_stage).A);

        view.OnActionFabBusyChanged(true);
        view.OnActionFabBusyChanged(true);
        view.OnActionFabBusyChanged(false);
        Assert.Equal((1, true, true), (view.BusyCount, view._actionsCastBlocker.IsActive, view._back.IsBusy));
        view.OnActionFabBusyChanged(false);
        Assert.Equal((0, false, false), (view.BusyCount, view._actionsCastBlocker.IsActive, view._back.IsBusy));
        view.OnActionFabBusyChanged(false);
        view.OnActionFabBusyChanged(true);
        Assert.Equal((0, false), (view.BusyCount, view._actionsCastBlocker.IsActive));
    }

    [Fact]
    public void AnInnateHexIsCalledMaintainedOrInstantByItsHex()
    {
        var view = Open(TestItems.Add(_stage).A);
        var hexes = _content.GetAll<HexRuleModel>().ToArray();
        var maintained = hexes.First(hex => hex is IMaintainedHexRuleModel);
        var timed = hexes.First(hex => hex is not IMaintainedHexRuleModel && hex.CastTime > 0);
        // The same hex cast at once.
        var instant = timed.ShallowCopy();
        (instant.Id, instant.CastTime) = (new(timed.GetType().Some(), 987001), 0);
        if (!_content.Has(instant.Id))
            _content.AppendToRepository(typeof(HexRuleModel), [instant]);
        var subtitle = "Hex".ToPreResolvedLocId();

        string Subtitle(HexRuleModel hex) =>
            view.GetSubtitleStr(new InnateHexItem { HexId = Id<IHexRuleKind>.CastFrom(hex.Id) }, subtitle);

        IEnumerable<string> Told(int from) =>
            _host.Logged.Skip(from).Select(entry => entry.Message).Where(line => line.Contains("GetSubtitleStr"));

        var logged = _host.Logged.Count;
        Assert.Equal("Maintained Hex", Subtitle(maintained));
        Assert.Empty(Told(logged));
        // With the log switch on, each subtitle is told in the log, and a hex's again with what it came to.
        view._showLog = true;
        logged = _host.Logged.Count;
        Assert.Equal("Maintained Hex", Subtitle(maintained));
        Assert.Equal(
            [
                "BaseInspectItemViewController::GetSubtitleStr item: ''",
                "BaseInspectItemViewController::GetSubtitleStr item: '', subtitle = 'Maintained Hex'",
            ],
            Told(logged)
        );
        Assert.Equal("Hex", Subtitle(timed));
        Assert.Equal("Hex", view.GetSubtitleStr(TestItems.Add(_stage).A, subtitle));
        Assert.Equal("Instant Hex", Subtitle(instant));
    }

    // A derived screen that draws its own frame and description has that frame reach the title and the colours, and
    // keeps every other step of the binding as it was.
    [Fact]
    public void ADerivedScreensOwnFrameAndDescriptionReachTheScreenAndTheOtherStepsStay()
    {
        new AssetRegistrar(AssetService.Catalogue).View<RedrawnInspect>(view => InspectPanel.Build(view));
        var item = TestItems.Add(_stage).A;
        RedrawnInspect.Frame = _content.GetAll<ItemFrame>().First(frame => frame.Id != item.FrameId);

        var view = Open<RedrawnInspect>(item);

        Assert.Equal(
            (RedrawnInspect.Frame.SlotColor, RedrawnInspect.Frame.BackgroundColor, "Redrawn"),
            (view._titleBgImage.Color, view._slotBackgroundImage.Color, view._descriptionText.Text)
        );
        Assert.Equal(Resolve.Find<ILocRepo>()!.Get(item.Localization.Title, []), view._titleText.Text);
        Assert.True(view._descriptionGo.IsActive);
    }

    private sealed class RedrawnInspect : BaseInspectItemViewController
    {
        public static ItemFrame Frame = ItemFrame.Default;

        protected override ItemFrame GetItemFrame() => Frame;

        protected override string GetDescriptionStr(ItemFrame frame, InventoryItem described, string subtitle) =>
            frame == Frame ? "Redrawn" : "";
    }

    // Each screen's state lies open in fields, in this order: whether a rebuild is due, the busy count, the emblem and
    // the lists of rows and buttons, the lists made once and kept for the life of the pooled screen.
    [Theory]
    [InlineData(typeof(PopUpInspectItemViewController))]
    [InlineData(typeof(BaseInspectItemViewController))]
    public void EachItemScreenKeepsItsStateInFieldsInOrder(Type screen)
    {
        var state = OpenFields.Of(screen);
        Assert.Equal(
            [
                ("NeedsRebuild", false),
                ("BusyCount", false),
                ("EmblemFromPool", false),
                ("TransactionWidgets", true),
                ("ActionFabs", true),
                ("MechanicalStringFabs", true),
                ("AnalysisFabs", true),
                ("CompareFabs", true),
            ],
            state
        );
    }

    // Each screen's model is a value of fixed fields in this order, which only its constructor sets; the overridable
    // screen's has no style.
    [Theory]
    [InlineData(typeof(PopUpInspectItemViewController.Model), true)]
    [InlineData(typeof(BaseInspectItemViewController.Model), false)]
    public void EachItemScreensModelIsFixedFieldsInOrder(Type model, bool hasStyle)
    {
        string[] names =
        [
            "Context",
            "Subject",
            "Quantity",
            .. hasStyle ? ["Style"] : Array.Empty<string>(),
            "CanDismiss",
            "ContentPageCount",
            "Compares",
            "ActionRequests",
            "GoBack",
        ];
        Assert.Equal(names.Select(name => (name, true)), OpenFields.Of(model));
    }

    // Each screen derives from the view controller itself; the steps a derived screen may redraw are these, in this
    // order, and the rest of each screen's work stays its own.
    [Theory]
    [InlineData(typeof(PopUpInspectItemViewController), new[] { "GetSubtitleStr" })]
    [InlineData(
        typeof(BaseInspectItemViewController),
        new[]
        {
            "RefreshEmblem",
            "GetItemFrame",
            "RefreshBgAndPipColors",
            "GetKeywordsStr",
            "RefreshKeywords",
            "GetKestrumDebugStr",
            "RefreshKestrumDebug",
            "GetDescriptionSubject",
            "GetSubtitleStr",
            "GetDescriptionStr",
            "RefreshDescription",
        }
    )]
    public void ADerivedScreenMayRedrawTheNamedStepsAndNoOthers(Type screen, string[] open)
    {
        Assert.Equal("ViewController`1", screen.BaseType!.Name);
        var redrawable = screen
            .GetMethods(
                BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly
            )
            .Where(method => method.IsVirtual && !method.IsFinal && method.GetBaseDefinition() == method)
            .OrderBy(method => method.MetadataToken)
            .Select(method => method.Name);
        Assert.Equal(open, redrawable);
    }
}
