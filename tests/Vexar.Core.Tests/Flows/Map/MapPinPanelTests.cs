namespace Vexar.Core.Tests;

/// <summary>The panel of a picked pin as the map opens it: over the foot of the map, with its two buttons wired.</summary>
public sealed class MapPinPanelTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _calls = [];
    private readonly ICharacter _character = Stub.Of<ICharacter>(
        ("Stats", Stub.Of<ICharacterStats>(("Level", 30))),
        // What the hub's eye shows of the character.
        ("ZedozMessageLogs", Stub.Of<ICharacterZedozMessages>(("HasUnreadLog", new Bindable<bool>(false)))),
        ("Mannequin", Stub.Of<ICharacterMannequin>(("HasUnlockedOpenSlot", new Bindable<bool>(false)))),
        (
            "LocalShoppe",
            Stub.Of<ICharacterLocalShoppe>(("ShouldHighlightMainShoppe", (IReadable<bool>)new Bindable<bool>(false)))
        ),
        ("Quests", Stub.Of<ICharacterQuests>(("HasClaimableQuests", new Bindable<bool>(false))))
    );
    private readonly UiStage _stage;
    private readonly MapHub _hub;
    private readonly MapPins _pins;

    public MapPinPanelTests()
    {
        _stage = new UiStage(
            _host,
            new AppNavigatorSystem(),
            new AppFlowSystem(),
            Stub.Of<ICoordinateTitleLookup>(
                (
                    nameof(ICoordinateTitleLookup.PullTitleForCoordinate),
                    (Coordinate _, IFailableRequest<LocalizedMapLocation> request) =>
                        request.Respond(LocalizedMapLocation.Nowhere)
                )
            ),
            Stub.Of<IMapWorld>(("LocalPlayerPinO", Option<PlayerPinChassis>.None)),
            Stub.Of<IUserPresence>(("CurrentLocalCharacter", _character), ("LocalCharacterO", Option<ICharacter>.None)),
            Stub.Of<ISharedUserHeaderUi>(
                ("Do", () => { }),
                ("SetStyle", (UserHeaderStyle _) => { }),
                ("End", () => { })
            )
        );
        // The map's steps are logged, so a start that is held back still says that it was asked for.
        var view = new MapView(() => true, () => null, () => null, () => default, () => true, () => false);
        _hub = new MapHub(new(), new(() => true, () => true, () => false, () => { }, _ => { }));
        _pins = new(
            _hub,
            new MapAmbience(),
            new MapPlayables(view, new(_ => { }, () => { }, (_, _) => { }, () => { })),
            view,
            new(() => false, (_, model) => _calls.Add($"report {model.PinModel.InstanceId}"))
        );
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    private static PinModelWithLocalMeta Record(string id) =>
        new(
            default,
            new PinModel
            {
                InstanceId = id,
                Location = new Coordinate(5, 5),
                CreationTime = WallClock.UtcNow,
                ExpiryDate = WallClock.UtcNow.AddMinutes(5),
                LifeTime = 600,
            },
            new(17, 1, 1),
            17,
            0,
            default,
            default
        );

    private IPlayablePinChassis Pin(string id, string title) =>
        Stub.Of<IPlayablePinChassis>(
            ("Title", new AffixableTitle(title, 1)),
            ("DebugName", id),
            ("InteractLoc", new Bindable<LocId>("Harvest".ToPreResolvedLocId())),
            ("Challenge", new PinChallengeHandler(Resolve.Find<IContentRepo>()!)),
            ("PinSubject", Record(id)),
            ("Position", Vector3.Zero),
            ("DistanceFromPlayerInMeters", 12.5f),
            // Out of reach, so that a start asked for goes no further than its guard.
            ("IsInRange", false),
            ("CanInteract", true),
            ("IsValid", true)
        );

    private static List<MapLowerPinInfoViewController> Open() =>
        Scenes.FindAll<MapLowerPinInfoViewController>().Where(panel => panel.Id.HasVal).ToList();

    // The panel is of the picked pin, and a second pick takes the first one's place. For a tester who asked for the
    // pins' tools its info button asks for the report, with the record the panel was opened with; its start button asks
    // to begin that pin.
    [Fact]
    public void ThePanelIsOfThePickedPinAndItsButtonsBeginThePinOrAskForItsReport()
    {
        _stage.Presentation.Set(Configs.DebugUiShowPinTools, true);
        _pins.DoLowerPinInfoUi(Pin("first", "Mill Pond"), Record("first"));
        _pins.DoLowerPinInfoUi(Pin("second", "Old Well"), Record("kept"));
        _host.StepFor(1);

        var panel = Assert.Single(Open());
        Assert.Equal("Old Well", panel._titleText.Text);

        panel.OnLogModelClicked();
        Assert.Equal(["report kept"], _calls);
        panel.OnStartClicked();
        Assert.Contains(_host.Logged, entry => entry.Message == "MapFlow::DoPinInteraction @ second");

        _hub.LowerUi.End();
        _host.StepFor(1);
        Assert.Empty(Open());
    }

    // A pick puts the pin's panel in place of the hub and the options beside it, under the mix of a picked pin; letting
    // go takes the panel away and brings the hub back under the map's own mix.
    [Fact]
    public void APickPutsItsPanelInPlaceOfTheHubAndLettingGoBringsTheHubBack()
    {
        var mix = Resolve.Find<IAudioMix>()!;
        _hub.DoLowerNavigationHub(false, ScreenPos.Down);
        _host.StepFor(1);
        Assert.Single(Shown<PopUpEyeNavigationHubViewController>());
        Assert.Single(Shown<MapLowerOptionsViewController>());

        _pins.OnPinSelected(Pin("first", "Mill Pond"));
        _host.StepFor(3);
        Assert.Equal("Mill Pond", Assert.Single(Open())._titleText.Text);
        Assert.Empty(Shown<PopUpEyeNavigationHubViewController>());
        Assert.Empty(Shown<MapLowerOptionsViewController>());
        Assert.Equal(GainIn(mix.MapPinSelectedSnapshot, mix.AmbMg), mix.AmbMg.Gain, 3);

        _pins.OnNoPinSelected();
        _host.StepFor(3);
        Assert.Empty(Open());
        Assert.Single(Shown<PopUpEyeNavigationHubViewController>());
        Assert.Equal(GainIn(mix.MapSnapshot, mix.AmbMg), mix.AmbMg.Gain, 3);
    }

    private static List<T> Shown<T>()
        where T : PooledViewBehaviour => Scenes.FindAll<T>().Where(view => view.Id.HasVal).ToList();

    private static float GainIn(MixSnapshot snapshot, MixGroup group) =>
        snapshot.GainOf(group) * (group.Parent is { } parent ? GainIn(snapshot, parent) : 1);
}
