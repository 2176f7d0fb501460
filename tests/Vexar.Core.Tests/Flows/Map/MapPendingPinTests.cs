namespace Vexar.Core.Tests;

/// <summary>An interaction that a battle left for its pin, waiting for the pin to stand on the map again.</summary>
public sealed class MapPendingPinTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly List<(IPlayablePinChassis Pin, MapFlow.PendingPinInteraction Pending)> _played = [];
    private readonly MapPendingPin _pending;
    private Option<MapFlow.PendingPinInteraction> _waiting;
    private PinChassis? _arrived;

    public MapPendingPinTests()
    {
        // The waiting pin is not on the map until a test lets it arrive.
        SystemSet.Start(
            Stub.Of<IPinChassisRegistry>(
                (
                    "TryGetChassis",
                    (Func<PinInstanceId, Option<PinChassis>>)(
                        id => _arrived is { } pin && pin.PinInstanceId == id ? pin.Some() : default
                    )
                )
            )
        );
        _pending = new(() => ref _waiting, (pin, pending) => _played.Add((pin, pending)));
    }

    public void Dispose() => _host.Dispose();

    private static T Pin<T>(string id)
        where T : IPinChassis => Stub.Of<T>(("PinInstanceId", new PinInstanceId(id)));

    [Fact]
    public void OnlyItsOwnPlayablePinPlaysAWaitingInteractionAndOnlyOnce()
    {
        var waiting = new MapFlow.PendingPinInteraction(new PinInstanceId("a").Some(), default, default);
        _pending.Set(waiting.Some());

        _pending.HandlePendingPin(Pin<IPlayablePinChassis>("b"));
        _pending.HandlePendingPin(Pin<IPinChassis>("a"));
        Assert.Empty(_played);
        Assert.True(_pending.Interaction.HasVal);

        var pin = Pin<IPlayablePinChassis>("a");
        _pending.HandlePendingPin(pin);
        _pending.HandlePendingPin(pin);
        var (played, pending) = Assert.Single(_played);
        Assert.Same(pin, played);
        Assert.Same(waiting, pending);
        Assert.True(waiting.HasOccured);
        Assert.Same(pin, waiting.ResolvedChassis.Val);
        Assert.True(_pending.Interaction.IsNone);
        Assert.True(_waiting.IsNone);
    }

    // While an interaction waits for its pin, the laid-out map takes no pick of a pin, so that the player cannot start
    // another pin's playable before it; with nothing waiting, the map's picking is left as it was.
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void AMapLaidOutWhileAnInteractionWaitsTakesNoPickOfAPin(bool isWaiting, bool allowsPicks)
    {
        var root = new SceneObject("map").Transform.Inactive().SceneObject;
        var map = root.Add<MapMasterController>();
        map._userControl = root.Add<MapUserController>();
        map.UserControl.AllowPinSelection = true;
        _pending.Set(isWaiting ? new MapFlow.PendingPinInteraction(new PinInstanceId("a").Some()).Some() : default);

        _pending.OnMapReady(map);

        Assert.Equal(allowsPicks, map.UserControl.AllowPinSelection);
        Assert.Empty(_played);
        Assert.Equal(isWaiting, _pending.Interaction.HasVal);
    }

    // A pin that stands on the map only after the map was laid out is found in the first frame after it arrives, and
    // what waited for it is played then, once.
    [Fact]
    public void AWaitingInteractionIsPlayedInTheFirstFrameAfterItsPinArrives()
    {
        _pending.Set(new MapFlow.PendingPinInteraction(new PinInstanceId("a").Some()).Some());
        _pending.Step(null);
        Assert.Empty(_played);

        _arrived = new SceneObject("pin").Add<PinChassis>();
        var subject = new PinModelWithLocalMeta(
            default,
            new PinModel { InstanceId = "a" },
            new(1, 1, 1),
            1,
            0,
            default,
            default
        );
        typeof(MControllerBehaviour<PinChassis.Model>)
            .GetField("M", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!
            .SetValue(_arrived, new PinChassis.Model(subject, false, Vector3.Zero, default));
        _pending.Step(null);
        _pending.Step(null);

        Assert.Same(_arrived, Assert.Single(_played).Pin);
        Assert.True(_waiting.IsNone);
    }
}
