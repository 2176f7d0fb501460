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

    private BaseInspectItemViewController Open(InventoryItem item, bool canDismiss = true, ICharacter? owner = null)
    {
        var context = _stage.Inspect.GetContext(default, owner.Some(), item);
        var goBack = new UiGoBack(
            UiGoBackIconStyle.Exit,
            request =>
            {
                _wentBack++;
                request.Respond();
            }
        );
        _stage.Ui.Do(
            _stage.Views.Of<BaseInspectItemViewController>(),
            new BaseInspectItemViewController.Model(context, default, canDismiss, [], [], goBack),
            UiSortLayer.PopUp
        );
        _host.Step();
        return Assert.Single(
            Scenes.FindAll<BaseInspectItemViewController>(),
            view => view.MId != 0 && view.SceneObject.IsActiveInHierarchy
        );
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

    [Fact]
    public void AnInnateHexIsCalledMaintainedOrInstantByItsHex()
    {
        var view = Open(TestItems.Add(_stage).A);
        var hexes = _content.GetAll<HexRuleModel>().ToArray();
        var maintained = hexes.First(hex => hex is IMaintainedHexRuleModel);
        var instant = hexes.FirstOrDefault(hex => hex is not IMaintainedHexRuleModel && hex.CastTime == 0);
        var timed = hexes.First(hex => hex is not IMaintainedHexRuleModel && hex.CastTime > 0);
        var subtitle = "Hex".ToPreResolvedLocId();

        string Subtitle(HexRuleModel hex) =>
            view.GetSubtitleStr(new InnateHexItem { HexId = Id<IHexRuleKind>.CastFrom(hex.Id) }, subtitle);

        Assert.Equal("Maintained Hex", Subtitle(maintained));
        Assert.Equal("Hex", Subtitle(timed));
        Assert.Equal("Hex", view.GetSubtitleStr(TestItems.Add(_stage).A, subtitle));
        if (instant is not null)
            Assert.Equal("Instant Hex", Subtitle(instant));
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
