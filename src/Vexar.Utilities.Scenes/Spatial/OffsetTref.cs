namespace Vexar.Utilities;

/// <summary>A live reference with offsets and overrides. While invalid it stands at the origin, unturned and unscaled.</summary>
public abstract class OffsetTref : LiveTref
{
    /// <summary>In world space.</summary>
    public Vector3 PositionOffset { get; set; }

    public sealed override Vector3 Position => IsValid ? GetBasePosition() + PositionOffset : Vector3.Zero;

    public sealed override Quaternion Rotation =>
        IsValid
            ? (RotationOverride.HasVal ? RotationOverride.Val : FollowedRotation) * RotationOffset
            : Quaternion.Identity;

    public sealed override Vector3 Scale =>
        IsValid ? (ScaleOverride.HasVal ? ScaleOverride.Val : FollowedScale) + ScaleOffset : Vector3.One;

    protected Vector3 LocalOffset { get; init; }
    protected Quaternion RotationOffset { get; init; } = Quaternion.Identity;
    protected Vector3 ScaleOffset { get; init; }
    protected Option<Vector3> PositionOverride { get; init; }
    protected Option<Quaternion> RotationOverride { get; init; }
    protected Option<Vector3> ScaleOverride { get; init; }

    protected abstract Quaternion FollowedRotation { get; }

    protected abstract Vector3 FollowedScale { get; }

    /// <summary>The followed or overriding position, with the local offset.</summary>
    protected abstract Vector3 GetBasePosition();
}
