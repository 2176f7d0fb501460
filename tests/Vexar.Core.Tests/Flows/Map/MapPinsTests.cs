namespace Vexar.Core.Tests;

/// <summary>A pin's start: held back while it cannot begin, and begun the way the pin asks for.</summary>
public sealed class MapPinsTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _calls = [];
    private readonly MapPins _pins;
    private readonly UiStage _stage;
    private bool _isPending;

    public MapPinsTests()
    {
        _stage = new UiStage(
            _host,
            Stub.Of<IMapWorld>(("LocalPlayerPinO", Option<PlayerPinChassis>.None)),
            Stub.Of<IPlayableApi>(
                (
                    nameof(IPlayableApi.GetPlayableAtPin),
                    (PinModel pin, OId<CharacterModel> _, IFailableRequest<PlayableSessionModel> _) =>
                        _calls.Add($"pull {pin.InstanceId}")
                ),
                (
                    nameof(IPlayableApi.MarkPlayableSessionActive),
                    (IPlayableSession session, bool _, IFailableRequest _) =>
                        _calls.Add($"active {session.SessionId.IdStrValue}")
                )
            )
        );
        var hub = new MapHub(new(), new(() => true, () => true, () => false, () => { }, _ => { }));
        _pins = new(
            hub,
            new MapAmbience(),
            new MapPlayables(MapView.None, new(_ => { }, () => { }, (_, _) => { }, () => { })),
            MapView.None,
            new(() => _isPending, (_, _) => _calls.Add("report"))
        );
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    // A stub answers only what it is given: a start that went further than its guard would touch more of the pin.
    private IPlayablePinChassis Pin(bool inRange, bool canInteract, PinInteractionProtocol protocol) =>
        Stub.Of<IPlayablePinChassis>(
            ("IsInRange", inRange),
            ("CanInteract", canInteract),
            ("InteractionProtocol", protocol),
            ("DebugName", "pin"),
            (nameof(IPinChassis.HandleInteractInit), () => _calls.Add("init")),
            (nameof(IPinChassis.HandleInteractReady), () => _calls.Add("ready"))
        );

    [Theory]
    [InlineData(true, true, true)]
    [InlineData(false, false, true)]
    [InlineData(false, true, false)]
    public void APinThatCannotBeginNowIsNotBegun(bool isPending, bool inRange, bool canInteract)
    {
        _isPending = isPending;
        _pins.DoPinInteraction(Pin(inRange, canInteract, PinInteractionProtocol.None));
        Assert.Empty(_calls);
    }

    // A start is told to the analytics before it begins; a pin that brings its own playable then plays it without
    // asking the server, and any other asks the server for its pin's.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void APinsOwnPlayableIsPlayedWithoutAskingTheServer(bool bringsItsOwn)
    {
        var own = new PlayableSession<CelebrateOutcomePlayableModel>(
            new("own"),
            new CelebrateOutcomePlayableModel(new MailSchema { InstanceId = new("own"), KestrumName = "own" })
        );
        var model = new PinModel { InstanceId = "mill-pond", PlayableId = "harvest" };
        var pin = Stub.Of<IPlayablePinChassis>(
            ("IsInRange", true),
            ("CanInteract", true),
            ("InteractionProtocol", PinInteractionProtocol.None),
            ("DebugName", "pin"),
            (
                "PinSubject",
                new PinModelWithLocalMeta(
                    default,
                    model,
                    new(17, 1, 1),
                    17,
                    0,
                    default,
                    bringsItsOwn ? ((IPlayableSession)own).Some() : default
                )
            ),
            ("PinInstanceId", new PinInstanceId("mill-pond")),
            ("Title", new AffixableTitle("Mill Pond", 1)),
            ("DistanceFromPlayerInMeters", 12f),
            ("Challenge", Stub.Of<IPinChallenge>(("ChallengeRating", 2))),
            (
                nameof(IPinChassis.HandleInteractInit),
                () =>
                    _calls.Add(
                        _host.Logged.Any(entry => entry.Message.Contains("'mapPinInteracted'")) ? "told, init" : "init"
                    )
            ),
            (nameof(IPinChassis.HandleInteractReady), () => _calls.Add("ready"))
        );

        _pins.DoPinInteraction(pin);
        Assert.Equal(["told, init", "ready", bringsItsOwn ? "active own" : "pull mill-pond"], _calls);
    }

    [Fact]
    public void APinThatAsksForNoShowIsReadyAtOnceAndItsPlayableMayBeFetched()
    {
        var pin = Pin(true, true, PinInteractionProtocol.None);
        _pins.InteractWithPin(
            pin,
            new PinModel(),
            Interactions.Seeded(Stub.Of<ICharacter>()),
            new Request(() => _calls.Add("fetch"))
        );
        Assert.Equal(["init", "ready", "fetch"], _calls);
    }

    // A zoom with no pin in its context to zoom into answers at once, not ready, with its own line in the log; a way the
    // game does not know is named in an error and begun at once.
    [Fact]
    public void AZoomWithNothingToZoomIntoAndAnUnknownWayBothAnswerAtOnce()
    {
        var logged = new MapView(() => true, () => null, () => null, () => default, () => true, () => false);
        var pins = new MapPins(
            new MapHub(new(), new(() => true, () => true, () => false, () => { }, _ => { })),
            new MapAmbience(),
            new MapPlayables(logged, new(_ => { }, () => { }, (_, _) => { }, () => { })),
            logged,
            new(() => false, (_, _) => { })
        );
        var context = Interactions.Seeded(Stub.Of<ICharacter>());
        var fetch = new Request(() => _calls.Add("fetch"));

        pins.InteractWithPin(Pin(true, true, PinInteractionProtocol.ZoomInWithLoadingScreen), new(), context, fetch);
        Assert.Equal(["init", "fetch"], _calls);

        // A pin to zoom into on a map without its camera answers at once too, and is not said to be missing.
        _calls.Clear();
        var subject = Stub.Of<IPlayablePinChassis>(
            ("Title", new AffixableTitle("Mill Pond", 1)),
            ("Challenge", Stub.Of<IPinChallenge>(("ChallengeRating", 1)))
        );
        pins.InteractWithPin(
            Pin(true, true, PinInteractionProtocol.ZoomInWithLoadingScreen),
            new(),
            Interactions.Seeded(Stub.Of<ICharacter>(), subject.Some()),
            fetch
        );
        Assert.Equal(["init", "fetch"], _calls);
        Assert.Single(
            _host.Logged,
            entry =>
                entry.Message
                == "pin model PinInteractionProtocol is ZoomInWithLoadingScreen but SubjectPinChassis is None"
        );

        _calls.Clear();
        pins.InteractWithPin(Pin(true, true, (PinInteractionProtocol)7), new(), context, fetch);
        Assert.Equal(["init", "ready", "fetch"], _calls);
        Assert.Equal(
            "MapFlow::InteractWithPin could not handle PinInteractionProtocol 7",
            Assert.Single(_host.Errors).Message
        );
    }

    // The avatar sets off for the pin's interaction point and the camera follows it there for as long as the walk takes;
    // the playable is fetched at once, while both are on their way, and the pin is ready only once the camera arrives.
    [Fact]
    public void TheAvatarWalksToThePinWhileItsPlayableIsFetchedAndThePinIsReadyWhenTheCameraArrives()
    {
        var point = new StaticTref(new Vector3(10, 0, 0));
        var eyes = new StaticTref(new Vector3(0, 1.5f, 0));
        var pin = Stub.Of<IPlayablePinChassis>(
            ("InteractionProtocol", PinInteractionProtocol.AvatarGoesToInteractPoint),
            ("DebugName", "pin"),
            ("InteractPoint", point),
            ("LookFocus", new StaticTref(new Vector3(12, 1, 0))),
            (nameof(IPinChassis.HandleInteractInit), () => _calls.Add("init")),
            (nameof(IPinChassis.HandleInteractReady), () => _calls.Add("ready"))
        );
        var player = Stub.Of<IPlayerPinChassis>(
            ("Position", Vector3.Zero),
            ("MoveWalk", new PinSpeedProfile(5, 1, 1)),
            ("LookFocus", eyes),
            ("SetMoveOverride", (ITref to) => _calls.Add($"walk to {to.Position.X}")),
            ("SetLookOverride", (ITref at) => _calls.Add($"look at {at.Position.X}"))
        );
        (FlightLerper.FlightPoint To, ILerp? Lerp, Action? Done)? flight = null;
        var cam = Stub.Of<IMapCamRig>(
            (
                "Look",
                (FlightLerper.FlightPoint to, ILerp? lerp, Action? done) =>
                {
                    flight = (to, lerp, done);
                    _calls.Add("fly");
                }
            )
        );
        var context = new MapInteractionContext(
            Stub.Of<ICharacter>(),
            default,
            "seed".Some(),
            default,
            player.Some(),
            default,
            default,
            default,
            cam.Some()
        );

        _pins.InteractWithPin(pin, new PinModel(), context, new Request(() => _calls.Add("fetch")));
        Assert.Equal(["init", "walk to 10", "look at 12", "fly", "fetch"], _calls);
        var (to, lerp, done) = flight!.Value;
        Assert.Equal(new EaseLerp(2), lerp);
        Assert.Equal(new Vector3(13, 3, 12), to.Home.Position);
        Assert.Equal(eyes, to.LookAt);

        done!();
        Assert.Equal("ready", _calls[^1]);
    }

    // The camera closes in on the pin, which is then ready, and the playable is fetched only once the loading screen
    // that comes next covers the map; the camera flies back to the dolly behind it. Taps are held back from the moment
    // the camera has closed in until the loading screen has come, and not after.
    [Fact]
    public void AZoomAnswersOnlyOnceTheLoadingScreenHasComeOverThePin()
    {
        var rig = _stage.Presentation.Assets.Resources.Prefabs.MapCamRig.Val!.Instantiate(
            _stage.Presentation.Assets.World
        );
        var view = new MapView(() => true, () => null, () => rig, () => default, () => false, () => false);
        var pins = new MapPins(
            new MapHub(new(), new(() => true, () => true, () => false, () => { }, _ => { })),
            new MapAmbience(),
            new MapPlayables(view, new(_ => { }, () => { }, (_, _) => { }, () => { })),
            view,
            new(() => false, (_, _) => { })
        );
        var pin = Stub.Of<IPlayablePinChassis>(
            ("InteractionProtocol", PinInteractionProtocol.ZoomInWithLoadingScreen),
            ("DebugName", "pin"),
            ("Title", new AffixableTitle("Mill Pond", 1)),
            ("Challenge", Stub.Of<IPinChallenge>(("ChallengeRating", 1))),
            ("LookFocus", new StaticTref(new Vector3(20, 1, 20))),
            (nameof(IPinChassis.HandleInteractInit), () => _calls.Add("init")),
            (nameof(IPinChassis.HandleInteractReady), () => _calls.Add($"ready {FrameTime.Frame}"))
        );
        var fetchedAt = -1L;
        pins.InteractWithPin(
            pin,
            new PinModel(),
            Interactions.Seeded(Stub.Of<ICharacter>(), pin.Some()),
            new Request(() => fetchedAt = FrameTime.Frame)
        );
        Assert.Equal(["init"], _calls);
        Assert.False(rig.Dolly.IsInteractable);

        _host.StepUntil(() => _calls.Count == 2, 5);
        var readyAt = long.Parse(_calls[1]["ready ".Length..]);
        Assert.Equal(-1, fetchedAt);
        Assert.True(Blocked());
        _host.StepUntil(() => fetchedAt >= 0, 10);
        Assert.True(fetchedAt > readyAt);
        Assert.True(rig.Dolly.IsInteractable);
        _host.StepFor(1);
        Assert.False(Blocked());
    }

    private static bool Blocked() => Scenes.FindAll<PopUpCastBlockViewController>().Any(view => view.Id.HasVal);
}
