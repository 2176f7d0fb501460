namespace Vexar.Utilities;

/// <summary>Follows a transform while its own object is active. Conversions ignore the offsets and overrides.</summary>
public sealed class TransformTref(Transform transform) : OffsetTref
{
    public TransformTref(Transform transform, Vector3 positionOffset, Quaternion rotationOffset, Vector3 scaleOffset)
        : this(transform) =>
        (PositionOffset, RotationOffset, ScaleOffset) = (positionOffset, rotationOffset, scaleOffset);

    public TransformTref(
        Transform transform,
        Vector3 localSpaceOffset,
        Vector3 positionOffset,
        Quaternion rotationOffset,
        Vector3 scaleOffset
    )
        : this(transform, positionOffset, rotationOffset, scaleOffset) => LocalOffset = localSpaceOffset;

    public TransformTref(
        Transform transform,
        Option<Vector3> positionOverride,
        Option<Quaternion> rotationOverride,
        Option<Vector3> scaleOverride
    )
        : this(transform) =>
        (PositionOverride, RotationOverride, ScaleOverride) = (positionOverride, rotationOverride, scaleOverride);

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
        (PositionOffset, RotationOffset, ScaleOffset) = (positionOffset, rotationOffset, scaleOffset);

    public override bool IsValid => transform.Exists() && transform.SceneObject.IsActive;

    protected override Quaternion FollowedRotation => transform.Rotation;

    protected override Vector3 FollowedScale => transform.LocalScale;

    public override string ToString()
    {
        var t = transform.IfExists();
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

    protected override Vector3 GetBasePosition() =>
        (PositionOverride | transform.Position)
        + (LocalOffset.LengthSquared() < 9.9999994e-11f ? Vector3.Zero : transform.VectorToWorld(LocalOffset));

    protected override Vector3 Convert(SpaceConversion conversion, Vector3 v) =>
        IsValid ? transform.Convert(conversion, v) : v;
}
