/*
 * Aims the body, casts the ray along its aim, shakes its delivery origins and picks its walking
 * direction. OnStep advances the cast timer and calls CastAimRayWhenDue, whose hits
 * GetHexAimRaycastInput hands on; OnFixedStep calls WobbleDeliveryOrigins, which spends what
 * AddDeliveryWobble has gathered. OnWake must first fill the origins and the resting aim, and Set
 * the hit buffer; DisposeM clears what one pawn leaves behind.
 */
namespace Vexar.Core.Encounter;

public sealed partial class PawnAnatomyController
{
    private const float AimRaycastFrequency = 0.05f;
    private const int AimRaycastBufferSize = 5;
    private const float AimRange = 25;
    private const float WobbleKeptPerStep = 0.8f;
    private const float OriginWobbleMemory = 0.2f;

    /// <summary>
    /// Taken in OnWake and put back by DisposeM, since the aim setters turn and move the node
    /// itself.
    /// </summary>
    private (Vector3 Position, Quaternion Rotation) _restingAim;
    private float _timeSinceLastAimRaycast;
    private PawnDeliveryOrigin _defaultPrimaryDeliveryOrigin;
    private Vector3 _deliveryWobble;

    public Quaternion Aim => _aiming.Rotation;
    public Quaternion AimLs => _aiming.LocalRotation;
    public Vector3 AimForward => _aiming.Forward;
    public int ActiveAimRaycastRequests { get; set; }
    public int AimRaycastCount { get; private set; }
    /// <summary>
    /// Sized by Set and emptied by DisposeM, each time together with the count, so that the count
    /// never exceeds the length.
    /// </summary>
    public RayHit[] AimRaycast { get; private set; } = [];
    public PawnDeliveryOrigin[] DeliveryOrigins { get; private set; } = [];
    public Option<PawnDeliveryOrigin> ExteriorDeliveryOrigin { get; private set; }
    public PawnDeliveryOrigin PrimaryDeliveryOrigin => ExteriorDeliveryOrigin | _defaultPrimaryDeliveryOrigin;
    public Vector3 PrimaryDeliveryOriginPosition => PrimaryDeliveryOrigin.AsTref.Position;
    public Vector3 DeliveryOriginWobble => Vector3.Zero;

    public void SetAimRotLocal(Quaternion aim) => _aiming.LocalRotation = aim;

    public void SetAimPosLocal(Vector3 position) => _aiming.LocalPosition = position;

    public void SetAimRotWorld(Quaternion aim) => _aiming.Rotation = aim;

    public void SetAimPosWorld(Vector3 position) => _aiming.Position = position;

    // Past the count, the buffer still holds the hits of earlier casts.
    public HexAimRaycastInput GetHexAimRaycastInput() =>
        new(
            new Ray(PrimaryDeliveryOriginPosition, AimForward),
            AimRaycast[..AimRaycastCount],
            Floor.Position,
            BsPos: default,
            DefaultToFromSender: false
        );

    public HexAimGyroInput GetHexAimGyroInput() => new(Aim);

    /// <summary>
    /// An index past the end gets the last origin: with two origins, index 5 gives the second.
    /// </summary>
    public PawnDeliveryOrigin GetDeliveryOriginForIndex(int i) =>
        DeliveryOrigins.Length == 0
            ? PawnDeliveryOrigin.Empty
            : DeliveryOrigins[Math.Min(i, DeliveryOrigins.Length - 1)];

    public void SetExteriorDeliveryOrigin(Option<PawnDeliveryOrigin> o)
    {
        if (_showLog)
            Log.Info($"{nameof(PawnAnatomyController)}::{nameof(SetExteriorDeliveryOrigin)} origin: {o}");
        ExteriorDeliveryOrigin = o;
    }

    public void SetDeliveryOriginPosition(int i, Vector3 position)
    {
        if (i < 0 || i >= DeliveryOrigins.Length)
            return;
        if (!DeliveryOrigins[i].T.HasValOut(out var node) || !node.Exists())
            return;
        node.Position = position;
        // Built afresh, so the given position becomes the new resting point and the wobble applied
        // before is not taken off it again.
        DeliveryOrigins[i] = OriginAt(node);
    }

    public void AddDeliveryWobble(Vector3 wobble) => _deliveryWobble += wobble;

    public void DampenDeliveryWobble(float damp) => _deliveryWobble *= damp;

    /// <summary>
    /// Measured from the delta to the facing, so its sign is opposite to that of the turn from the
    /// facing to the delta.
    /// </summary>
    public float GetYawTowardsDelta(Vector3 deltaFromTarget) => Yaw(deltaFromTarget, _floor.Forward);

    public float GetYawTowardsPos(Vector3 pos) => GetYawTowardsDelta((pos - Floor.Position) with { Y = 0 });

    public void FindBestValidMoveAngleForDelta(
        Vector3 delta,
        out int bestIndex,
        out Vector3 localDir,
        out Vector3 worldDir,
        out float dirToPawnForwardYaw,
        out float dirToDeltaYaw
    )
    {
        (bestIndex, localDir, worldDir, dirToPawnForwardYaw, dirToDeltaYaw) = (
            -1,
            Vector3.Forward,
            Vector3.Forward,
            0,
            0
        );
        if (_validXzDirs.Length == 0)
        {
            Log.Error(
                $"{nameof(PawnAnatomyController)} {Name} cannot FindBestValidMoveAngleForDelta, has 0 _validXzDirs"
            );
            return;
        }

        // Directions are stretched to the delta's length before comparing. With an unturned floor
        // and the default directions, a delta of (3, 0, 1) gives a reach of about 3.16; (1, 0)
        // then lies about 1.01 away and (0, 1) about 3.70, so index 1 wins.
        var reach = MathF.Max(1, delta.Length());
        var nearest = float.MaxValue;
        for (var i = 0; i < _validXzDirs.Length; i++)
        {
            var local = new Vector3(_validXzDirs[i].X, 0, _validXzDirs[i].Y);
            var world = _floor.DirectionToWorld(local) with { Y = 0 };
            var distance = Vector3.Distance(reach * world, delta);
            // Strictly nearer, so on a tie the earlier direction stays.
            if (distance < nearest)
                (nearest, bestIndex, localDir, worldDir) = (distance, i, local, world);
        }
        (dirToPawnForwardYaw, dirToDeltaYaw) = (Yaw(Vector3.Forward, localDir), Yaw(worldDir, delta));
    }

    private static float Yaw(Vector3 from, Vector3 to) => Vector3.SignedAngle(from, to, Vector3.Up);

    private static PawnDeliveryOrigin OriginAt(Transform node) =>
        node.Exists() ? new(node, node.GetTref(), node.LocalPosition) : PawnDeliveryOrigin.Empty;

    private void CastAimRayWhenDue()
    {
        // The timer runs on without requests, so the first request after a lull is served at the
        // next step.
        if (ActiveAimRaycastRequests <= 0 || _timeSinceLastAimRaycast < AimRaycastFrequency)
            return;
        _timeSinceLastAimRaycast = 0;
        var ray = new Ray(_aiming.Position, AimForward);
        AimRaycastCount = Physics.CastRay(ray, AimRaycast, AimRange, Layers.EncounterMechanicalMask);
    }

    private void WobbleDeliveryOrigins()
    {
        _deliveryWobble *= WobbleKeptPerStep;
        for (var i = 0; i < DeliveryOrigins.Length; i++)
        {
            var origin = DeliveryOrigins[i];
            if (!origin.T.HasValOut(out var node) || !node.Exists())
                continue;
            // A wobble of 1 gives offsets of 0.8, 0.8 and 0.672 over three steps: the decayed
            // wobble plus a fifth of the last offset.
            var offset = _deliveryWobble + OriginWobbleMemory * origin.WobbleOffset;
            if (offset == origin.LastAppliedWobbleOffset)
                continue;
            // Only the change is added, so the node returns to its resting place as the wobble
            // fades, and moves made by others are kept.
            node.LocalPosition += offset - origin.LastAppliedWobbleOffset;
            DeliveryOrigins[i] = origin with { WobbleOffset = offset, LastAppliedWobbleOffset = offset };
        }
    }
}
