namespace Vexar.Core.Presentation;

/// <summary>Makes a line's width tremble, swelling in as it plays and thinning out as it stops.</summary>
[UniversalEditorIcon(EditorIcon.FxComponent, false)]
public sealed class LineShudderFxComponent : FxMono
{
    [BakeLocal]
    internal LineRenderer _line = null!;

    internal float _shudderAmount = 0.5f;
    internal float _baseWidth = 1;
    internal float _playFadeTime = 1;
    internal float _stopFadeTime = 1;

    private float _fadeTimeElapsed = 1;

    public override void HandlePlay() => (_line.Enabled, Phase, _fadeTimeElapsed) = (true, FxPhase.Playing, 0);

    public override void HandleStop() => (Phase, _fadeTimeElapsed) = (FxPhase.Stopping, 0);

    // The pool hides the instance; the line is left as it is.
    public override void HandleStopImmediate() => (Phase, _fadeTimeElapsed) = (FxPhase.Inert, 0);

    protected override void OnStep()
    {
        // The tremble is drawn and the time counted in every frame, at rest too.
        var tremble = Rand.Range(-_shudderAmount, _shudderAmount);
        _fadeTimeElapsed += FrameTime.Delta;
        if (Phase == FxPhase.Playing)
            _line.StartWidth = _line.EndWidth =
                (_baseWidth + tremble) * Maths.Clamp01(_fadeTimeElapsed / _playFadeTime);
        else if (Phase == FxPhase.Stopping)
        {
            var t = _fadeTimeElapsed / _stopFadeTime;
            _line.StartWidth = _line.EndWidth = (_baseWidth + tremble) * (1 - Maths.Clamp01(t));
            if (t >= 1)
                (Phase, _line.Enabled) = (FxPhase.Inert, false);
        }
    }
}
