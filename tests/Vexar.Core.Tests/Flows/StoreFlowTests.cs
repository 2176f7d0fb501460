namespace Vexar.Core.Tests;

/// <summary>The store as a screen: what it opens, how its back button closes it with its music, and what its pop-ups may do.</summary>
public sealed class StoreFlowTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _steps = [];
    private readonly ICharacter _me = Stub.Of<ICharacter>(("Id", new OId<CharacterModel>("me")));
    private readonly IStoreDeployment _store = Stub.Of<IStoreDeployment>();
    private PlayerStoreViewController.Model _shown;
    private InspectItemActionKey[] _offered = [];
    private (InspectItemSettings, Action) _itemShown;
    private (object?, object?, object?, object?, object?) _itemAskedFor;
    private (Option<ICharacter>, Option<IStoreRack>, Option<IStoreDeployment>) _bundleAskedFor;
    private (IStoreBundle, IRequest)? _bundleShown;
    private readonly MusicSystem _music = new() { ShowLog = true };

    public StoreFlowTests()
    {
        var views = new Views(_steps);
        SystemSet.Start(
            Stub.Of<IMusic>(
                (
                    "AppendAndPlay",
                    (IMusicHandler music, ILerp lerp, AnimProtocol p) =>
                    {
                        _steps.Add($"+music {music.Label} over {lerp.Time} s, {p}");
                        return _music.AppendAndPlay(music, lerp, p);
                    }
                )
            ),
            Stub.Of<IAppResourceRepo>(
                ("Views", Stub.Of<IAppViewRepo>(("PlayerStore", null!))),
                ("Audio", Stub.Of<IAppAudioRepo>(("UiShopThemes", new AppAudioArray([], [])))),
                ("Palette", null!)
            ),
            Stub.Of<IUi>(
                (
                    "Do",
                    (
                        PlayerStoreViewController _,
                        Func<IUiToken, PlayerStoreViewController.Model> make,
                        UiSortLayer _,
                        Transition shown
                    ) =>
                    {
                        var token = new UiToken(default, views);
                        _shown = make(token);
                        _steps.Add($"+view along {shown.Label}");
                        return token;
                    }
                )
            ),
            Stub.Of<IInspectItemUi>(
                (
                    "GetContext",
                    (object viewer, object owner, object item, object best, object relevant) =>
                    {
                        _itemAskedFor = (viewer, owner, item, best, relevant);
                        return (InspectItemContext)null!;
                    }
                ),
                (
                    "Do",
                    (object _, object settings, object _, object onDismiss, object keys) =>
                    {
                        (_itemShown, _offered) = (
                            ((InspectItemSettings)settings, (Action)onDismiss),
                            (InspectItemActionKey[])keys
                        );
                        return (UiToken)null!;
                    }
                )
            ),
            Stub.Of<IInspectStoreBundleUi>(
                (
                    "GetContext",
                    (Option<ICharacter> viewer, Option<IStoreRack> rack, Option<IStoreDeployment> store) =>
                    {
                        _bundleAskedFor = (viewer, rack, store);
                        return (InspectStoreBundleContext)null!;
                    }
                ),
                ("Do", (InspectStoreBundleContext _, IStoreBundle bundle, IRequest r) => _bundleShown = (bundle, r))
            ),
            Stub.Of<IUiTransit>(
                ("Show", (ScreenPos side) => new Transition($"show {side}", new LinLerp(0), default)),
                ("Hide", (ScreenPos side) => new Transition($"hide {side}", new LinLerp(0), default))
            ),
            Stub.Of<ISharedUserHeaderUi>(
                ("Do", () => _steps.Add("+header")),
                ("SetStyle", (UserHeaderStyle style, AnimProtocol p) => _steps.Add($"header {style}, {p}")),
                ("End", () => _steps.Add("-header"))
            ),
            Stub.Of<IUserPresence>(("CurrentLocalCharacter", _me), ("LocalCharacterO", _me.Some()))
        );
    }

    public void Dispose() => _host.Dispose();

    // Whatever side the opener names, the view comes in from the right under a titled background; the model's side
    // is where it leaves to when the node ends.
    [Fact]
    public void TheStoreOpensFromTheRightUnderItsTitleAndLeavesTowardTheModelsSide()
    {
        var node = new StoreFlowFactory().Create();
        node.Start(Model(ScreenPos.Up, showTitleBg: false, goBack: null), new NavModelPipe([]), NavContext.Fresh);

        Assert.Equal("store", node.Name);
        Assert.Equal(
            [
                "+header",
                $"header {UserHeaderStyle.Minimal}, Do",
                "+music ui_shoppe over 0.32 s, Do",
                "+view along show Right",
            ],
            _steps
        );
        Assert.Equal(
            (_me, _me, true, _store, "Curios"),
            (_shown.Viewer, _shown.Owner, _shown.ShowTitleBg, _shown.Store, _shown.TitleOverride.Val)
        );
        Assert.Equal(UiGoBackIconStyle.GoBack, _shown.GoBack.IconStyle);

        _steps.Clear();
        node.End(new NavModelPipe([]), NavContext.Fresh);
        Assert.Equal(["view ends along hide Up", "-header"], _steps);
        Assert.True(MusicHasEnded());
    }

    // The side a pipe gives the store is the one it leaves toward, and a store opened again after going back is the
    // same store under the same title with the same way back.
    [Fact]
    public void AStoreOpenedAgainKeepsItsTitleAndWayBackAndLeavesTowardThePipedSide()
    {
        NavModelPipe Toward(ScreenPos side) => new([new SetScreenDirNavPipeNode(0, side)]);
        var node = new StoreFlowFactory().Create();
        node.Start(
            Model(ScreenPos.Up, true, _ => _steps.Add("opener goes back")),
            new NavModelPipe([]),
            NavContext.Fresh
        );
        node.End(Toward(ScreenPos.Left), NavContext.Fresh);
        Assert.Contains("view ends along hide Left", _steps);

        _steps.Clear();
        _shown = default;
        node.Restart(Toward(ScreenPos.Right), NavContext.Fresh);
        Assert.Contains("+view along show Right", _steps);
        Assert.Equal((_store, "Curios"), (_shown.Store, _shown.TitleOverride.Val));

        _steps.Clear();
        node.End(new NavModelPipe([]), NavContext.Fresh);
        Assert.Equal(["view ends along hide Right", "-header"], _steps);
        _shown.GoBack.OnGoBack.Val(new(() => { }));
        Assert.Equal("opener goes back", _steps[^1]);
    }

    // The back button closes the view toward the left and answers before the opener's way back runs; without one,
    // nothing follows and the node is left for its opener to end.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheBackButtonClosesTheStoreAnswersAndThenGoesTheOpenersWayBack(bool withGoBack)
    {
        var node = new StoreFlowFactory().Create();
        Action<Request>? goBack = withGoBack ? _ => _steps.Add("opener goes back") : null;
        node.Start(Model(ScreenPos.Right, showTitleBg: true, goBack), new NavModelPipe([]), NavContext.Fresh);
        _steps.Clear();

        Assert.True(_shown.GoBack.CanGoBack);
        _shown.GoBack.OnGoBack.Val(new(() => _steps.Add("answered")));

        Assert.Equal(
            ["view ends along hide Left", "answered", .. withGoBack ? new[] { "opener goes back" } : []],
            _steps
        );
        Assert.True(MusicHasEnded());
    }

    // An item tapped in a rack can only be bought there, whatever else the item could do; leaving the pop-up answers
    // the rack.
    [Fact]
    public void AnInspectedItemOffersOnlyItsPurchase()
    {
        var node = new StoreFlowFactory().Create();
        node.Start(Model(ScreenPos.Right, showTitleBg: true, goBack: null), new NavModelPipe([]), NavContext.Fresh);

        // The best bundle has three left, which bounds the amount to pick.
        var best = Stub.Of<IStoreBundle>(("TryGetMostImmediatePurchaseLimit", new NearestLimit(ThreeLeft))).Some();
        var (answered, item) = (0, new Ingredient());
        IStoreBundle[] relevant = [best.Val, Stub.Of<IStoreBundle>()];
        _shown.OnInspectItem(new(item, best, relevant, Stub.Of<IStoreRack>()), new(() => answered++));

        // The player looks at it as a buyer: it is nobody's yet, and it is sold in the bundles it was tapped with.
        Assert.Equal((_me.Some(), Option<ICharacter>.None, item, best, relevant), _itemAskedFor);

        Assert.Equal([ItemAction.PurchaseInStore], _offered);
        // It can be dismissed, blocks the screen behind it, and starts its amount at one.
        var (settings, onDismiss) = _itemShown;
        Assert.Equal(new InspectItemSettings(true, new InspectQuantitySettings(best, 1), true), settings);
        Assert.Equal(0, answered);
        onDismiss();
        Assert.Equal(1, answered);
    }

    private delegate bool NearestLimit(out int remaining, out int limit, out StorePurchaseLimitType type);

    private static bool ThreeLeft(out int remaining, out int limit, out StorePurchaseLimitType type)
    {
        (remaining, limit, type) = (3, 5, default);
        return true;
    }

    // A bundle tapped in a rack opens its own pop-up for the player, with the rack and the store it lies in; the pop-up
    // answers the rack when it is left.
    [Fact]
    public void AnInspectedBundleOpensItsPopUpForThePlayerWithItsRackAndStore()
    {
        var node = new StoreFlowFactory().Create();
        node.Start(Model(ScreenPos.Right, showTitleBg: true, goBack: null), new NavModelPipe([]), NavContext.Fresh);
        var (bundle, rack, tapped) = (Stub.Of<IStoreBundle>(), Stub.Of<IStoreRack>(), new Request(() => { }));

        _shown.OnInspectStoreBundle(new(bundle, rack, _store), tapped);

        Assert.Equal((_me.Some(), rack.Some(), _store.Some()), _bundleAskedFor);
        Assert.Equal((bundle, tapped), _bundleShown);
    }

    // The shop's music leaves the stack at the frame after its end.
    private bool MusicHasEnded()
    {
        _host.Step();
        _music.Update(_host.FrameLength);
        return _host.Logged.Any(entry => entry.Message.StartsWith("MusicSystem HandlePendingRemove 'ui_shoppe'"));
    }

    private StoreNavNode.Model Model(ScreenPos dir, bool showTitleBg, Action<Request>? goBack) =>
        new(dir, "Curios".Some(), _store, showTitleBg, new(UiGoBackIconStyle.GoBack, goBack));

    // Tells of how the store's view was closed.
    private sealed class Views(List<string> steps) : ICanDeactivatePoolIdWithTransition
    {
        public void ReturnId(PoolId id) => steps.Add("view ends at once");

        public void ReturnId(PoolId id, Transition? transition) =>
            steps.Add(transition is null ? "view ends at once" : $"view ends along {transition.Label}");

        public void ReturnId(PoolId id, Transition? transition, Action? onFinished) => ReturnId(id, transition);
    }
}
