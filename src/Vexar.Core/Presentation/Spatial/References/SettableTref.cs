namespace Vexar.Core.Presentation;

/// <summary>A pose that code shapes by hand. Like a <see cref="StaticTref"/>, it converts without its scale.</summary>
public abstract class SettableTref : ITref, IHasPositionAndRotation
{
    public bool IsValid { get; set; } = true;

    public Vector3 Position { get; set; }

    public Quaternion Rotation { get; set; } = Quaternion.Identity;

    public Vector3 Scale { get; set; } = Vector3.One;

    public Vector3 Right => Pose.Right;

    public Vector3 Up => Pose.Up;

    public Vector3 Forward => Pose.Forward;

    private StaticTref Pose => new(Position, Rotation, Scale);

    public Vector3 TransformVector(Vector3 v) => Pose.TransformVector(v);

    public Vector3 TransformDirection(Vector3 direction) => Pose.TransformDirection(direction);

    public Vector3 TransformPoint(Vector3 point) => Pose.TransformPoint(point);

    public Vector3 InverseTransformVector(Vector3 v) => Pose.InverseTransformVector(v);

    public Vector3 InverseTransformDirection(Vector3 direction) => Pose.InverseTransformDirection(direction);

    public Vector3 InverseTransformPoint(Vector3 point) => Pose.InverseTransformPoint(point);

    public ITref GetStaticSnapshot() => Pose;

    public ITref GetStaticSnapshot(Vector3 posOffset) => Pose.GetStaticSnapshot(posOffset);

    public override string ToString() =>
        $"{(IsValid ? "" : "INVALID ")}AdHocTref (pos: {Position}, rot: {Rotation}, scale: {Scale})";

    /// <summary>Adds angle to angle, which is not the same as one turn after the other.</summary>
    protected static Quaternion AddEuler(Quaternion rotation, Vector3 degrees) =>
        degrees == Vector3.Zero ? rotation : Quaternion.FromEuler(rotation.Euler + degrees);
}
