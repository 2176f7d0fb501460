namespace Vexar.Core.Tests;

public sealed class SettingsNodeTests : IDisposable
{
    // The settings opened from the right with every category shown, no margin, no log-out and no way back.
    private static readonly SettingsNavNode.Model FromTheRight = new(
        ScreenPos.Right,
        new(true, true, true, true),
        UiMargin.None,
        default,
        UiGoBack.None
    );

    private readonly HeadlessHost _host = new();
    private readonly UiStage _stage;

    public SettingsNodeTests() =>
        _stage = new(
            _host,
            new AppFlowSystem(),
            new AppNavigatorSystem(),
            Stub.Of<IDeviceInfo>(
                ("GetValidMasterGraphics", new[] { MasterGraphicsQualityConfig.Normal }),
                ("GetMaxFramerate", 60)
            ),
            Stub.Of<IMapWorld>(("IsActive", false)),
            new SceneObject("coroutine_mount").Add<CoroutineMount>(),
            new ServerConnectionSystem(ServerTarget.Dev)
        );

    public void Dispose() => _host.Dispose();

    // Each visit plays the settings music over whatever played before and opens the screen over new categories; leaving
    // gives the music back and stores the player's layer, though nothing was changed.
    [Fact]
    public void EachVisitHasItsMusicAndNewCategoriesAndLeavingStoresTheSettings()
    {
        var (shared, store) = (PreferenceStore.Current, new PreferenceStore());
        PreferenceStore.Current = store;
        try
        {
            var navigator = (AppNavigatorSystem)Resolve.Find<IAppNavigator>()!;
            var flow = Resolve.Find<IAppFlow>()!;
            _stage.Presentation.Music.ShowLog = true;
            var model = FromTheRight;
            model.OnLogOut();

            var first = Visit(navigator, flow, model);
            Assert.Equal(1, Count("MusicSystem AppendAndPlay 'ui_settings'"));
            Assert.Equal(1, Count("MusicSystem HandlePendingRemove 'ui_settings'"));
            Assert.True(store.Has(ConfigSystem.UserConfigPrefKey));

            var second = Visit(navigator, flow, model);
            Assert.True(store.Has(ConfigSystem.UserConfigPrefKey));
            Assert.Equal(2, Count("MusicSystem AppendAndPlay 'ui_settings'"));
            Assert.Equal(2, Count("MusicSystem HandlePendingRemove 'ui_settings'"));
            Assert.Equal(SettingsCatLabel.General, first.DebugName);
            Assert.NotSame(first, second);
            Assert.Empty(_host.Errors);
        }
        finally
        {
            PreferenceStore.Current = shared;
        }
    }

    // The screen is handed all six categories, each a tab of its own label, in the order the player reads the tabs.
    [Fact]
    public void TheScreenIsGivenItsSixCategoriesInTheOrderOfTheirTabs()
    {
        var navigator = (AppNavigatorSystem)Resolve.Find<IAppNavigator>()!;
        var flow = Resolve.Find<IAppFlow>()!;
        navigator.Replace(flow.Settings, FromTheRight, flow.Default);
        _host.StepFor(0.1f);

        var view = Assert.Single(Scenes.FindAll<PlayerSettingsViewController>(), view => view.Id.HasVal);
        Assert.Equal(
            ["general", "graphics", "map", "account", "app", "dev"],
            view.Categories.Select(cat => cat.DebugName)
        );
        Assert.Empty(_host.Errors);
    }

    // Logging out from the account is the opener's own log-out.
    [Fact]
    public void TheAccountLogsOutThroughTheOpener()
    {
        var navigator = (AppNavigatorSystem)Resolve.Find<IAppNavigator>()!;
        var flow = Resolve.Find<IAppFlow>()!;
        var logOuts = 0;
        var model = new SettingsNavNode.Model(
            ScreenPos.Right,
            new(true, true, true, true),
            UiMargin.None,
            new Action(() => logOuts++).Some(),
            UiGoBack.None
        );
        navigator.Replace(flow.Settings, model, flow.Default);
        _host.StepFor(0.1f);

        var view = Assert.Single(Scenes.FindAll<PlayerSettingsViewController>(), view => view.Id.HasVal);
        view.Categories.OfType<AccountCat>().Single().Handler.OnLogOut();
        Assert.Equal(1, logOuts);
    }

    // A screen opened on the settings' own navigator, such as a page of one of its categories, goes when they go.
    [Fact]
    public void LeavingTheSettingsEndsWhatWasOpenedInsideThem()
    {
        var navigator = (AppNavigatorSystem)Resolve.Find<IAppNavigator>()!;
        var flow = Resolve.Find<IAppFlow>()!;
        var model = FromTheRight;
        var inner = new List<string>();
        navigator.Replace(flow.Settings, model, flow.Default);
        _host.StepFor(1);
        flow.Settings.Replace(
            new AdHocNavNode("page", () => inner.Add("to"), () => inner.Add("from")),
            flow.DefaultEnd
        );

        navigator.Replace(new AdHocNavNode("next", () => { }, () => { }), flow.DefaultEnd);
        _host.StepFor(1);

        Assert.Equal(["to", "from"], inner);
        Assert.False(flow.Settings.HasNodes);
        Assert.Empty(_host.Errors);
    }

    // Opens the screen, checks it slides in from its side, and leaves it; answers the first category it showed.
    private ISettingsCategory Visit(AppNavigatorSystem navigator, IAppFlow flow, SettingsNavNode.Model model)
    {
        PreferenceStore.Current.Delete(ConfigSystem.UserConfigPrefKey);
        navigator.Replace(flow.Settings, model, flow.Default);
        _host.StepFor(0.1f);
        var view = Assert.Single(Scenes.FindAll<PlayerSettingsViewController>(), view => view.Id.HasVal);
        Assert.True(view.Transform.LocalPosition.X > 1);
        _host.StepFor(1);
        Assert.False(PreferenceStore.Current.Has(ConfigSystem.UserConfigPrefKey));
        var shown = view.ShownCategories[0];

        navigator.Replace(new AdHocNavNode("next", () => { }, () => { }), flow.DefaultEnd);
        _host.StepFor(1);
        Assert.DoesNotContain(Scenes.FindAll<PlayerSettingsViewController>(), view => view.Id.HasVal);
        return shown;
    }

    private int Count(string start) =>
        _host.Logged.Count(entry => entry.Message.StartsWith(start, StringComparison.Ordinal));
}
