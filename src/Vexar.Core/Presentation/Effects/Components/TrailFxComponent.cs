namespace Vexar.Core.Presentation;

/// <summary>Leaves a trail behind the effect, which freezes while the encounter is paused.</summary>
[UniversalEditorIcon(EditorIcon.FxComponent, false)]
public sealed class TrailFxComponent : ClockedFxMono
{
    [BakeLocal]
    internal TrailRenderer _trail = null!;

    private float _oldTrailTime;

    // Played and not stopped since: the first late step shows the trail only then.
    private bool _isPlayed;

    public bool IsPlaying { get; private set; }

    public override bool IsCleanedUp => _trail.PointCount < 1;

    // Asked for each time the effect plays, so made once.
    [field: NotCopied]
    protected override Renderer[] Renderers => field ??= [_trail];

    public override void HandlePlay()
    {
        SceneObject.SetActive(true);
        Restart(isShown: false);
        _isPlayed = true;
    }

    // Shown and playing only now, so that no streak runs from where the pool kept the object.
    public override void RefreshForNewlyCreatedAndUpdatedForTref()
    {
        Restart(isShown: _isPlayed);
        IsPlaying = _isPlayed;
    }

    public override void HandleStopImmediate() =>
        (IsPlaying, _isPlayed, _trail.Lifetime, _trail.IsEmitting) = (false, false, _oldTrailTime, false);

    protected override void OnWake()
    {
        _oldTrailTime = _trail.Lifetime;
        base.OnWake();
    }

    protected override void OnEnable()
    {
        Restart(isShown: false);
        base.OnEnable();
    }

    protected override void OnClockChanged(ClockState state)
    {
        // The end of the encounter leaves a held trail as it is, as it does an emitter; stopping it lets it go.
        if (IsPlaying && state == ClockState.Paused)
            _trail.Lifetime = float.MaxValue;
        else if (IsPlaying && state == ClockState.Running)
            _trail.Lifetime = _oldTrailTime;
    }

    private void Restart(bool isShown)
    {
        (_trail.Enabled, _trail.IsEmitting, _trail.Lifetime) = (isShown, isShown, _oldTrailTime);
        _trail.Clear();
    }

    public override void HandleStop() => HandleStopImmediate();
}
