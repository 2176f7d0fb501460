namespace Vexar.Core.Encounter;

/// <summary>The 3D body of a pawn. It is pooled: all that belongs to one pawn is set with the model and ends with it.</summary>
public sealed partial class PawnAnatomyController : MControllerBehaviour<PawnAnatomyController.Model>, IPawnAnatomy
{
    [ResolveIsResolved]
    private bool _isResolved;

    [ResolveStatic]
    private readonly IConfig _config = null!;

    [ResolveStatic]
    private readonly IEncounterClock? _encounterClock = null;

    [ResolveStatic]
    private readonly IPools _pools = null!;

    private PawnCommonAnim? _pawnAnim;
    private PawnEquipBlock? _pawnEquip;

    public string DebugName => Name;
    public Option<Transform> T { get; private set; }
    public PropLabels RawLabels { get; } = new();
    public IPropLabels Labels => RawLabels;
    public IPropAnim PropAnim => PawnAnim;
    public IPawnAnim PawnAnim => (IPawnAnim?)_pawnAnim ?? PawnDummyAnim.Empty;
    public IPawnEquip PawnEquip => (IPawnEquip?)_pawnEquip ?? DummyPawnEquip.Empty;
    public PropContext Context => HasM ? M.Context : PropContext.Empty;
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

    /// <summary>Never raised here: the equipment block announces its own changes.</summary>
    public SubEvent<PropNodeItemEquipState> OnEquipStateChanged { get; } = new();

    public float MandalaHeight => Top.Position.Y - Floor.Position.Y + _config.Get(Configs.MandalaHeightOffset);

    public float MandalaSize =>
        Transform.LocalScale.Length() * _config.Get(Configs.MandalaScale) * ScaleBlock.AverageSize;

    /// <summary>Without the services, as in a scene built for a picture, the body acts as if its fight ran.</summary>
    private bool IsClockRunning => !_isResolved || _encounterClock is null or { State: ClockState.Running };

    private bool IsClockPaused => _isResolved && _encounterClock is { State: ClockState.Paused };

    public override void Set(Model m)
    {
        base.Set(m);
        TraceStep(nameof(Set));
        if (m.Chassis is null)
            Log.Warning($"{nameof(PawnAnatomyController)}::Set @ {Name} null chassis");
        if (_pawnAnim is null)
            Log.Warning($"{nameof(PawnAnatomyController)}::Set @ {Name} null pawn anim");
        _pawnEquip?.Space = m.Space;
        _pawnAnim?.SetChassis(m.Chassis.SomeNotNull());
        PropScale = new PropScaleHandler(_t, ScaleBlock);
        switch (m.Space)
        {
            case ScalingSpace.World:
                SceneObject.RecursiveSetLayer(Layers.EncounterPawnGeometry);
                break;
            case ScalingSpace.Ui:
                SceneObject.RecursiveSetLayer(Layers.Ui3d);
                break;
            default:
                Log.Error($"{nameof(PawnAnatomyController)} could not recognize {nameof(ScalingSpace)} {m.Space}");
                break;
        }
        PropBaseColorDye.Reset();
        (_t.LocalPosition, _t.LocalRotation) = (Vector3.Zero, Quaternion.Identity);
        (AimRaycast, _timeSinceLastAimRaycast, AimRaycastCount) = (new RayHit[AimRaycastBufferSize], 0, 0);
        foreach (var node in RawPropNodes)
            node.ResetToDefault();
        if (EngineAnim.Exists())
            (EngineAnim.Transform.LocalScale, EngineAnim.Enabled) = (_defaultAnimScale, true);
        SetContextParameters();
        AlwaysDrawDeliveryOriginGizmos = false;
        PropNodes.SetCollider(true);
        SetEmissionStyle(default);
        if (m.Chassis is PawnChassis pawn)
        {
            foreach (var collider in RawPawnColliders)
            {
                collider.SetPawn(pawn);
                collider.SetPropMaster(this);
            }
        }
    }

    public void SetOffsetPos(Vector3 pos) => _t.LocalPosition = pos;

    public void SetOffsetRot(Quaternion rot) => _t.LocalRotation = rot;

    /// <summary>Puts the body's animation back to its defaults. Nothing in the game calls it yet.</summary>
    public void ResetAnim() => _pawnAnim?.Clear();

    public void SetParent(Transform? t) => _t.SetParent(t);

    public void SetCenterOfMassPosition(Vector3 position) => _centerOfMass.Position = position;

    public void SetVisible(bool isVisible)
    {
        foreach (var renderer in RawRenderers.Concat(PawnEquip.EquippedRenderers))
            renderer.IfExists()?.Enabled = isVisible;
    }

    public void SetCollidable(bool isCollidable)
    {
        foreach (var collider in RawPawnColliders)
            collider.IfExists()?.Collider.IfExists()?.Enabled = isCollidable;
    }

    public override string ToString() => Name;

    protected override void OnWake()
    {
        base.OnWake();
        TraceStep(nameof(OnWake));
        // A body made without its bake still has a root: its own.
        _t ??= Transform;
        T = _t.Some();
        AsTref = _t.GetTref();
        ReportMissingParts();
        foreach (var block in ZazStylables)
            block.ResetToDefault();
        if (EngineAnim.Exists())
            (EngineAnim.Enabled, EngineAnim.Transform.LocalScale) = (false, _defaultAnimScale);

        (Top, CenterOfMass, Aiming, Floor) = (
            _top.GetTref(),
            _centerOfMass.GetTref(),
            _aiming.GetTref(),
            _floor.GetTref()
        );
        _restingAim = (_aiming.LocalPosition, _aiming.LocalRotation);
        ExteriorDeliveryOrigin = default;
        DeliveryOrigins = [.. _deliveryOrigins.Select(OriginAt)];
        _defaultPrimaryDeliveryOrigin =
            DeliveryOrigins.Length > 0 ? DeliveryOrigins[0] : new(Transform, Transform.GetTref(), _t.LocalPosition);
        foreach (var collider in RawPawnColliders)
            collider.SetPropMaster(this);
        if (EngineAnim.Exists() && AnimEventCrier.Exists())
            _pawnAnim = new(_encounterClock, Name, EngineAnim, AnimEventCrier, Rand.Range(0, 255));
        PropScale = new PropScaleHandler(_t, ScaleBlock);
        PropBaseColorDye = new PropDyeHandler(
            Name,
            ShaderProp.DyeRColor,
            ShaderProp.DyeGColor,
            ShaderProp.DyeBColor,
            ShaderProp.DyeAColor,
            ZazStylables
        );
        PropNodes = new PropNodeLibrary(Name, RawPawnColliders, RawPropNodes);
        Overlays = new PropOverlayLibrary(Name, this, RawOverlayBlocks);
        _pawnEquip = new(Name, _pools, PropNodes, Overlays, SkinRoot);
    }

    protected override void OnEnable()
    {
        TraceStep(nameof(OnEnable));
        SetVisible(true);
        SetCollidable(true);
        PawnAnim.CullNullStates();
        if (HasM)
            SetContextParameters();
    }

    protected override void OnStep()
    {
        base.OnStep();
        if (NoM)
            return;
        // Outside a fight the clock has no encounter: the body still breathes its random beat, and does nothing more.
        if (!IsClockPaused)
            _pawnAnim?.RollRand();
        if (!IsClockRunning)
            return;
        _timeSinceLastAimRaycast += FrameTime.Delta;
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
        RawLabels.Clear();
        PropNodes.SetCollider(true);
        _pawnAnim?.SetChassis(default);
        _pawnEquip?.Dispose();
        SetEmissionStyle(default);
        foreach (var collider in RawPawnColliders)
            collider.ClearPawn();
        if (EngineAnim.Exists())
            (EngineAnim.Enabled, EngineAnim.Transform.LocalScale) = (false, _defaultAnimScale);
        _t.Zero();
        (AimRaycast, ActiveAimRaycastRequests, AimRaycastCount) = ([], 0, 0);

        // What else one pawn leaves on a pooled body, so that the next starts from the authored body: its grown
        // hitboxes, its shader handlers' state (made anew each time, they were most of what a walk over the map
        // allocated for its pawns), its turned aim, the origin an item lent it and the wobble still in its origins.
        RestoreHitboxes();
        foreach (var block in ZazStylables)
            block.Restart();
        (_aiming.LocalPosition, _aiming.LocalRotation) = _restingAim;
        (ExteriorDeliveryOrigin, _deliveryWobble, _timeSinceLastAimRaycast) = (default, Vector3.Zero, 0);
    }

    private void TraceStep(string step)
    {
        if (_showLog)
            Log.Info($"{nameof(PawnAnatomyController)}::{step} @ {Name}");
    }

    private void SetContextParameters()
    {
        PawnAnim.Set(AnimParam.IsInMap, Context.IsInMap, AnimLogProtocol.LogIfMissing);
        PawnAnim.Set(AnimParam.IsInEncounter, !Context.IsInMap && Context.IsInEncounter, AnimLogProtocol.LogIfMissing);
        PawnAnim.Set(AnimParam.IsAlive, true, AnimLogProtocol.LogIfMissing);
    }

    /// <summary>Names a body's template in the catalogue by its key, as a manifest writes it.</summary>
    public sealed class AssetReference(string? key) : ComponentReference<PawnAnatomyController>(key)
    {
        public static implicit operator AssetReference(string key) => new(key);
    }

    /// <summary>Whose body it is, and where it is shown.</summary>
    /// <param name="Chassis">A placeholder outside encounters.</param>
    public readonly record struct Model(IPawnChassis Chassis, PropContext Context, ScalingSpace Space) : IFlowModel;
}
