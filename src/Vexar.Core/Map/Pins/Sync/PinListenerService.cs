/*
 * Buffers pins pushed over the socket and passes them to the game at a pace of one a frame.
 * OnNewPinsFromSocket fills the queue; Update empties it through OnNewPinFromBackend, adding the
 * map's tile zoom of that moment. Pins can also be asked for: Refresh sends the request, and a
 * reconnect after a change of app focus does so at most once a minute. SystemInit must come before
 * SystemInit_SecondPass, which subscribes on the resolved connection.
 */
using System.Collections.Concurrent;

namespace Vexar.Core.Map;

/// <inheritdoc cref="IPinsListener"/>
public sealed class PinListenerService
    : IPinsListener,
        ISystemHasInit,
        ISystemHasInitSecondPass,
        ISystemHasUpdate,
        IDisposable
{
    private static readonly TimeSpan RefocusRefreshInterval = TimeSpan.FromMinutes(1);

    private CancelBundle _cancels = new();

    [ResolveStatic]
    private readonly IUserPresence _userPresence = null!;

    [ResolveStatic]
    private readonly IDeviceLocalTime _deviceLocalTime = null!;

    [ResolveStatic]
    private readonly IPinApi _pinApi = null!;

    [ResolveStatic]
    private readonly IReraririConnection _reraririConnection = null!;

    [ResolveStatic]
    private readonly IMapWorld _mapWorld = null!;

    [ResolveStatic]
    private readonly IConfig _config = null!;

    [ResolveStatic]
    private readonly IVexarNotifications _notifications = null!;

    /// <summary>When a return to the foreground last refreshed the pins.</summary>
    public DateTime LastRefreshTimeUtc { get; private set; } = AppConsts.InauguralContentDate;

    /// <summary>Pushes may arrive from any thread; only the frame takes them out.</summary>
    public ConcurrentQueue<PinModel> NewPinsFromBackend { get; } = new();
    public SubEvent<PinModelWithZoom> OnNewPinFromBackend { get; } = new();

    public void SystemInit() => Resolve.Auto(this);

    public void SystemInit_SecondPass()
    {
        _cancels += _reraririConnection.Register<PinUpdateEvent>(pushed => OnNewPinsFromSocket(pushed.Pins));
        _cancels += _reraririConnection.OnReconnectAfterAppFocusChange.Subscribe(RefreshIfItsBeenAWhile);
    }

    public void Dispose() => _cancels.Clear();

    public void Refresh()
    {
        if (_userPresence.LocalCharacterIdO.HasValOut(out var characterId))
            _pinApi.ForcePinRefresh(characterId, FailableRequest.Dummy);
    }

    public void OnNewPinsFromSocket(PinModel?[]? pins)
    {
        if (pins is null or [])
        {
            Log.Warning($"{nameof(PinListenerService)}::OnNewPinsFromSocket encountered empty pins from socket");
            return;
        }
        if (_config.Get(Configs.NotificationOnNewPinDataEnabled))
            _notifications.Do(
                new VexarTextNotification(
                    $"{nameof(PinListenerService)}::OnNewPinsFromSocket ({pins.Length})\n"
                        + string.Join(", ", pins.Select(Describe)),
                    HexStyle.Default,
                    4
                )
            );
        // Null entries are skipped. IsValid only colours the notification; a pin that fails it is
        // queued all the same.
        foreach (var pin in pins)
            if (pin is not null)
                NewPinsFromBackend.Enqueue(pin);

        static string Describe(PinModel? pin) =>
            pin is null
                ? "<color=#f45942>null</color>"
                : $"<color={(pin.IsValid ? "#4AE5A2" : "#f45942")}>{PinModel.SafeGetDebugName(pin)}</color>";
    }

    public void Update(float tickScale)
    {
        // Without a map the pins stay queued, since the zoom they are handed on with comes from
        // it. Once there is one, a push of 30 pins takes 30 frames.
        if (NewPinsFromBackend.IsEmpty || _mapWorld.MapParamsO.IsNoneOut(out var mapParams))
            return;
        if (NewPinsFromBackend.TryDequeue(out var pin))
            OnNewPinFromBackend.Invoke(new(pin, mapParams.Tile.TileZoom));
    }

    public void RefreshIfItsBeenAWhile()
    {
        var now = _deviceLocalTime.UtcNow;
        // After a refresh at 12:00:00, a return at 12:00:40 is skipped and leaves the time as it
        // was; one at 12:01:00 refreshes. Only this method moves the time on, so a direct call of
        // Refresh does not delay the next one here.
        if (now - LastRefreshTimeUtc < RefocusRefreshInterval)
            return;
        Refresh();
        LastRefreshTimeUtc = now;
    }
}
