/*
 * Drives PlayerMainStore on a headless host, with the test itself deciding when and how the server
 * answers. The constructor stubs the services, and the stubbed PullStore keeps its request in
 * _racks instead of answering it. Tests call OpenStore first, which puts the store's node on the
 * navigator and so fills _racks; they then respond with racks or a failure and let the host run.
 * Stubs and callbacks write to the one list _calls, so the order of effects can be compared across
 * them.
 */
namespace Vexar.Core.Tests;

/// <summary>The main store opened from the character's eye, while its racks are on their way from the server.</summary>
public sealed class PlayerMainStoreTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly IAppFlow _flow = new AppFlowSystem();
    private readonly AppNavigatorSystem _navigator = new();
    private readonly UiStage _stage;
    private readonly List<string> _calls = [];
    private readonly PlayerMainStore _store;
    private IFailableRequest<StoreDeployment>? _racks;
    /// <summary>
    /// Read through a lambda at the moment of asking, so a test can close the screens while the
    /// pull is still out.
    /// </summary>
    private bool _isOpen = true;

    public PlayerMainStoreTests()
    {
        // The character holds no local bundles, which is why OpenStore expects the logged
        // localBundleIds to be ''.
        var character = Stub.Of<ICharacter>(
            ("LocalShoppe", Stub.Of<ICharacterLocalShoppe>(("GetLocalStoreBundles", Array.Empty<LocalStoreBundle>()))),
            ("Id", new OId<CharacterModel>("c1"))
        );
        _stage = new(
            _host,
            StockSystems.PlayerOf(character),
            Stub.Of<IStoreApi>(
                (
                    nameof(IStoreApi.PullStore),
                    (
                        Id<StoreDeployment> _,
                        LocalStoreBundle[] _,
                        OId<CharacterModel> _,
                        IFailableRequest<StoreDeployment> r
                    ) =>
                    {
                        _calls.Add("racks asked");
                        // Held rather than answered, so the store stays loading until a test
                        // responds.
                        _racks = r;
                    }
                ),
                (nameof(IStoreApi.OnPurchase), new SubEvent<IStoreBundle>())
            ),
            _flow,
            _navigator,
            Stub.Of<ICamRigMount>(("MapCamRig", Option<IMapCamRig>.None)),
            Stub.Of<ISharedWallpaperUi>(
                ("Do", () => (IUiToken)DummyUiToken.Dummy),
                ("End", () => _calls.Add("wallpaper gone"))
            ),
            Stub.Of<ISharedUserHeaderUi>(
                ("Do", () => (IUiToken)DummyUiToken.Dummy),
                ("SetStyle", () => { }),
                ("End", () => _calls.Add("header gone"))
            )
        );
        // Two callbacks record "back to the map", the one given to PlayerScreens and the store's
        // own, so that entry alone does not tell which of them ran.
        _store = new(
            new PlayerScreens(() => _calls.Add("back to the map")),
            new(
                () => _isOpen,
                () => _calls.Add("eye away"),
                () => _calls.Add("eye back"),
                () => _calls.Add("back to the map")
            )
        );
    }

    public void Dispose() => _host.Dispose();

    private void OpenStore()
    {
        _navigator.Replace(_store.NavNode, new(ScreenPos.Right), _flow.Default);
        _host.Wait(1);
        // The whole list is compared, so this also shows that the eye goes away before the pull is
        // sent and is not yet back.
        Assert.Equal(["eye away", "racks asked"], _calls);
        Assert.True(IsLoading);
        // The pull says what the device already holds of the store: here nothing.
        Assert.Contains(
            _host.Logged,
            entry =>
                entry.Severity == LogSeverity.Info
                && entry.Message == "Vexar.Core.Flows.PlayerFlow::player_go_to_main_store localBundleIds: ''"
        );
    }

    [Fact]
    public void AStoreThatCannotBeReachedIsToldThenTheScreenBeforeItComesBack()
    {
        OpenStore();
        // Drops the entries of the opening, so the empty check below sees only what the failure
        // sets off.
        _calls.Clear();
        _racks!.Respond(new VexarException("no store"));
        _host.Wait(0.5f);
        // A view counts as shown when its Id has a value; Single fails on no alert as well as on
        // two.
        var alert = Scenes.FindAll<PopUpAlertViewController>().Single(view => view.Id.HasVal);
        Assert.Empty(_calls); // nothing goes until the player has read why

        alert._back.Click();
        _host.Wait(1);
        Assert.Contains("wallpaper gone", _calls);
        Assert.Contains("header gone", _calls);
        Assert.Equal((false, false), (IsBlocked, IsLoading));
        Assert.False(_navigator.HasNodes);
        Assert.Null(_store.Racks);
    }

    // The eye comes back only once the racks have come, and the store opens beside the visit, not in its place.
    [Fact]
    public void RacksThatComeBringTheEyeBackAndOpenTheStoreBesideTheVisit()
    {
        OpenStore();
        _racks!.Respond(new StoreDeployment());
        _host.Wait(1);

        Assert.Equal(["eye away", "racks asked", "eye back"], _calls);
        Assert.NotNull(_store.Racks);
        Assert.Equal(
            [PlayerFlow.GoToMainStoreNodeName, _flow.Store.Name],
            _navigator.CurrentNodes.Select(node => node.Name)
        );
        Assert.Equal((false, false), (IsBlocked, IsLoading));

        // The store slides in from the right under its own title, and its exit leaves the wallpaper and the character's
        // screens for the map once the button has been answered.
        var store = ((NavNodeWithModel<StoreNavNode.Model>)_navigator.CurrentNodes.Last()).LastStartModel.Val;
        Assert.Equal(
            (ScreenPos.Right, false, false, UiGoBackIconStyle.Exit),
            (store.Dir, store.TitleOverride.HasVal, store.ShowTitleBg, store.GoBack.IconStyle)
        );
        _calls.Clear();
        store.GoBack.OnGoBack.Val(new Request(() => _calls.Add("answered")));
        // Comparing the exact list also rules out a "header gone" up to this point.
        Assert.Equal(["wallpaper gone", "answered", "back to the map"], _calls);
    }

    [Fact]
    public void RacksThatComeAfterTheScreensHaveClosedShowNothingAndLetTheInputGo()
    {
        OpenStore();
        Assert.True(IsBlocked);
        // Flipped after the pull was asked, so it is the answer that finds the screens closed.
        _isOpen = false;
        _racks!.Respond(new StoreDeployment());
        _host.Wait(0.5f);

        Assert.Equal(["eye away", "racks asked"], _calls);
        Assert.Null(_store.Racks);
        // The visit's own node stays current; what is missing is the store's node beside it.
        Assert.Equal([PlayerFlow.GoToMainStoreNodeName], _navigator.CurrentNodes.Select(node => node.Name));
        Assert.False(IsBlocked);
    }

    private static bool IsBlocked => Scenes.FindAll<PopUpCastBlockViewController>().Any(view => view.Id.HasVal);

    private static bool IsLoading => Scenes.FindAll<PopUpLoadingViewController>().Any(view => view.Id.HasVal);
}
