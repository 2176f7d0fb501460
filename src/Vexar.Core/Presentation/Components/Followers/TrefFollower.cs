/*
 * Moves an object's position, rotation and scale, each behind its own match flag, from one
 * reference to another. The one-argument Follow sets both ends to the target and applies the pose
 * at once. The longer one takes the present pose as the start and leaves the work to OnStep, which
 * runs while _lerp holds a curve. Both references are read again for every pose, and nothing is
 * written after the move has ended.
 */
namespace Vexar.Core.Presentation;

/// <summary>Moves its object onto a reference, at once or along a curve.</summary>
public sealed class TrefFollower : Behaviour, IBaked
{
    [BakeLocal]
    internal Transform _t = null!;
    internal bool _matchPos = true;
    internal bool _matchRot;
    internal bool _matchScale;

    private float _elapsedLerp;
    private float _progress;

    [NotCopied]
    private Option<ILerp> _lerp;

    [NotCopied]
    private ITref _fromTref = StaticTref.Default;

    [NotCopied]
    private ITref _toTref = StaticTref.Default;

    [NotCopied]
    private Option<Action> _onFinished;

    // Read-only views of the two references, for looking at in a debugger.
    [ShowOnly]
    private Vector3 _fromPos,
        _fromEuler,
        _fromScale,
        _toPos,
        _toEuler,
        _toScale;

    private Transform T => _t ?? Transform;

    public void Bake() => BakeUtilities.BakeAllAttr(this, overwriteExisting: false);

    /// <summary>Replaces a move that is under way, whose callback is then never called.</summary>
    public void Follow(ITref to, ILerp lerp, Action? onFinished, AnimProtocol p)
    {
        if (p == AnimProtocol.Skip)
        {
            Follow(to);
            return;
        }
        Log.Info($"{nameof(TrefFollower)}::Follow {to} {lerp} {p}");
        _elapsedLerp = 0;
        _fromTref = T.GetStaticTref();
        _toTref = to;
        _lerp = lerp.Some();
        _onFinished = onFinished.SomeNotNull();
        RefreshInspection();
    }

    public void Follow(ITref to)
    {
        Log.Info($"{nameof(TrefFollower)}::Follow {to}");
        (_fromTref, _toTref, _elapsedLerp) = (to, to, 0);
        (_lerp, _onFinished) = (default, default);
        // With both ends the same, the pose is the target's whatever _progress was left at by an
        // earlier move.
        ApplyPose();
    }

    protected override void OnWake()
    {
        var now = T.GetStaticTref();
        (_fromTref, _toTref, _lerp, _onFinished) = (now, now, default, default);
    }

    protected override void OnStep()
    {
        if (!_lerp.HasValOut(out var lerp))
            return;

        _elapsedLerp += FrameTime.Delta;
        // With a Time of zero the ratio is infinite, or NaN when no time has passed. Both fail the
        // two comparisons below, so the move ends on this step without asking for a percentage.
        var r = _elapsedLerp / lerp.Time;
        if (r < 0)
            _progress = 0;
        else if (r < 1)
            _progress = lerp.CalculatePercent(_elapsedLerp);
        else
        {
            (_progress, _lerp) = (1, default);
            // The final pose is in place before the callback runs, so the callback sees the object
            // at its target.
            ApplyPose();
            // Cleared first, so that the callback may start the next move.
            var onFinished = _onFinished;
            _onFinished = default;
            onFinished.ValOr(null)?.Invoke();
            return;
        }
        ApplyPose();
    }

    private void ApplyPose()
    {
        // A curve that overshoots is cut off here. From x 2 to x 10, a progress of 0.25 gives 4,
        // and one of 1.2 gives 10.
        var p = Maths.Clamp01(_progress);
        if (_matchPos)
            T.Position = _fromTref.Position + (_toTref.Position - _fromTref.Position) * p;
        if (_matchRot)
            T.Rotation = Quaternion.Slerp(_fromTref.Rotation, _toTref.Rotation, p);
        if (_matchScale)
            T.LocalScale = _fromTref.Scale + (_toTref.Scale - _fromTref.Scale) * p;
        RefreshInspection();
    }

    private void RefreshInspection()
    {
        (_fromPos, _fromEuler, _fromScale) = (_fromTref.Position, _fromTref.Rotation.Euler, _fromTref.Scale);
        (_toPos, _toEuler, _toScale) = (_toTref.Position, _toTref.Rotation.Euler, _toTref.Scale);
    }
}
