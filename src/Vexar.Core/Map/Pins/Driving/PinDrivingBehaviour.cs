/*
 * Moves and turns an object in fixed steps towards two stored points, a move target and a facing
 * target. Callers only set the targets; OnFixedStep then turns, moves and works out anew whether
 * each target is reached. DriveTo and TeleportTo set both targets, so a caller who wants another
 * facing must call LookAt after them. While AllowMovement is false the object neither turns nor
 * walks, but its targets are kept.
 */
namespace Vexar.Core.Map;

/// <summary>Walks an object in a straight line over the terrain towards its target, and turns it towards another.</summary>
public sealed class PinDrivingBehaviour : Behaviour, IPinDriver
{
    /// <summary>
    /// Measured with height, while Move puts the object on the ground, so a move target has to lie
    /// at ground height to count as reached.
    /// </summary>
    public const float AtMoveTargetThresholdInMeters = 0.0001f;
    public const float AtFaceTargetThresholdInDegrees = 2.0f;
    private const float TurnDegreesPerSecond = 180;
    private const float TargetMarkSize = 0.2f;

    [ResolveStatic]
    private readonly IMapWorld _mapWorld = null!;

    internal Transform? _t;
    internal PinSpeedProfile _movement = PinSpeedProfile.Default;
    internal PinSpeedProfile _facing = PinSpeedProfile.Default;
    internal bool _moveEnabled = true;
    internal bool _faceEnabled = true;

    private Vector3 _moveTarget;
    private Vector3 _faceTarget;

    public float CurrentSpeed { get; private set; }
    public bool IsAtMoveTarget { get; private set; } = true;
    public bool IsAtFaceTarget { get; private set; } = true;
    public bool AllowMovement { get; set; } = true;

    /// <summary>
    /// The transform to drive: the one in _t if it is set, otherwise this object's own.
    /// </summary>
    private Transform T => _t ?? Transform;

    public void SetMovement(PinSpeedProfile profile) => _movement = profile;

    public void SetFacing(PinSpeedProfile profile) => _facing = profile;

    public void DriveTo(Vector3 position)
    {
        (_moveTarget, _faceTarget) = (position, position);
        RefreshArrival();
    }

    public void TeleportTo(Vector3 position)
    {
        (_moveTarget, _faceTarget, CurrentSpeed) = (position, position, 0);
        T.Position = position;
        RefreshArrival();
    }

    public void LookAt(Vector3 position)
    {
        _faceTarget = position;
        RefreshArrival();
    }

    public void LookTo(float heading)
    {
        _faceTarget = T.Position + Quaternion.About(Vector3.Up, heading) * Vector3.Forward;
        RefreshArrival();
    }

    public void InstantLookAt(Vector3 position)
    {
        _faceTarget = position;
        var direction = position - T.Position;
        // A target at the object's own position gives no direction, so the rotation is then left
        // as it is.
        if (direction.LengthSquared() > 1e-10f)
            T.Rotation = Quaternion.Facing(direction);
        RefreshArrival();
    }

    public void Stop()
    {
        // CurrentSpeed is left to the next Move, which sets it to 0 because the target counts as
        // reached.
        _moveTarget = T.Position;
        IsAtMoveTarget = true;
    }

    /// <summary>
    /// Marks the two targets with a small cube and a label, each with a line from the object, and the object's forward
    /// way, whether or not the object is selected.
    /// </summary>
    public void DrawGizmos(bool isSelected)
    {
        var (at, forward) = (T.Position, T.Forward);
        DebugLines.DrawLine(at, at + forward, Color.White, 0);
        Mark("move target", _moveTarget, Color.Yellow);
        Mark("facing target", _faceTarget, Color.Cyan);

        void Mark(string label, Vector3 target, Color color)
        {
            DebugLines.DrawWireCube(target, TargetMarkSize, color, 0);
            DebugLines.DrawLine(at, target, color, 0);
            GizmosMore.DrawString(label, target, color.Some());
        }
    }

    protected override void OnWake() => Resolve.Auto(this);

    protected override void OnFixedStep()
    {
        // Without a map there is no ground height to stand on, so nothing moves or turns.
        if (_mapWorld.MapO.IsNone)
            return;
        var step = FrameTime.Delta;
        if (_faceEnabled)
            Face(step);
        if (_moveEnabled)
            Move(step);
        RefreshArrival();
    }

    private void Face(float step)
    {
        if (!AllowMovement)
            return;
        // Height is dropped so that the object turns about the upright axis only. With a step of
        // 0.02 seconds it turns at most 3.6 degrees.
        var wanted = (_faceTarget - T.Position) with { Y = 0 };
        if (wanted.LengthSquared() < 1e-10f)
            return;
        T.Rotation = Quaternion.Approach(T.Rotation, Quaternion.Facing(wanted), TurnDegreesPerSecond * step);
    }

    private void Move(float step)
    {
        if (!AllowMovement)
        {
            CurrentSpeed = 0;
            return;
        }

        // Standing still is a step of no length, which still puts the object on the ground below it.
        CurrentSpeed = IsAtMoveTarget ? 0 : MathF.Min(CurrentSpeed + _movement.Acceleration * step, _movement.Max);
        var (from, toTarget) = (T.Position, _moveTarget - T.Position);
        var distance = toTarget.Length();
        var travel = CurrentSpeed * step;
        // A step that would reach or pass the target lands on it: at speed 1 and a step of 0.02
        // the travel is 0.02, so a target 0.01 away is hit exactly. The test for a distance above
        // 0 keeps the division from meeting zero.
        var next =
            travel >= distance && CurrentSpeed > 0 ? _moveTarget
            : distance > 0 ? from + toTarget / distance * travel
            : from;
        T.Position = _mapWorld.GetWorldPosWithHeight(next);
    }

    private void RefreshArrival()
    {
        var position = T.Position;
        IsAtMoveTarget = Vector3.Distance(position, _moveTarget) <= AtMoveTargetThresholdInMeters;
        // This points from the facing target back to the object, so an object that faces its
        // target has an angle near 180 to it. An angle of 179 is 1 off and counts as facing; 175
        // does not. Straight above or below the target there is no direction, and the answer is
        // false.
        var flat = (position - _faceTarget) with { Y = 0 };
        IsAtFaceTarget =
            flat.LengthSquared() > 1e-10f
            && MathF.Abs(180 - Vector3.Angle(T.Forward, flat)) <= AtFaceTargetThresholdInDegrees;
    }
}
