namespace Vexar.Core.Presentation;

/// <summary>An effect component that heeds the encounter's clock.</summary>
public abstract class ClockedFxMono : FxMono
{
    [ResolveStatic]
    private IEncounterClock? _encounterClock = null;

    private CancelBundle _clockCancels = new();

    // An effect is lent and taken back many times a fight, and subscribes each time it is enabled: with one handler.
    [NotCopied]
    private Action<ValChange<ClockState>>? _onClockChange;

    protected bool IsClockPaused => _encounterClock is { IsPaused: true };

    protected virtual void OnClockChanged(ClockState state) { }

    protected override void OnWake() => Resolve.Auto(this, FollowClock);

    protected override void OnEnable() => FollowClock();

    protected override void OnDisable() => _clockCancels.Clear();

    private void FollowClock()
    {
        _clockCancels.Clear();
        if (IsLive)
            _clockCancels += _encounterClock?.OnStateChanged.Subscribe(
                _onClockChange ??= change => OnClockChanged(change.New)
            );
    }
}
