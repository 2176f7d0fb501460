namespace Vexar.Core.Presentation;

/// <summary>An effect component that heeds the encounter's clock, unless it plays on the interface.</summary>
public abstract class ClockedFxMono : FxMono
{
    [ResolveStatic]
    private IEncounterClock? _encounterClock = null;

    private CancelBundle _clockCancels = new();

    // An effect is lent and taken back many times a fight, and subscribes each time it is enabled: with one handler.
    [NotCopied]
    private Action<ValChange<ClockState>>? _onClockChange;

    // The interface goes on answering while a fight is held: the sparkle of the button that paused it, or of the
    // one that closed a lesson just before the next lesson held the clock, would otherwise stand frozen over a card.
    private bool _isOnInterface;

    protected bool IsClockPaused => !_isOnInterface && _encounterClock is { IsPaused: true };

    public override void SetFxSpace(FxSpace space)
    {
        base.SetFxSpace(space);
        _isOnInterface = space == FxSpace.Ui;
    }

    protected virtual void OnClockChanged(ClockState state) { }

    protected override void OnWake() => Resolve.Auto(this, FollowClock);

    protected override void OnEnable() => FollowClock();

    protected override void OnDisable() => _clockCancels.Clear();

    private void FollowClock()
    {
        _clockCancels.Clear();
        if (IsLive)
            _clockCancels += _encounterClock?.OnStateChanged.Subscribe(
                _onClockChange ??= change =>
                {
                    if (!_isOnInterface)
                        OnClockChanged(change.New);
                }
            );
    }
}
