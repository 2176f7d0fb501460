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
        return $"TransformTarget: {t?.Name ?? "NULL"}... pos: {Beside(Position, t?.Position)}, "
            + $"rot: {Beside(Rotation, t?.Rotation)}, scale: {Beside(Scale, t?.LocalScale)}";

        static string Beside<T>(T shown, T? own)
            where T : struct => own is null || shown.Equals(own) ? $"{shown}" : $"{shown} (t: {own})";
    }

    protected override Vector3 GetBasePosition() =>
        (PositionOverride | transform.Position)
        + (LocalOffset == Vector3.Zero ? Vector3.Zero : transform.VectorToWorld(LocalOffset));

    protected override Vector3 Convert(SpaceConversion conversion, Vector3 v) =>
        IsValid ? transform.Convert(conversion, v) : v;
}
