namespace Vexar.Core.Presentation;

/// <summary>Stretches a shared line a little beyond the target's length.</summary>
public sealed class SharedLineShapeTargetMatcher : FollowingTargetMatcher
{
    [BakeLocal]
    internal SharedLineRefBehaviour _lineRef = null!;

    protected override void Fit(ITref tref, Vector3 size)
    {
        for (var i = 0; i < _lineRef.PosCount; i++)
            _lineRef.Pos[i].Z = (size.Z + 1) * i / _lineRef.PosCount;
    }
}
