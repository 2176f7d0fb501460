namespace Vexar.Core.Encounter;

/// <summary>The 3D body of a pawn. It is pooled: all that belongs to one pawn is set with the model and ends with it.</summary>
public sealed partial class PawnAnatomyController : MControllerBehaviour<PawnAnatomyController.Model>, IPawnAnatomy
{
    [ResolveStatic]
    private readonly IConfig _config = null!;

    [ResolveStatic]
    private readonly IEncounterClock? _encounterClock = null;

    [ResolveStatic]
    private readonly IPools _pools = null!;

    private readonly PropLabels _labels = new();
    private PawnCommonAnim? _pawnAnim;
    private PawnEquipBlock? _pawnEquip;

    public string DebugName => Name;
    public Option<Transform> T => Transform.Some();
    public IPropLabels Labels => _labels;
    public IPropAnim PropAnim => PawnAnim;
    public IPawnAnim PawnAnim => (IPawnAnim?)_pawnAnim ?? PawnDummyAnim.Empty;
    public IPawnEquip PawnEquip => (IPawnEquip?)_pawnEquip ?? DummyPawnEquip.Empty;
    public PropContext Context => M.Context;
    public IPropScaleHandler PropScale { get; private set; } = DummyPropScaleHandler.Empty;
    public IPropDyeHandler PropBaseColorDye { get; private set; } = DummyDyeHandler.Empty;
    public IPropNodeLibrary PropNodes { get; private set; } = DummyPropNodeLibrary.Empty;
    public IPropOverlays Overlays { get; private set; } = DummyOverlayLibrary.Empty;
    public ITref AsTref { get; private set; } = StaticTref.Default;
    public ITref Floor { get; private set; } = StaticTref.Default;
    public ITref Top { get; private set; } = StaticTref.Default;
    public ITref CenterOfMass { get; private set; } = StaticTref.Default;
    public ITref Aiming { get; private set; } = StaticTref.Default;
    public Option<Transform> CenterOfMassT => _centerOfMass.Some();
    public float MandalaHeight => Top.Position.Y - Floor.Position.Y + _config.Get(Configs.MandalaHeightOffset);

    public float MandalaSize =>
        Transform.LocalScale.Length() * _config.Get(Configs.MandalaScale) * ScaleBlock.AverageSize;

    private bool IsClockRunning => _encounterClock is null or { State: ClockState.Running };

    public override void Set(Model m)
    {
        base.Set(m);
        _pawnEquip?.Space = m.Space;
        _pawnAnim?.SetChassis(m.Chassis.Some());
        PropScale = new PropScaleHandler(Transform, ScaleBlock);
        SceneObject.RecursiveSetLayer(m.Space == ScalingSpace.Ui ? Layers.Ui3d : Layers.EncounterPawnGeometry);
        (Transform.LocalPosition, Transform.LocalRotation) = (Vector3.Zero, Quaternion.Identity);
        foreach (var node in RawPropNodes)
            node.ResetToDefault();
        PropBaseColorDye.Reset();
        ResetForNextPawn(isAnimated: true, m.Chassis as PawnChassis);
        SetContextParameters();
    }

    public void SetOffsetPos(Vector3 pos) => Transform.LocalPosition = pos;

    public void SetOffsetRot(Quaternion rot) => Transform.LocalRotation = rot;

    /// <summary>Puts the body's animation back to its defaults. Nothing in the game calls it yet.</summary>
    public void ResetAnim() => _pawnAnim?.Clear();

    public void SetParent(Transform? t) => Transform.SetParent(t);

    public void SetCenterOfMassPosition(Vector3 position) => _centerOfMass.Position = position;

    public void SetVisible(bool isVisible)
    {
        foreach (var renderer in RawRenderers.Concat(PawnEquip.EquippedRenderers))
            renderer.IfExists()?.Enabled = isVisible;
    }

    public void SetCollidable(bool isCollidable) => PropNodes.SetCollider(isCollidable);

    public override string ToString() => Name;

    protected override void OnWake()
    {
        base.OnWake();
        ReportMissingParts();
        foreach (var block in ZazStylables)
            block.ResetToDefault();
        foreach (var collider in RawPawnColliders)
            collider.SetPropMaster(this);

        AsTref = Transform.GetTref();
        (Floor, Top, CenterOfMass, Aiming) = (
            _floor.GetTref(),
            _top.GetTref(),
            _centerOfMass.GetTref(),
            _aiming.GetTref()
        );
        _restingAim = (_aiming.LocalPosition, _aiming.LocalRotation);
        DeliveryOrigins = [.. _deliveryOrigins.Select(OriginAt)];
        _defaultPrimaryDeliveryOrigin = DeliveryOrigins.FirstOrDefault(OriginAt(Transform));
        PropScale = new PropScaleHandler(Transform, ScaleBlock);
        PropBaseColorDye = new PropDyeHandler(ZazStylables);
        PropNodes = new PropNodeLibrary(Name, RawPawnColliders, RawPropNodes);
        Overlays = new PropOverlayLibrary(RawOverlayBlocks);
        _pawnEquip = new(Name, _pools, PropNodes, Overlays, SkinRoot);
        if (EngineAnim.Exists() && EngineAnim.SceneObject.Get<AnimEventCrier>() is { } crier)
        {
            EngineAnim.Enabled = false;
            _pawnAnim = new(_encounterClock, Name, EngineAnim, crier, Rand.Range(0, 255));
        }
    }

    protected override void OnEnable()
    {
        SetVisible(true);
        SetCollidable(true);
        PawnAnim.CullNullStates();
        if (HasM)
            SetContextParameters();
    }

    protected override void OnStep()
    {
        base.OnStep();
        if (NoM || _encounterClock is { IsPaused: true })
            return;
        _pawnAnim?.RollRand();
        if (!IsClockRunning)
            return;
        foreach (var block in ZazStylables)
        {
            block.SetWsRootPos(Transform.Position);
            block.SetWsScale(PropScale.Val);
        }
        KeepHitboxesWithinReach();
        CastAimRayWhenDue();
    }

    protected override void OnFixedStep()
    {
        if (HasM && IsClockRunning)
            WobbleDeliveryOrigins();
    }

    protected override void DisposeM()
    {
        if (NoM)
            return;
        Overlays.Clear();
        _labels.Clear();
        _pawnAnim?.SetChassis(default);
        _pawnEquip?.Dispose();
        ResetForNextPawn(isAnimated: false, pawn: null);
        RestoreHitboxes();
        // Back to the authored values with the handlers it has: a body goes back to the pool after every pin or
        // battle, and making them anew each time was most of what a walk over the map allocated for its pawns.
        foreach (var block in ZazStylables)
            block.Restart();
        Transform.Zero();
        (_aiming.LocalPosition, _aiming.LocalRotation) = _restingAim;
        (ActiveAimRaycastRequests, ExteriorDeliveryOrigin, _deliveryWobble) = (0, default, Vector3.Zero);
    }

    private void ResetForNextPawn(bool isAnimated, PawnChassis? pawn)
    {
        if (EngineAnim.Exists())
            (EngineAnim.Enabled, EngineAnim.Transform.LocalScale) = (isAnimated, _defaultAnimScale);
        (AimRaycastCount, _timeSinceLastAimRaycast) = (0, 0);
        SetCollidable(true);
        SetEmissionStyle(default);
        foreach (var collider in RawPawnColliders)
        {
            if (pawn is null)
                collider.ClearPawn();
            else
                collider.SetPawn(pawn);
        }
    }

    private void SetContextParameters()
    {
        PawnAnim.Set(AnimParam.IsInMap, Context.IsInMap, AnimLogProtocol.LogIfMissing);
        PawnAnim.Set(AnimParam.IsInEncounter, !Context.IsInMap && Context.IsInEncounter, AnimLogProtocol.LogIfMissing);
        PawnAnim.Set(AnimParam.IsAlive, true, AnimLogProtocol.LogIfMissing);
    }

    /// <summary>Whose body it is, and where it is shown.</summary>
    /// <param name="Chassis">A placeholder outside encounters.</param>
    public readonly record struct Model(IPawnChassis Chassis, PropContext Context, ScalingSpace Space) : IFlowModel;
}
