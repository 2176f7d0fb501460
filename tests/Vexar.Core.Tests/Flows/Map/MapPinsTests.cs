namespace Vexar.Core.Tests;

/// <summary>A pin's start: held back while it cannot begin, and begun the way the pin asks for.</summary>
public sealed class MapPinsTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _calls = [];
    private readonly MapPins _pins;
    private bool _isPending;

    public MapPinsTests()
    {
        _ = new UiStage(_host, Stub.Of<IMapWorld>(("LocalPlayerPinO", Option<PlayerPinChassis>.None)));
        var hub = new MapHub(new(), new(() => true, () => true, () => false, () => false, () => { }, _ => { }));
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
            new MapHub(new(), new(() => true, () => true, () => false, () => false, () => { }, _ => { })),
            new MapAmbience(),
            new MapPlayables(logged, new(_ => { }, () => { }, (_, _) => { }, () => { })),
            logged,
            new(() => false, (_, _) => { })
        );
        var context = Interactions.Seeded(Stub.Of<ICharacter>());
        var fetch = new Request(() => _calls.Add("fetch"));

        pins.InteractWithPin(Pin(true, true, PinInteractionProtocol.ZoomInWithLoadingScreen), new(), context, fetch);
        Assert.Equal(["init", "fetch"], _calls);
        Assert.Contains(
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
}
