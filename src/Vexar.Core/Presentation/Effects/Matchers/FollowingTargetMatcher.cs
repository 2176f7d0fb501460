namespace Vexar.Core.Presentation;

/// <summary>A target matcher that keeps its target, and fits itself again every frame while that is valid.</summary>
public abstract class FollowingTargetMatcher : TargetMatcherMono
{
    private ITref? _currentTref;
    private ScalingMode _scalingMode = ScalingMode.Ignore;
    private float _scale = 1;

    public sealed override void RefreshForTarget(ITref tref, ScalingMode scalingMode, float scale)
    {
        (_currentTref, _scalingMode, _scale) = (tref, scalingMode, scale);
        OnStep();
    }

    /// <param name="size">The target's scale, combined with the effect's.</param>
    protected abstract void Fit(ITref tref, Vector3 size);

    protected sealed override void OnStep()
    {
        if (_currentTref is not { IsValid: true })
            return;
        if (Enum.IsDefined(_scalingMode))
            Fit(_currentTref, Combine(_currentTref.Scale, _scalingMode, _scale));
        else
            Unhandled.Report(GetType().Name, _scalingMode, operation: nameof(RefreshForTarget));
    }
}
