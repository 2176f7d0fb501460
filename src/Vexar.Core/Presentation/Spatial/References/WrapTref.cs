namespace Vexar.Core.Presentation;

/// <summary>Follows another reference, and can snap it to a board. Conversions are those of the wrapped reference.</summary>
public sealed class WrapTref(ITref reference) : OffsetTref
{
    private readonly Option<IBoardChunk> _chunkO;
    private readonly PosModifier _posMode;

    public WrapTref(
        ITref reference,
        Option<IBoardChunk> chunkO,
        PosModifier posMode,
        Vector3 localPositionOffset,
        Option<Quaternion> rotationOverride
    )
        : this(reference) =>
        (_chunkO, _posMode, LocalOffset, RotationOverride) = (chunkO, posMode, localPositionOffset, rotationOverride);

    public WrapTref(ITref reference, Vector3 worldPositionOffset, Option<Quaternion> rotationOverride)
        : this(reference) => (PositionOffset, RotationOverride) = (worldPositionOffset, rotationOverride);

    public WrapTref(
        ITref reference,
        Vector3 worldPositionOffset,
        Quaternion worldRotationOffset,
        Vector3 worldScaleOffset
    )
        : this(reference) =>
        (PositionOffset, RotationOffset, ScaleOffset) = (worldPositionOffset, worldRotationOffset, worldScaleOffset);

    public WrapTref(
        ITref reference,
        Vector3 localPositionOffset,
        Vector3 worldPositionOffset,
        Quaternion worldRotationOffset,
        Vector3 worldScaleOffset
    )
        : this(reference, worldPositionOffset, worldRotationOffset, worldScaleOffset) =>
        LocalOffset = localPositionOffset;

    public WrapTref(
        ITref reference,
        Option<Vector3> positionOverride,
        Option<Quaternion> rotationOverride,
        Option<Vector3> scaleOverride
    )
        : this(reference) =>
        (PositionOverride, RotationOverride, ScaleOverride) = (positionOverride, rotationOverride, scaleOverride);

    public WrapTref(
        ITref reference,
        Vector3 worldPositionOffset,
        Option<Vector3> positionOverride,
        Quaternion worldRotationOffset,
        Option<Quaternion> rotationOverride,
        Vector3 worldScaleOffset,
        Option<Vector3> scaleOverride
    )
        : this(reference, positionOverride, rotationOverride, scaleOverride) =>
        (PositionOffset, RotationOffset, ScaleOffset) = (worldPositionOffset, worldRotationOffset, worldScaleOffset);

    public override bool IsValid => reference.IsValid;

    protected override Quaternion FollowedRotation => reference.Rotation;

    protected override Vector3 FollowedScale => reference.Scale;

    public override string ToString() => $"WrapTarget: '{reference}'";

    protected override Vector3 GetBasePosition()
    {
        var position = PositionOverride | reference.Position;
        if (_chunkO.HasValOut(out var chunk))
        {
            if (_posMode is PosModifier.Floor or PosModifier.RoundToBsFloor)
                position = chunk.ToFloor(position);
            if (_posMode is PosModifier.RoundToBs or PosModifier.RoundToBsFloor)
                position = chunk.Round(position);
        }
        return LocalOffset == Vector3.Zero ? position : position + reference.Rotation * LocalOffset;
    }

    protected override Vector3 Convert(SpaceConversion conversion, Vector3 v) => reference.Convert(conversion, v);
}
