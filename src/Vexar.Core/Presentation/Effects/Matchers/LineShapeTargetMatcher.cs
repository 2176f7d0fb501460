namespace Vexar.Core.Presentation;

/// <summary>Lays a line's points forwards, over the target's length.</summary>
[UniversalEditorIcon(EditorIcon.TargetMatcher, false)]
public sealed class LineShapeTargetMatcher : FollowingTargetMatcher
{
    [BakeLocal]
    internal LineRenderer _line = null!;

    public int LineSteps { get; set; } = 10;

    internal float _lastLineSize = 1;

    protected override void Refresh(ITref tref)
    {
        if (!TryGetLength(tref, out var length))
            return;
        // The last point stops one step short of the length.
        _line.PointCount = LineSteps;
        for (var i = 0; i < LineSteps; i++)
            _line.SetPoint(i, new Vector3(0, 0, length * i / LineSteps));
        _lastLineSize = length;
    }
}
