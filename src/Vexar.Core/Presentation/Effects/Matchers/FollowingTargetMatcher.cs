namespace Vexar.Core.Presentation;

/// <summary>A target matcher that keeps its target, and fits itself to it again every frame.</summary>
public abstract class FollowingTargetMatcher : TargetMatcherMono
{
    internal ScalingMode _scalingMode = ScalingMode.Ignore;
    internal float _scale = 1;
    private ITref? _currentTref;

    public sealed override void RefreshForTarget(ITref tref, ScalingMode scalingMode, float scale)
    {
        BeforeTarget();
        (_currentTref, _scalingMode, _scale) = (tref, scalingMode, scale);
        if (tref.IsValid || !FitsNewTargetOnlyWhenValid)
            Refresh(tref);
    }

    /// <summary>Whether a new target that stands for nothing is kept without being fitted to.</summary>
    protected virtual bool FitsNewTargetOnlyWhenValid => true;

    /// <summary>Whether the fitting of every frame waits while the target stands for nothing.</summary>
    protected virtual bool FollowsOnlyWhileValid => false;

    /// <summary>What a kind settles for each new target before it is stored.</summary>
    protected virtual void BeforeTarget() { }

    /// <summary>Fits the matcher to its target.</summary>
    protected abstract void Refresh(ITref tref);

    /// <summary>The target's length combined with the effect's scale; a mode we cannot read leaves the line alone.</summary>
    protected bool TryGetLength(ITref tref, out float length)
    {
        length = 0;
        if (!Enum.IsDefined(_scalingMode))
        {
            Log.Error($"{GetType().Name}::{nameof(RefreshForTarget)} could not handle ScalingMode '{_scalingMode}'");
            return false;
        }
        length = Combine(tref.Scale.Z, _scalingMode, _scale);
        return true;
    }

    // A target that stands for nothing reports fallback values, which most kinds follow all the same.
    protected sealed override void OnStep()
    {
        if (_currentTref is { } tref && (tref.IsValid || !FollowsOnlyWhileValid))
            Refresh(tref);
    }
}
