/*
 * Lets rules read and steer a delivery without knowing its concrete body. The shared rule helpers
 * compare ElapsedLifeTime with their delays, push through ApplyForce, and build hit contexts from
 * the sender, hex, style and board members. The registry keeps and looks up deliveries under this
 * type as well.
 */
namespace Vexar.Core.Encounter;

/// <summary>A projectile, beam or field in flight, as its rules see it.</summary>
public interface IDeliveryChassis : IRuleChassis, IHasPositionAndRotation, IHasSelfAsTarget
{
    DeliveryInstanceId InstanceId { get; }
    string DebugName { get; }
    /// <summary>
    /// May be empty; the hit helpers then use an empty cost and depth 0.
    /// </summary>
    Option<EncounterHitContext> Context { get; }
    Option<PawnInstanceRef> Sender { get; }
    Option<HexInstanceRef> Hex { get; }
    VolumeChannel AudioGroup { get; }
    HexStyle Style { get; }
    ITref TargetTref { get; }
    BoardChunkId ChunkId { get; }
    BoardRowFace BoardFace { get; }
    BoardPos OriginBoardPos { get; }
    Vector3 Velocity { get; }
    DeliverySequenceConfig SequenceConfig { get; }
    DeliveryPierceConfig PierceConfig { get; }
    int PirecesElapsed { get; }
    DeliveryPayloadHandlingConfig PayloadHandlingConfig { get; }
    float TimeScale { get; }
    float SpeedMult { get; set; }
    float Speed { get; }

    /// <summary>Seconds since the start; negative while the start is delayed.</summary>
    float ElapsedLifeTime { get; }

    void AddTargetSpread(Vector3 spreadByAxis);
    void SetPosition(Vector3 newPos);
    void ApplyPositionDelta(Vector3 posDelta);
    /// <summary>
    /// The homing helper multiplies by time before calling: a speed of 10 over 0.02 seconds arrives
    /// as a vector of length 0.2.
    /// </summary>
    void ApplyForce(Vector3 force);
    void ApplyRotation(Vector3 eulerDelta);
    void DampenVelocity(float mult);
    void LimitVelocity(float maxSpeed, float limitScale);
    void ReflectVelocity(Plane reflectPlane, Vector3 relevantAxis);
    DeliveryHitEval HandlePayload(StaticTref point, bool forceApplyPayload);
    DeliveryHitEval HandlePayload(IPawnChassis pawn, StaticTref point, bool forceApplyPayload);
    void End();
    void HandleConcludeDelivery();
}
