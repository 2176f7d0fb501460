/*
 * Computes a pose from a transform on every read, putting overrides in place of the followed parts
 * and then adding offsets. Position, Rotation and Scale each check IsValid and fall back to a
 * neutral pose, so a reference can become invalid and recover as its object is switched off and
 * on. The axes and snapshots are built from that adjusted pose, while the conversions go straight
 * to the transform. Apart from PositionOffset, the settings are fixed at construction.
 */
namespace Vexar.Utilities;

/// <summary>Follows a transform while its own object is active. Conversions ignore the offsets and overrides.</summary>
public sealed class TransformTref : ITref
{
    private readonly Vector3 _localSpaceOffset;
    private readonly Option<Vector3> _positionOverride;
    /// <summary>
    /// Constructors that take no rotation offset rely on this identity, which leaves the rotation
    /// unchanged when Rotation multiplies by it.
    /// </summary>
    private readonly Quaternion _rotationOffset = Quaternion.Identity;
    private readonly Option<Quaternion> _rotationOverride;
    private readonly Vector3 _scaleOffset;
    private readonly Option<Vector3> _scaleOverride;
    private readonly Transform _transform;

    public TransformTref(Transform transform) => _transform = transform;

    public TransformTref(Transform transform, Vector3 positionOffset, Quaternion rotationOffset, Vector3 scaleOffset)
        : this(transform) =>
        (PositionOffset, _rotationOffset, _scaleOffset) = (positionOffset, rotationOffset, scaleOffset);

    /// <summary>
    /// The two neighbouring vectors are easy to swap: localSpaceOffset swings round as the
    /// transform turns, while positionOffset keeps its world direction.
    /// </summary>
    public TransformTref(
        Transform transform,
        Vector3 localSpaceOffset,
        Vector3 positionOffset,
        Quaternion rotationOffset,
        Vector3 scaleOffset
    )
        : this(transform, positionOffset, rotationOffset, scaleOffset) => _localSpaceOffset = localSpaceOffset;

    public TransformTref(
        Transform transform,
        Option<Vector3> positionOverride,
        Option<Quaternion> rotationOverride,
        Option<Vector3> scaleOverride
    )
        : this(transform) =>
        (_positionOverride, _rotationOverride, _scaleOverride) = (positionOverride, rotationOverride, scaleOverride);

    /// <summary>
    /// Offsets still apply on top of overrides: a position override of (1, 0, 0) with an offset of
    /// (0, 2, 0) gives (1, 2, 0).
    /// </summary>
    public TransformTref(
        Transform transform,
        Vector3 positionOffset,
        Option<Vector3> positionOverride,
        Quaternion rotationOffset,
        Option<Quaternion> rotationOverride,
        Vector3 scaleOffset,
        Option<Vector3> scaleOverride
    )
        : this(transform, positionOverride, rotationOverride, scaleOverride) =>
        (PositionOffset, _rotationOffset, _scaleOffset) = (positionOffset, rotationOffset, scaleOffset);

    /// <summary>In world space.</summary>
    public Vector3 PositionOffset { get; set; }

    /// <summary>
    /// Existence is tested first, so that SceneObject is not read from a transform that is gone.
    /// </summary>
    public bool IsValid => _transform.Exists() && _transform.SceneObject.IsActive;

    public Vector3 Position
    {
        get
        {
            // The origin is also a possible real position, so callers must read IsValid to tell
            // the two apart.
            if (!IsValid)
                return Vector3.Zero;
            // The local offset is turned and scaled by the transform itself, never by the overrides.
            var local =
                _localSpaceOffset.LengthSquared() < 9.9999994e-11f
                    ? Vector3.Zero
                    : _transform.VectorToWorld(_localSpaceOffset);
            // With the transform at (5, 0, 0), no override, PositionOffset (0, 1, 0) and a
            // converted local offset of (0, 0, 2), the result is (5, 1, 2).
            return (_positionOverride | _transform.Position) + PositionOffset + local;
        }
    }

    /// <summary>
    /// The offset multiplies on the right, so it turns about the axes of the base rotation; the
    /// other order would turn it about the world axes.
    /// </summary>
    public Quaternion Rotation =>
        IsValid ? (_rotationOverride | _transform.Rotation) * _rotationOffset : Quaternion.Identity;

    /// <summary>
    /// The offset is added, not multiplied: a scale of (2, 2, 2) with an offset of (0.5, 0, 0)
    /// gives (2.5, 2, 2).
    /// </summary>
    public Vector3 Scale => IsValid ? (_scaleOverride | _transform.LocalScale) + _scaleOffset : Vector3.One;

    public override string ToString()
    {
        // The transform's own value is printed only where it differs from the adjusted one. An
        // inactive transform still exists here, so its real pose can appear beside the neutral
        // one. The rotation limit of 0.999999 is the cosine of half the angle between unit
        // quaternions, so differences under about 0.16 degrees are left out.
        var t = _transform.IfExists();
        var (position, rotation, scale) = (Position, Rotation, Scale);
        return $"TransformTarget: {t?.Name ?? "NULL"}... "
            + (
                t is null || Vector3.Distance(position, t.Position) < 1e-5f
                    ? $"pos: {position}"
                    : $"pos: {position} (t: {t.Position})"
            )
            + ", "
            + (
                t is null || Quaternion.Dot(rotation, t.Rotation) > 0.999999f
                    ? $"rot: {rotation}"
                    : $"rot: {rotation} (t: {t.Rotation})"
            )
            + ", "
            + (
                t is null || Vector3.Distance(scale, t.LocalScale) < 1e-5f
                    ? $"scale: {scale}"
                    : $"scale: {scale} (t: {t.LocalScale})"
            );
    }

    /// <summary>
    /// Unlike TransformDirection, the axes include the rotation override and offset; while invalid
    /// they are the plain world axes.
    /// </summary>
    public Vector3 Right => Rotation * Vector3.Right;

    public Vector3 Up => Rotation * Vector3.Up;

    public Vector3 Forward => Rotation * Vector3.Forward;

    // The conversions are the transform's own, without the offsets and overrides; a lost transform passes them through.
    public Vector3 TransformVector(Vector3 v) => IsValid ? _transform.VectorToWorld(v) : v;

    public Vector3 TransformDirection(Vector3 direction) =>
        IsValid ? _transform.DirectionToWorld(direction) : direction;

    public Vector3 TransformPoint(Vector3 point) => IsValid ? _transform.PointToWorld(point) : point;

    public Vector3 InverseTransformVector(Vector3 v) => IsValid ? _transform.VectorToLocal(v) : v;

    public Vector3 InverseTransformDirection(Vector3 direction) =>
        IsValid ? _transform.DirectionToLocal(direction) : direction;

    public Vector3 InverseTransformPoint(Vector3 point) => IsValid ? _transform.PointToLocal(point) : point;

    public ITref GetStaticSnapshot() => GetStaticSnapshot(Vector3.Zero);

    /// <summary>
    /// The adjusted pose is baked in, so the snapshot's conversions do use the offsets and
    /// overrides, but not the scale. They can therefore differ from the conversions made here.
    /// </summary>
    public ITref GetStaticSnapshot(Vector3 posOffset) => new StaticTref(Position + posOffset, Rotation, Scale);
}
