namespace Vexar.Core.Presentation;

/// <summary>What the components share whose line trembles in width, with one fade at the start and one at the stop.</summary>
public abstract class ShudderFxMono : FxMono
{
    internal float _shudderAmount = 0.5f;
    internal float _baseWidth = 1;
    internal float _playFadeTime = 1;
    internal float _stopFadeTime = 1;

    private float _fadeTimeElapsed = 1;

    protected abstract Component Line { get; }

    public override void HandlePlay() => (Line.Enabled, Phase, _fadeTimeElapsed) = (true, FxPhase.Playing, 0);

    public override void HandleStop() => (Phase, _fadeTimeElapsed) = (FxPhase.Stopping, 0);

    // The pool hides the instance; the line is left as it is.
    public override void HandleStopImmediate() => (Phase, _fadeTimeElapsed) = (FxPhase.Inert, 0);

    /// <param name="progress">How far the present phase's fade has come, from 0 to 1.</param>
    protected abstract void Show(float width, float progress);

    protected override void OnStep()
    {
        if (Phase == FxPhase.Inert)
            return;
        _fadeTimeElapsed += FrameTime.Delta;
        var progress = Maths.Clamp01(_fadeTimeElapsed / (Phase == FxPhase.Playing ? _playFadeTime : _stopFadeTime));
        Show(_baseWidth + Rand.Range(-_shudderAmount, _shudderAmount), progress);
        if (Phase == FxPhase.Stopping && progress >= 1)
            (Phase, Line.Enabled) = (FxPhase.Inert, false);
    }
}
