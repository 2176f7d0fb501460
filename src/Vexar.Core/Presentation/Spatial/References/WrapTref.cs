/*
 * Derives a position, rotation and scale from another reference by replacing or shifting what that
 * reference reports. The getters cache nothing: each asks the wrapped reference again, so results
 * follow it as it changes, while the settings here are fixed at construction. An override takes
 * the place of the reference's value, and the matching world offset is applied on top of either.
 * Position adds two steps, snapping to a board and an offset along the reference's own axes.
 */
namespace Vexar.Core.Presentation;

/// <summary>Follows another reference, and can snap it to a board. Conversions are those of the wrapped reference.</summary>
public sealed class WrapTref : ITref
{
    private readonly Vector3 _localPositionOffset;
    private readonly Vector3 _worldPositionOffset;
    private readonly Option<Vector3> _positionOverride;
    /// <summary>
    /// Needs its initialiser: a quaternion struct defaults to all zeros, not identity, and Rotation
    /// multiplies by this field even when a constructor has left it alone.
    /// </summary>
    private readonly Quaternion _worldRotationOffset = Quaternion.Identity;
    private readonly Option<Quaternion> _rotationOverride;
    private readonly Vector3 _worldScaleOffset;
    private readonly Option<Vector3> _scaleOverride;
    private readonly ITref _reference;
    /// <summary>
    /// Without a board the two flags below have no effect, since Position reads them only once it
    /// has a chunk.
    /// </summary>
    private readonly Option<IBoardChunk> _chunkO;
    private readonly bool _isRoundToBs;
    private readonly bool _isFloored;

    public WrapTref(ITref reference) => _reference = reference;

    public WrapTref(
        ITref reference,
        Option<IBoardChunk> chunkO,
        PosModifier posMode,
        Vector3 localPositionOffset,
        Option<Quaternion> rotationOverride
    )
        : this(reference)
    {
        (_chunkO, _localPositionOffset, _rotationOverride) = (chunkO, localPositionOffset, rotationOverride);
        // RoundToBsFloor sets both flags; a mode named in neither line leaves the position
        // unsnapped.
        _isRoundToBs = posMode is PosModifier.RoundToBs or PosModifier.RoundToBsFloor;
        _isFloored = posMode is PosModifier.Floor or PosModifier.RoundToBsFloor;
    }

    public WrapTref(ITref reference, Vector3 worldPositionOffset, Option<Quaternion> rotationOverride)
        : this(reference) => (_worldPositionOffset, _rotationOverride) = (worldPositionOffset, rotationOverride);

    public WrapTref(
        ITref reference,
        Vector3 worldPositionOffset,
        Quaternion worldRotationOffset,
        Vector3 worldScaleOffset
    )
        : this(reference) =>
        (_worldPositionOffset, _worldRotationOffset, _worldScaleOffset) = (
            worldPositionOffset,
            worldRotationOffset,
            worldScaleOffset
        );

    public WrapTref(
        ITref reference,
        Vector3 localPositionOffset,
        Vector3 worldPositionOffset,
        Quaternion worldRotationOffset,
        Vector3 worldScaleOffset
    )
        : this(reference, worldPositionOffset, worldRotationOffset, worldScaleOffset) =>
        _localPositionOffset = localPositionOffset;

    public WrapTref(
        ITref reference,
        Option<Vector3> positionOverride,
        Option<Quaternion> rotationOverride,
        Option<Vector3> scaleOverride
    )
        : this(reference) =>
        (_positionOverride, _rotationOverride, _scaleOverride) = (positionOverride, rotationOverride, scaleOverride);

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
        (_worldPositionOffset, _worldRotationOffset, _worldScaleOffset) = (
            worldPositionOffset,
            worldRotationOffset,
            worldScaleOffset
        );

    public bool IsValid => _reference.IsValid;

    public Vector3 Position
    {
        get
        {
            if (!IsValid)
                return Vector3.Zero;
            // The local offset turns with the wrapped reference itself, whatever rotation overrides it.
            var local =
                _localPositionOffset.LengthSquared() < 9.9999994e-11f
                    ? Vector3.Zero
                    : _reference.Rotation * _localPositionOffset;
            var position = _positionOverride.HasVal ? _positionOverride.Val : _reference.Position;
            // Snapping works on the base position alone, flooring before rounding. Both offsets
            // are added afterwards and stay unsnapped: a base snapped to (3, 0, 0) with a world
            // offset of (0, 0.5, 0) and no local offset gives (3, 0.5, 0).
            if (_chunkO.HasValOut(out var chunk))
            {
                if (_isFloored)
                    position = chunk.ToFloor(position);
                if (_isRoundToBs)
                    position = chunk.Round(position);
            }
            return position + _worldPositionOffset + local;
        }
    }

    /// <summary>
    /// The offset is the right-hand factor, and quaternion products depend on order, so swapping
    /// the two would give a different turn.
    /// </summary>
    public Quaternion Rotation =>
        IsValid
            ? (_rotationOverride.HasVal ? _rotationOverride.Val : _reference.Rotation) * _worldRotationOffset
            : Quaternion.Identity;

    /// <summary>
    /// The offset is added, not multiplied: a scale of (2, 2, 2) with an offset of (0.5, 0, 0)
    /// gives (2.5, 2, 2).
    /// </summary>
    public Vector3 Scale =>
        IsValid ? (_scaleOverride.HasVal ? _scaleOverride.Val : _reference.Scale) + _worldScaleOffset : Vector3.One;

    public override string ToString() => $"WrapTarget: '{_reference}'";

    /// <summary>
    /// These axes come from Rotation above, so unlike TransformDirection they do include the
    /// override and the offset.
    /// </summary>
    public Vector3 Right => Rotation * Vector3.Right;

    public Vector3 Up => Rotation * Vector3.Up;

    public Vector3 Forward => Rotation * Vector3.Forward;

    // The conversions are the wrapped reference's, untouched by the offsets, overrides and snapping.
    public Vector3 TransformVector(Vector3 v) => _reference.TransformVector(v);

    public Vector3 TransformDirection(Vector3 direction) => _reference.TransformDirection(direction);

    public Vector3 TransformPoint(Vector3 point) => _reference.TransformPoint(point);

    public Vector3 InverseTransformVector(Vector3 v) => _reference.InverseTransformVector(v);

    public Vector3 InverseTransformDirection(Vector3 direction) => _reference.InverseTransformDirection(direction);

    public Vector3 InverseTransformPoint(Vector3 point) => _reference.InverseTransformPoint(point);

    public ITref GetStaticSnapshot() => GetStaticSnapshot(Vector3.Zero);

    /// <summary>
    /// Evaluates the three getters once and hands over only their values, so the snapshot no longer
    /// follows the reference. The extra offset is added last, in world axes and after snapping; an
    /// invalid reference yields just that offset, with identity rotation and a scale of one.
    /// </summary>
    public ITref GetStaticSnapshot(Vector3 posOffset) => new StaticTref(Position + posOffset, Rotation, Scale);
}
