/*
 * Tests the pin listener between the server connection, the map and the app's return to the
 * foreground. The listener hands its handler to the stubbed connection, where Register stores it
 * in _push; a test then pushes through that, and Frames drives the listener so that queued pins
 * come out into _handedOn. The clock, the map and the refresh count are plain fields read or
 * written by the stubs, so a test changes conditions by assigning _now or _map.
 */
namespace Vexar.Core.Tests;

public sealed class PinListenerTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly PinListenerService _listener = new();
    private readonly MinimalUserPresenceSystem _presence = new();
    private readonly SubEvent _refocused = new();
    private readonly List<PinModelWithZoom> _handedOn = [];
    /// <summary>
    /// Does nothing until the listener registers during the constructor's Start, which replaces it.
    /// </summary>
    private Action<PinUpdateEvent> _push = _ => { };
    private Option<MapMasterParams> _map;
    private DateTime _now = new(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc);
    private int _refreshes;
    private readonly List<IVexarNotification> _toasts = [];

    public PinListenerTests()
    {
        SystemSet.Start(
            ContentFolder.Shipped.LoadRepo(),
            // Testers may ask for a toast of every push, which names each pin and marks the invalid ones.
            new MinimalConfigSystem(
                new ConfigMutator(
                    "testers",
                    MutatorPriority.Base,
                    [
                        .. BaselineMutatorDefinition
                            .Baseline.GetAllRecords()
                            .Where(r => r.StringKey != Configs.NotificationOnNewPinDataEnabled.Value),
                        Configs.NotificationOnNewPinDataEnabled + true,
                    ]
                )
            ),
            _presence,
            Stub.Of<IDeviceLocalTime>(("UtcNow", (Func<DateTime>)(() => _now))),
            Stub.Of<IPinApi>(("ForcePinRefresh", (Action)(() => _refreshes++))),
            Stub.Of<IReraririConnection>(
                ("Register", (Func<Action<PinUpdateEvent>, CancelToken>)Register),
                ("OnReconnectAfterAppFocusChange", _refocused)
            ),
            Stub.Of<IMapWorld>(("MapParamsO", (Func<Option<MapMasterParams>>)(() => _map))),
            Stub.Of<IVexarNotifications>(("Do", (Action<IVexarNotification>)_toasts.Add)),
            _listener
        );
        _listener.OnNewPinFromBackend.Subscribe(_handedOn.Add);
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_large_push_waits_for_a_map_and_then_reaches_the_registry_one_pin_a_frame_in_order()
    {
        var pins = Enumerable.Range(0, 50).Select(i => Pin($"p{i}")).ToArray();
        // The null entry counts towards the 51 the toast reports but is never handed on. The empty
        // and the null push that follow each log a complaint and raise no toast.
        _push(new([pins[0], null!, .. pins[1..]]));
        _push(new([]));
        _push(new(null));
        Frames(5);
        Assert.Empty(_handedOn);

        _map = new(Map(zoom: 16));
        // Forty-nine frames give forty-nine pins, so the null uses up no frame; of the five after
        // that only the first has a pin left to give.
        Frames(49);
        Assert.Equal(49, _handedOn.Count);
        Frames(5);

        Assert.Equal(pins.Select(pin => pin.InstanceId), _handedOn.Select(pushed => pushed.PinModel.InstanceId));
        // The pins were pushed before there was a map, so the zoom is the one the map brings
        // later.
        Assert.All(_handedOn, pushed => Assert.Equal(16, pushed.MapZoom));
        Assert.Equal(
            2,
            _host.Logged.Count(entry => entry.Message.Contains("OnNewPinsFromSocket encountered empty pins"))
        );
        var toast = Assert.IsType<VexarTextNotification>(Assert.Single(_toasts)).Text;
        Assert.StartsWith(
            "PinListenerService::OnNewPinsFromSocket (51)\n<color=#4AE5A2>_p0</color>, <color=#f45942>null</color>, ",
            toast
        );
    }

    [Fact]
    public void Coming_back_to_the_game_refreshes_once_a_minute_and_never_without_a_character()
    {
        _listener.Refresh();
        _refocused.Invoke();
        Assert.Equal(0, _refreshes);

        _presence.SetUserAndInitCharacter(new UserBlock(new()), new CharacterModel().Whole());
        _now = _now.AddMinutes(1);
        _refocused.Invoke();
        _now = _now.AddSeconds(59);
        _refocused.Invoke();
        Assert.Equal(1, _refreshes);

        // A map that loads asks every time, and leaves the minute of the returns alone.
        _listener.Refresh();
        // This makes 61 seconds since the last return that refreshed, but only 2 since the direct
        // Refresh. The third refresh therefore shows that the two are timed apart.
        _now = _now.AddSeconds(2);
        _refocused.Invoke();
        Assert.Equal(3, _refreshes);
        Assert.Equal(_now, _listener.LastRefreshTimeUtc);
    }

    private CancelToken Register(Action<PinUpdateEvent> onEvent)
    {
        _push = onEvent;
        // Cancelling does nothing, so _push keeps reaching the handler.
        return new(() => { });
    }

    private void Frames(int count)
    {
        for (var i = 0; i < count; i++)
            _listener.Update(0.02f);
    }

    private static MapMasterParams Map(int zoom) =>
        new(null!, null!, new VexarMapTileSettings { TileZoom = zoom }, default, default, 1, 6, 0);

    private static PinModel Pin(string id) =>
        new()
        {
            InstanceId = id,
            PlayableId = id,
            Location = new(5, 5),
            CreationTime = WallClock.UtcNow,
            ExpiryDate = WallClock.UtcNow.AddHours(1),
        };
}
