/*
 * Shows an inventory item's body on a pin. The constructor borrows the body from the pool, and
 * OnResponse places and registers it and stores it in _fab. FrameTick reads _fab, so it does
 * nothing until the pool has answered with a body; from then on it turns the item by the angle
 * that SignedAngle works out from the player's position, if the model asks for that.
 */
namespace Vexar.Core.Map;

/// <summary>A body from the inventory's looks, lying on a pin.</summary>
public sealed class ItemPropRuleModel : PinRuleModel
{
    public override int PinRulePriority => 5;

    public AssetId<InventoryItemAnatomy> ItemAnatomyId { get; set; } = MissingAssetId.InventoryItemAnatomy;
    public Vector3 Position { get; set; }
    public Vector3 Rotation { get; set; }
    public Vector3 Scale { get; set; } = Vector3.One;
    public PropScaleMode ScaleMode { get; set; } = PropScaleMode.ByRelative;
    public string[] PropLabels { get; set; } = [];
    public bool TryFacePlayer { get; set; }
    public Vector3 FacePlayerAxis { get; set; } = Vector3.UnitY;

    public override string ToString() => $"{nameof(ItemPropRuleModel)} {ItemAnatomyId} @ {Position}";
}

/// <summary>Lays an item's visual on its pin, and may turn it about an axis as the player walks around it.</summary>
[BoundToRuleModel(typeof(ItemPropRuleModel))]
public sealed class ItemPropRule : PinRuleController<ItemPropRuleModel>, IFrameTickingRule
{
    [ResolveStatic]
    private readonly IPools _pools = null!;

    [ResolveStatic]
    private readonly IMapWorld _mapWorld = null!;

    /// <summary>
    /// Empty until OnResponse succeeds, and left empty when the pool fails, which keeps FrameTick
    /// idle.
    /// </summary>
    private Option<IProp> _fab;

    public ItemPropRule(IPinChassis chassis, ItemPropRuleModel m)
        : base(chassis, m)
    {
        if (chassis.Transform.IsNoneOut(out var parent))
        {
            Log.Error($"{nameof(ItemPropRule)} @ {chassis.DebugName} no transform val, skipping");
            return;
        }
        var loan = _pools.GetForScene(m.ItemAnatomyId, parent, OnResponse);
        // The loan is registered straight away, without waiting to learn whether a body came.
        chassis.Props.RegisterPoolRefForCleanUp(loan.Ref);
    }

    /// <summary>
    /// The turn is set outright and not eased, so tickScale plays no part.
    /// </summary>
    public void FrameTick(float tickScale)
    {
        if (
            !M.TryFacePlayer
            || !_fab.HasValOut(out var item)
            || item.T.IsNoneOut(out var t)
            || _mapWorld.LocalPlayerPinO.IsNoneOut(out var player)
        )
            return;
        // Points from the player to the item: an item at (3, 0, 0) and a player at the origin give
        // (3, 0, 0).
        var d = t.Position - player.Position;
        // The rotation is written whole and not added to the last one, so ticks do not build up.
        t.Rotation = Quaternion.About(M.FacePlayerAxis, SignedAngle(Vector3.Forward, d, M.FacePlayerAxis));
    }

    /// <summary>The angle from one vector to another about an axis, in degrees; 0 when either has no length.</summary>
    public static float SignedAngle(Vector3 from, Vector3 to, Vector3 axis)
    {
        // The lengths are squared, so the limit stands for a length of 0.000001; below it there is
        // no direction to measure.
        if (from.LengthSquared() < 1e-12f || to.LengthSquared() < 1e-12f)
            return 0;
        var angle = Vector3.Angle(from, to);
        // The cross product gives the sign. From (1, 0, 0) to (0, 0, 1) it is (0, -1, 0), so about
        // +Y the result is -90 and about -Y it is 90. Opposite vectors have a zero cross product
        // and give 180.
        return Vector3.Dot(Vector3.Cross(from, to), axis) < 0 ? -angle : angle;
    }

    private void OnResponse(PoolResponse<InventoryItemAnatomy> response)
    {
        if (!response.HasFabOut(out var item, out var e))
        {
            Log.Error(
                $"{nameof(ItemPropRule)}::CreateItem "
                    + string.Format("failed to get {0} from pool {1}: {2}", response.Id, "poolE", e)
            );
            response.Fp.Dispose();
            return;
        }
        item.SetContext(ScalingSpace.World, 1, InventoryItemAnatomyState.Active, InventoryItemAnatomyRefNode.Slot);
        _fab = new(item);
        item.Transform.LocalPosition = M.Position;
        item.Transform.LocalRotation = Quaternion.FromEuler(M.Rotation);
        item.PropScale.SetScale(M.Scale, M.ScaleMode);
        item.Context = new(Chassis);
        item.Labels.Add(M.PropLabels);
        Chassis.Props.RegisterPropAndPoolId(item, response.Fp.Ref);
        item.ForeachZaz(zaz => PinPropLibrary.FadeIn(zaz, item.Transform.Position, item.PropScale.Val));
    }
}
