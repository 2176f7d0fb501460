namespace Vexar.Core.Encounter;

/// <summary>A pawn's body: its landmarks, its aim, the points its deliveries leave from, and its look.</summary>
public interface IPawnAnatomy : IProp
{
    float MandalaSize { get; }
    float MandalaHeight { get; }
    ITref Floor { get; }
    ITref Top { get; }
    Option<Transform> CenterOfMassT { get; }
    ITref CenterOfMass { get; }
    ITref Aiming { get; }
    IPawnAnim PawnAnim { get; }
    IPawnEquip PawnEquip { get; }
    float MoveAnimSpeedMulti { get; }
    Quaternion Aim { get; }
    Quaternion AimLs { get; }
    Vector3 AimForward { get; }

    /// <summary>How many callers need the ray along the aim to be cast.</summary>
    int ActiveAimRaycastRequests { get; set; }
    int AimRaycastCount { get; }
    RayHit[] AimRaycast { get; }
    PawnDeliveryOrigin[] DeliveryOrigins { get; }
    PawnDeliveryOrigin PrimaryDeliveryOrigin { get; }

    /// <summary>An origin lent by an equipped item, which then counts as the primary one.</summary>
    Option<PawnDeliveryOrigin> ExteriorDeliveryOrigin { get; }
    Vector3 PrimaryDeliveryOriginPosition { get; }
    Vector3 DeliveryOriginWobble { get; }
    bool UnequipItemsOnDeath { get; }

    void DoHitFlash(Color color);
    void DoAnimBattleDamage(float to, ILerp l, Action? onFinished, AnimProtocol p);
    void DoAnimAlpha(float from, float to, ILerp l, Action? onFinished, AnimProtocol p);
    void DoAnimEmission(float from, float to, ILerp l, Action? onFinished, AnimProtocol p);
    void DoZazLerp(
        Func<ZazInstanceBlock, ILerpHandler<float>> getHandler,
        float to,
        ILerp l,
        Action? onFinished,
        AnimProtocol p
    );
    void SetEmissionStyle(Option<HexStyle> style);
    void SetOffsetPos(Vector3 pos);
    void SetOffsetRot(Quaternion rot);
    void SetParent(Transform? t);
    PawnDeliveryOrigin GetDeliveryOriginForIndex(int i);
    void SetExteriorDeliveryOrigin(Option<PawnDeliveryOrigin> o);
    void SetAimRotLocal(Quaternion aim);
    void SetAimPosLocal(Vector3 position);
    void SetAimRotWorld(Quaternion aim);
    void SetAimPosWorld(Vector3 position);
    HexAimRaycastInput GetHexAimRaycastInput();
    HexAimGyroInput GetHexAimGyroInput();
    void SetDeliveryOriginPosition(int i, Vector3 position);
    void SetCenterOfMassPosition(Vector3 position);
    float GetYawTowardsDelta(Vector3 deltaFromTarget);
    float GetYawTowardsPos(Vector3 pos);

    /// <summary>Of the directions the body can walk in, the one nearest to the way it should go.</summary>
    void FindBestValidMoveAngleForDelta(
        Vector3 delta,
        out int bestIndex,
        out Vector3 localDir,
        out Vector3 worldDir,
        out float dirToPawnForwardYaw,
        out float dirToDeltaYaw
    );
    void AddDeliveryWobble(Vector3 wobble);
    void DampenDeliveryWobble(float damp);
}
