/*
 * Answers all of IPawnAnatomy for a pawn without a body, through one shared instance. Landmarks
 * resolve to the AsTref it inherits, factors are one, rotations are identity, and queries return
 * empty or zero values. Calls that would move, dress or colour a body do nothing, while animation
 * calls report completion at once, so a sequence that waits for them goes on. Equipment questions
 * lead to DummyPawnEquip.Empty.
 */
namespace Vexar.Core.Encounter;

/// <summary>The body of a pawn that has none, so that callers never have to check.</summary>
public sealed class DummyPawnAnatomy : DummyEnvProp, IPawnAnatomy
{
    /// <summary>
    /// Hides the inherited field of the same name, so that this one is typed as an anatomy.
    /// </summary>
    public static new readonly DummyPawnAnatomy Empty = new();

    public float MandalaSize => 1;
    public float MandalaHeight => 1;
    public ITref Floor => AsTref;
    public ITref Top => AsTref;
    public Option<Transform> CenterOfMassT => default;
    public ITref CenterOfMass => AsTref;
    public ITref Aiming => AsTref;
    public IPawnAnim PawnAnim => PawnDummyAnim.Empty;
    public IPawnEquip PawnEquip => DummyPawnEquip.Empty;
    public float MoveAnimSpeedMulti => 1;
    public Quaternion Aim => Quaternion.Identity;
    public Quaternion AimLs => Quaternion.Identity;
    public Vector3 AimForward => Vector3.Forward;
    /// <summary>
    /// Stored, unlike most of the state here, so a caller can raise and lower it as on a real body;
    /// all users of Empty share the one count, and no ray is cast for it.
    /// </summary>
    public int ActiveAimRaycastRequests { get; set; }
    public int AimRaycastCount => 0;
    public RayHit[] AimRaycast => [];
    public PawnDeliveryOrigin[] DeliveryOrigins => [];
    public PawnDeliveryOrigin PrimaryDeliveryOrigin => PawnDeliveryOrigin.Empty;
    public Option<PawnDeliveryOrigin> ExteriorDeliveryOrigin => default;
    public Vector3 PrimaryDeliveryOriginPosition => Vector3.Zero;
    public Vector3 DeliveryOriginWobble => Vector3.Zero;
    public bool UnequipItemsOnDeath => false;

    // What an empty body answers beside its interface: no size, nothing worn, nothing to show or hide.
    public Vector3 Scale { get; set; }
    public IEnumerable<Renderer> EquippedRenderers => [];
    /// <summary>
    /// Passed on at each read, not kept in a field, which would hold one event's listeners for as
    /// long as the shared instance lives.
    /// </summary>
    public SubEvent<PropNodeItemEquipState> OnEquipStateChanged => DummyPawnEquip.Empty.OnEquipStateChanged;

    public void UnequipTempItem(PropNodeItemEquipState e) { }

    public void SetMaterialProperty(string property, float value) { }

    public void SetNodeVisibility(string propLabel, bool isVisible) { }

    public Option<PropNodeItemEquipState> EquipItemToNode(
        Option<AssetId<InventoryItemAnatomy>> itemIdO,
        string propLabel,
        float scale,
        bool isTemp
    ) => default;

    public void DoHitFlash(Color color) { }

    /// <summary>
    /// The callback runs before this call returns, so a caller must have its own state ready first;
    /// a null callback is skipped.
    /// </summary>
    public void DoAnimBattleDamage(float to, ILerp l, Action? onFinished, AnimProtocol p) => onFinished?.Invoke();

    public void DoAnimAlpha(float from, float to, ILerp l, Action? onFinished, AnimProtocol p) => onFinished?.Invoke();

    public void DoAnimEmission(float from, float to, ILerp l, Action? onFinished, AnimProtocol p) =>
        onFinished?.Invoke();

    public void DoZazLerp(
        Func<ZazInstanceBlock, ILerpHandler<float>> getHandler,
        float to,
        ILerp l,
        Action? onFinished,
        AnimProtocol p
    ) => onFinished?.Invoke();

    public void SetEmissionStyle(Option<HexStyle> style) { }

    public void SetOffsetPos(Vector3 pos) { }

    public void SetOffsetRot(Quaternion rot) { }

    public void SetParent(Transform? t) { }

    public PawnDeliveryOrigin GetDeliveryOriginForIndex(int i) => PawnDeliveryOrigin.Empty;

    public void SetExteriorDeliveryOrigin(Option<PawnDeliveryOrigin> o) { }

    public void SetAimRotLocal(Quaternion aim) { }

    public void SetAimPosLocal(Vector3 position) { }

    public void SetAimRotWorld(Quaternion aim) { }

    public void SetAimPosWorld(Vector3 position) { }

    public HexAimRaycastInput GetHexAimRaycastInput() => HexAimRaycastInput.Empty;

    public HexAimGyroInput GetHexAimGyroInput() => HexAimGyroInput.Empty;

    public void SetDeliveryOriginPosition(int i, Vector3 position) { }

    public void SetCenterOfMassPosition(Vector3 position) { }

    public float GetYawTowardsDelta(Vector3 deltaFromTarget) => 0;

    public float GetYawTowardsPos(Vector3 pos) => 0;

    /// <summary>
    /// Reports index 0 with forward directions and no turn, whereas PawnAnatomyController reports
    /// -1 when it has no directions: a caller that tests for a negative index carries on here.
    /// </summary>
    public void FindBestValidMoveAngleForDelta(
        Vector3 delta,
        out int bestIndex,
        out Vector3 localDir,
        out Vector3 worldDir,
        out float dirToPawnForwardYaw,
        out float dirToDeltaYaw
    ) =>
        (bestIndex, localDir, worldDir, dirToPawnForwardYaw, dirToDeltaYaw) = (
            0,
            Vector3.Forward,
            Vector3.Forward,
            0,
            0
        );

    public void AddDeliveryWobble(Vector3 wobble) { }

    public void DampenDeliveryWobble(float damp) { }
}
