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
}
