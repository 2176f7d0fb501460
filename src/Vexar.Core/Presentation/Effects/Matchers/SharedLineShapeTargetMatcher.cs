/*
 * Spreads the points of a shared line along Z whenever the base class asks for a refit, leaving
 * their X and Y alone.
 */
namespace Vexar.Core.Presentation;

/// <summary>Stretches a shared line a little beyond the target's length.</summary>
[UniversalEditorIcon(EditorIcon.TargetMatcher, false)]
public sealed class SharedLineShapeTargetMatcher : FollowingTargetMatcher
{
    [BakeLocal]
    internal SharedLineRefBehaviour _lineRef = null!;

    internal float _lastLineSize = 1;

    protected override bool FollowsOnlyWhileValid => true;

    protected override void Refresh(ITref tref)
    {
        if (!TryGetLength(tref, out var length))
            return;
        var size = length + 1;
        // With length 4 and 5 points, size is 5 and the points lie at 0, 1, 2, 3 and 4.
        for (var i = 0; i < _lineRef.PosCount; i++)
            _lineRef.Pos[i].Z = size * i / _lineRef.PosCount;
        _lastLineSize = size;
    }
}
