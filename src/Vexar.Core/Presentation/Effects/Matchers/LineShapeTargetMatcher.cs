namespace Vexar.Core.Presentation;

/// <summary>Lays a line's points forwards, over the target's length.</summary>
public sealed class LineShapeTargetMatcher : FollowingTargetMatcher
{
    [BakeLocal]
    internal LineRenderer _line = null!;

    public int LineSteps { get; set; } = 10;

    protected override void Fit(ITref tref, Vector3 size)
    {
        _line.PointCount = LineSteps;
        for (var i = 0; i < LineSteps; i++)
            _line.SetPoint(i, new Vector3(0, 0, size.Z * i / LineSteps));
    }
}
