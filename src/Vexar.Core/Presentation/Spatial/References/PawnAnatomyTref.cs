/*
 * Takes its position from a delivery origin, its rotation and forward from the aim, and its right
 * and up from the pawn's top, all read live. Reading Scale casts a ray from that position along
 * Forward, so it costs a physics query and its Z changes with what stands in the way. Without an
 * anatomy the values are neutral.
 */
namespace Vexar.Core.Presentation;

/// <summary>Follows one delivery origin of a pawn. Its depth is the free distance along the pawn's aim.</summary>
public sealed class PawnAnatomyTref(IPawnAnatomy? anatomy, float maxRange, int deliveryOriginIndex) : ITref
{
    public const bool DebugDrawRay = true;

    private readonly IPawnAnatomy? _anatomy = anatomy;
    private readonly float _maxRange = maxRange;
    private readonly int _deliveryOriginIndex = deliveryOriginIndex;

    /// <summary>
    /// Looks at the anatomy alone: with an empty list of origins this is still true, and Position
    /// is zero.
    /// </summary>
    public bool IsValid => _anatomy is not null;

    // An index past the last origin takes the last.
    public Vector3 Position =>
        _anatomy?.DeliveryOrigins is [_, ..] origins
            ? origins[Math.Clamp(_deliveryOriginIndex, 0, origins.Length - 1)].AsTref.Position
            : Vector3.Zero;

    public Quaternion Rotation => _anatomy?.Aim ?? Quaternion.Identity;

    public Vector3 Right => _anatomy?.Top.Right ?? Vector3.Right;

    public Vector3 Up => _anatomy?.Top.Up ?? Vector3.Up;

    public Vector3 Forward => _anatomy?.AimForward ?? Vector3.Forward;

    public Vector3 Scale => IsValid ? new(1, 1, Cast()) : Vector3.One;

    /// <summary>
    /// A hit 3 units away within a range of 10 gives 3, and no hit on the masked layers gives the
    /// full 10.
    /// </summary>
    public float Cast()
    {
        var forward = Forward;
        // A forward of almost no length has no usable direction, so it becomes zero instead of
        // being normalised.
        var ray = new Ray(Position, forward.Length() > 1e-5f ? Vector3.Normalize(forward) : Vector3.Zero);
        if (DebugDrawRay)
            DebugMore.DrawRay(ray, _maxRange, Color.Red, 0.1f);
        return Physics.CastRay(ray, out var hit, _maxRange, Layers.EncounterMechanicalMask) ? hit.Distance : _maxRange;
    }

    // The conversions are those of the pawn's aim; without a body they pass through.
    public Vector3 TransformVector(Vector3 v) => _anatomy?.Aiming.TransformVector(v) ?? v;

    public Vector3 TransformDirection(Vector3 direction) => _anatomy?.Aiming.TransformDirection(direction) ?? direction;

    public Vector3 TransformPoint(Vector3 point) => _anatomy?.Aiming.TransformPoint(point) ?? point;

    public Vector3 InverseTransformVector(Vector3 v) => _anatomy?.Aiming.InverseTransformVector(v) ?? v;

    public Vector3 InverseTransformDirection(Vector3 direction) =>
        _anatomy?.Aiming.InverseTransformDirection(direction) ?? direction;

    public Vector3 InverseTransformPoint(Vector3 point) => _anatomy?.Aiming.InverseTransformPoint(point) ?? point;

    public ITref GetStaticSnapshot() => GetStaticSnapshot(Vector3.Zero);

    /// <summary>
    /// Reading Scale here casts once and fixes the distance found, so later obstacles do not change
    /// the snapshot.
    /// </summary>
    public ITref GetStaticSnapshot(Vector3 posOffset) => new StaticTref(Position + posOffset, Rotation, Scale);
}
