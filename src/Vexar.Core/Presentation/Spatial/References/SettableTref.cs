namespace Vexar.Core.Presentation;

/// <summary>A pose that code shapes by hand. Like a <see cref="StaticTref"/>, it converts without its scale.</summary>
public abstract class SettableTref : ITref
{
    private Quaternion _rotation = Quaternion.Identity;

    // Each axis is worked out from the rotation when it is first read after the rotation changed.
    private bool _dirtyRight;
    private Vector3 _right = Vector3.Right;
    private bool _dirtyUp;
    private Vector3 _up = Vector3.Up;
    private bool _dirtyForward;
    private Vector3 _forward = Vector3.Forward;

    public bool IsValid { get; set; } = true;

    public abstract Vector3 Position { get; set; }

    public Quaternion Rotation
    {
        get => _rotation;
        set
        {
            _rotation = value;
            _dirtyRight = _dirtyUp = _dirtyForward = true;
        }
    }

    public Vector3 Scale { get; set; } = Vector3.One;

    public Vector3 Right => Axis(ref _dirtyRight, ref _right, Vector3.Right);

    public Vector3 Up => Axis(ref _dirtyUp, ref _up, Vector3.Up);

    public Vector3 Forward => Axis(ref _dirtyForward, ref _forward, Vector3.Forward);

    private StaticTref Pose => new(Position, Rotation, Scale);

    public Vector3 TransformVector(Vector3 v) => Pose.TransformVector(v);

    public Vector3 TransformDirection(Vector3 direction) => Pose.TransformDirection(direction);

    public Vector3 TransformPoint(Vector3 point) => Pose.TransformPoint(point);

    public Vector3 InverseTransformVector(Vector3 v) => Pose.InverseTransformVector(v);

    public Vector3 InverseTransformDirection(Vector3 direction) => Pose.InverseTransformDirection(direction);

    public Vector3 InverseTransformPoint(Vector3 point) => Pose.InverseTransformPoint(point);

    public ITref GetStaticSnapshot() => Pose;

    public ITref GetStaticSnapshot(Vector3 posOffset) => Pose.GetStaticSnapshot(posOffset);

    /// <summary>
    /// Adds angle to angle, which is not the same as one turn after the other. No offset leaves the rotation exactly
    /// as it is, rather than sending it through angles and back.
    /// </summary>
    protected static Quaternion AddEuler(Quaternion rotation, Vector3 degrees) =>
        degrees.LengthSquared() < 9.9999994e-11f ? rotation : Quaternion.FromEuler(rotation.Euler + degrees);

    private Vector3 Axis(ref bool dirty, ref Vector3 axis, Vector3 unit)
    {
        if (dirty)
            (axis, dirty) = (_rotation * unit, false);
        return axis;
    }
}
