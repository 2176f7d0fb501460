/*
 * Checks that MapLocalPins asks ILocalMapState for local pins and brings the answer into the pin
 * registry. The systems are started with stubs first, then PlaceAround is called, and the test
 * reads back the zoom that was asked for and the pins the registry knows.
 */
namespace Vexar.Core.Tests;

/// <summary>The pins that the device keeps for itself join the map's pins as the map opens.</summary>
public sealed class MapLocalPinsTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The location equals both the device's and the one asked about, and expiry lies an hour ahead
    /// on WallClock, which the stubbed local time also reads, so the pin is neither distant nor
    /// expired.
    /// </summary>
    private static PinModelWithLocalMeta Kept(string id) =>
        new(
            default,
            new PinModel
            {
                InstanceId = id,
                PlayableId = id,
                Location = new Coordinate(5, 5),
                CreationTime = WallClock.UtcNow,
                ExpiryDate = WallClock.UtcNow.AddHours(1),
            },
            new(17, 1, 1),
            17,
            0,
            default,
            default
        );

    [Fact]
    public void ThePinsKeptAboutWhereThePlayerStandsJoinTheMapsPins()
    {
        var registry = new PinDataRegistrySystem(autoCreatePinsFromListener: false);
        var asked = new List<int>();
        SystemSet.Start(
            ContentFolder.Shipped.LoadRepo(),
            MinimalConfigSystem.Default,
            new MinimalUserPresenceSystem(),
            Stub.Of<IDeviceLocation>(("Location", new Coordinate(5, 5)), ("IsValid", true)),
            Stub.Of<IDeviceLocalTime>(("UtcNow", (Func<DateTime>)(() => WallClock.UtcNow))),
            Stub.Of<IPinsListener>(("OnNewPinFromBackend", new SubEvent<PinModelWithZoom>())),
            Stub.Of<IMapWorld>(),
            Stub.Of<IVexarNotifications>(),
            new PinChassisRegistry(),
            registry,
            Stub.Of<ILocalMapState>(
                (
                    nameof(ILocalMapState.GetLocalPins),
                    (ICharacter _, Coordinate _, int zoom, IRequest<IEnumerable<PinModelWithLocalMeta>> answer) =>
                    {
                        // The answer is given inside the call itself, so both pins can be in the
                        // registry when PlaceAround returns; the asserts below run without another
                        // step.
                        asked.Add(zoom);
                        answer.Respond([Kept("waystone"), Kept("quest-pin")]);
                    }
                )
            )
        );
        var pins = new MapLocalPins();
        _host.Step();

        pins.PlaceAround(Stub.Of<ICharacter>(), new Coordinate(5, 5), 17, () => true);
        Assert.Equal([17], asked);
        // Sorted before comparing, so the order of the answer, waystone first, does not matter.
        Assert.Equal(["quest-pin", "waystone"], registry.KnownPins.Select(pin => pin.InstanceId.StrVal).Order());
    }
}
