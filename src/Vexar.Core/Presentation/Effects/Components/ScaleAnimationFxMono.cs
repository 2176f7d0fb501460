namespace Vexar.Core.Presentation;

/// <summary>What the components share that play an animation map: its clock, its scale, and how it stops.</summary>
public abstract class ScaleAnimationFxMono : ClockedFxMono
{
    internal MatAnimMap _animMap = null!;
    internal float _playTime = 1;
    internal Vector3 _localScaleByAxis = Vector3.One;
    internal float _scaleMultiplier = 1;
    internal bool _reverseOnStop = false;

    public float AnimTime { get; private set; }

    public override bool IsCleanedUp => Phase == FxPhase.Inert || AnimTime > _playTime;

    protected virtual bool AnimatesStop => _reverseOnStop;

    public override void HandlePlay()
    {
        (Phase, AnimTime) = (FxPhase.Playing, 0);
        Show(0);
        SceneObject.SetActive(true);
    }

    public override void HandleStop()
    {
        if (AnimatesStop)
            (Phase, AnimTime) = (FxPhase.Stopping, 0);
        else
            HandleStopImmediate();
    }

    public override void HandleStopImmediate()
    {
        (Phase, AnimTime) = (FxPhase.Inert, 0);
        SceneObject.SetActive(false);
    }

    /// <summary>Shows the present phase at a time in seconds, and says whether that is its end.</summary>
    protected abstract bool Show(float time);

    /// <summary>Shows the play animation at a share of its length.</summary>
    public abstract void RefreshForPlayingTime(float t);

    /// <summary>The transform whose scale the animation sets.</summary>
    protected abstract Transform ScaledTransform { get; }

    [CallFromInspector]
    public void RefreshForNormalizedTime0() => RefreshForPlayingTime(0);

    [CallFromInspector]
    public void RefreshForNormalizedTime1() => RefreshForPlayingTime(1);

    [CallFromInspector]
    public void SetLocalScaleByAxisToCurrentLocalScale() => _localScaleByAxis = ScaledTransform.LocalScale;

    protected Vector3 ScaleAt(MatAnimMap map, float t) =>
        _localScaleByAxis * (map.LocalScaleCurve.Evaluate(t) * _scaleMultiplier);

    protected override void OnStep()
    {
        if (IsClockPaused || Phase == FxPhase.Inert)
            return;
        if (Show(AnimTime))
            Phase = FxPhase.Inert;
        AnimTime += FrameTime.Delta;
    }
}
