/*
 * Ends one pin before the return from battle and another on the return, and checks that each ends
 * once and without a warning. Pins come in through the pushed event, as the registry creates them
 * from its listener, and each gets a chassis whose pool counts returns. The constructor starts the
 * systems, then the user, then subscribes; ended pins, returned chassis and log entries are
 * collected for the test to compare.
 */
namespace Vexar.Core.Tests;

/// <summary>A pin used up by a battle leaves the map once, and nothing complains about it.</summary>
public sealed class UsedPinEndTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly SubEvent<PinModelWithZoom> _pushed = new();
    private readonly PinDataRegistrySystem _pins = new(autoCreatePinsFromListener: true);
    private readonly PinChassisRegistry _chassis = new();
    private readonly MinimalUserPresenceSystem _presence = new();
    private readonly List<PinEndParams> _ended = [];
    private readonly List<string> _complaints = [];
    private int _returnedToPool;

    public UsedPinEndTests()
    {
        SystemSet.Start(
            ContentFolder.Shipped.LoadRepo(),
            MinimalConfigSystem.Default,
            _presence,
            Stub.Of<IDeviceLocation>(("Location", new Coordinate(5, 5)), ("IsValid", true)),
            Stub.Of<IDeviceLocalTime>(("UtcNow", (Func<DateTime>)(() => WallClock.UtcNow))),
            Stub.Of<IPinsListener>(("OnNewPinFromBackend", _pushed)),
            Stub.Of<IMapWorld>(),
            Stub.Of<IVexarNotifications>(),
            _chassis,
            _pins
        );
        _presence.SetUserAndInitCharacter(new UserBlock(new()), new CharacterModel().Whole());
        // As the pin builder does: the chassis of every ended pin goes back to its pool.
        _pins.OnPinEnded.Subscribe(end => _chassis.Remove(end.Pin.InstanceId, AnimProtocol.Do, MissingPinProtocol.Log));
        // Subscribed as well as the removal above, so that a pin ended twice would show here as a
        // second entry.
        _pins.OnPinEnded.Subscribe(_ended.Add);
        Log.Written += OnLog;
    }

    public void Dispose()
    {
        // The log's event outlives this test, so the handler has to be taken off or it would go on
        // collecting entries.
        Log.Written -= OnLog;
        _host.Dispose();
    }

    [Fact]
    public void A_battle_pin_ended_as_the_battle_began_is_left_alone_on_the_way_back()
    {
        // Both ids contain "-pin", which is what the log filter looks for; an id without it would
        // let complaints pass unseen.
        var fought = Place("used-battle-pin");
        var spared = Place("unfought-battle-pin");
        _pins.EndPin(new(fought, PinEndParams.Cause.Activated), MissingPinProtocol.Log);

        // This pin has already ended, so the call must add no entry; the next pin is still known
        // and is ended here, which gives the order fought, spared.
        MapPlayables.EndPinAfterBattle(_pins, fought);
        MapPlayables.EndPinAfterBattle(_pins, spared);

        Assert.Equal([fought.InstanceId, spared.InstanceId], _ended.Select(end => end.Pin.InstanceId));
        // One return for each of the two pins.
        Assert.Equal(2, _returnedToPool);
        Assert.Empty(_complaints);
    }

    private PinModelWithLocalMeta Place(string id)
    {
        _pushed.Invoke(
            new(
                new PinModel
                {
                    InstanceId = id,
                    PlayableId = id,
                    Location = new Coordinate(5, 5),
                    CreationTime = WallClock.UtcNow,
                    ExpiryDate = WallClock.UtcNow.AddHours(1),
                },
                17
            )
        );
        // Looks up the pin that the push has just created. Single throws if there is none or if
        // the id was used twice, so each call needs its own id.
        var pin = _pins.KnownPins.Single(known => known.InstanceId.StrVal == id);
        var pool = Stub.Of<ICanReturnAssetPoolId>(("ReturnId", (Action)(() => _returnedToPool++)));
        // Ending the pin removes this chassis, and the return to the stubbed pool raises the
        // count.
        _chassis.Register(new AssetPoolResult<PinChassis>(new AssetPoolRef(pool, PoolId.Empty)), pin);
        return pin;
    }

    // Other tests may log at the same time; only what concerns these pins counts.
    private void OnLog(LogEntry entry)
    {
        // Info entries are passed over, so a plain note about one of these pins is no complaint.
        if (entry.Severity != LogSeverity.Info && entry.Message.Contains("-pin"))
            lock (_complaints)
                _complaints.Add(entry.Message);
    }
}
