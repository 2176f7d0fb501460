/*
 * Stores a pose by value and converts with Position and Rotation alone. The shorter constructors
 * fill in no turn and a scale of one, and chain to the primary constructor. LiveTref and
 * TransformTref return this type as their snapshot.
 */
namespace Vexar.Utilities;

/// <summary>A frozen pose. Its conversions ignore the scale, and treat vectors as points.</summary>
public readonly record struct StaticTref(Vector3 Position, Quaternion Rotation, Vector3 Scale) : ITref
{
    public static readonly StaticTref Default = new(Vector3.Zero);

    public StaticTref(Vector3 position)
        : this(position, Quaternion.Identity) { }

    public StaticTref(Vector3 position, Quaternion rotation)
        : this(position, rotation, Vector3.One) { }

    public StaticTref(Vector3 position, Vector3 scale)
        : this(position, Quaternion.Identity, scale) { }

    /// <summary>
    /// An override replaces that part of the pose; a part without one is read from the transform
    /// once, here, and does not follow it afterwards.
    /// </summary>
    public StaticTref(
        Transform referenceTransform,
        Option<Vector3> positionOverride = default,
        Option<Quaternion> rotationOverride = default,
        Option<Vector3> scaleOverride = default
    )
        : this(
            positionOverride | referenceTransform.Position,
            rotationOverride | referenceTransform.Rotation,
            scaleOverride | referenceTransform.LocalScale
        ) { }

    /// <summary>False only for the default value, for which no constructor ran.</summary>
    public bool IsValid { get; } = true;

    public Vector3 Right => Rotation * Vector3.Right;

    public Vector3 Up => Rotation * Vector3.Up;

    public Vector3 Forward => Rotation * Vector3.Forward;

    public Vector3 TransformVector(Vector3 v) => TransformPoint(v);

    public Vector3 TransformDirection(Vector3 direction) => Rotation * direction;

    /// <summary>
    /// Turns first, then moves: with Position (10, 0, 0) and no rotation, (1, 0, 0) becomes (11, 0,
    /// 0).
    /// </summary>
    public Vector3 TransformPoint(Vector3 point) => Rotation * point + Position;

    public Vector3 InverseTransformVector(Vector3 v) => InverseTransformPoint(v);

    /// <summary>
    /// The conjugate undoes the turn only while Rotation has unit length, which no constructor
    /// enforces.
    /// </summary>
    public Vector3 InverseTransformDirection(Vector3 direction) => Quaternion.Conjugate(Rotation) * direction;

    /// <summary>
    /// Takes the steps of TransformPoint in reverse, so the position must go before the turn.
    /// </summary>
    public Vector3 InverseTransformPoint(Vector3 point) => InverseTransformDirection(point - Position);

    public ITref GetStaticSnapshot() => this;

    /// <summary>
    /// A constructor runs here, so the copy is valid even when taken from the default value.
    /// </summary>
    public ITref GetStaticSnapshot(Vector3 posOffset) => new StaticTref(Position + posOffset, Rotation, Scale);

    public override string ToString() => $"StaticTarget: {Position}";
}
