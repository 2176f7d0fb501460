namespace Vexar.Core.Presentation;

/// <summary>Makes a shared line tremble. It swells once more as it stops, and then goes out.</summary>
[UniversalEditorIcon(EditorIcon.FxComponent, false)]
public sealed class SharedLineFxComponent : FxMono
{
    [BakeLocal]
    internal SharedLineRefBehaviour _lineRef = null!;

    [BakeLocal]
    internal SharedLineAnimator _lineAnim = null!;

    internal float _shudderAmount = 0.5f;
    internal float _baseWidth = 1;
    internal float _playFadeTime = 1;
    internal float _stopFadeTime = 1;

    private float _fadeTimeElapsed = 1;

    public override void HandlePlay() => (_lineRef.Enabled, Phase, _fadeTimeElapsed) = (true, FxPhase.Playing, 0);

    public override void HandleStop() => (Phase, _fadeTimeElapsed) = (FxPhase.Stopping, 0);

    public override void HandleStopImmediate() => (Phase, _fadeTimeElapsed) = (FxPhase.Inert, 0);

    protected override void OnStep()
    {
        // The tremble is drawn and the time counted in every frame, at rest too.
        var tremble = Rand.Range(-_shudderAmount, _shudderAmount);
        _fadeTimeElapsed += FrameTime.Delta;
        if (Phase is not (FxPhase.Playing or FxPhase.Stopping))
            return;
        var t = Maths.Clamp01(_fadeTimeElapsed / (Phase == FxPhase.Playing ? _playFadeTime : _stopFadeTime));
        (_lineRef.ScaleMult, _lineAnim.AnimShake) = ((_baseWidth + tremble) * t, t);
        if (Phase == FxPhase.Stopping && t >= 1)
            (Phase, _lineRef.Enabled) = (FxPhase.Inert, false);
    }
}
