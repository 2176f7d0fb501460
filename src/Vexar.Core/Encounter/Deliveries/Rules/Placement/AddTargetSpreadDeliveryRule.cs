/*
 * Offsets the point a delivery aims at, once, as the rule is constructed. The model's spread is
 * scaled from cells to world units and limited to the board, each if asked, then handed to the
 * chassis. No roll is drawn here.
 */
namespace Vexar.Core.Encounter;

/// <inheritdoc cref="AddTargetSpreadDeliveryRule"/>
public sealed class AddTargetSpreadRuleModel() : DeliveryRuleModel
{
    public AddTargetSpreadRuleModel(Vector3 spreadDeltaByAxis, bool isSpreadInBsSpace, bool clampSpreadToChunk)
        : this() =>
        (SpreadDeltaByAxis, IsSpreadInBsSpace, ClampSpreadToChunk) = (
            spreadDeltaByAxis,
            isSpreadInBsSpace,
            clampSpreadToChunk
        );

    public int RulePriority { get; set; } = DeliveryRulePriority.InitialTransformMod;
    public Vector3 SpreadDeltaByAxis { get; set; }

    /// <summary>Counts the spread in lanes and rows.</summary>
    public bool IsSpreadInBsSpace { get; set; } = true;
    public bool ClampSpreadToChunk { get; set; } = true;

    public override int GetPriority() => RulePriority;
}

/// <summary>Scatters the place that the delivery aims at.</summary>
[BoundToRuleModel(typeof(AddTargetSpreadRuleModel))]
public sealed class AddTargetSpreadDeliveryRule : DeliveryRuleController<AddTargetSpreadRuleModel>
{
    [ResolveStatic]
    private readonly IEncounterWorld _encounterWorld = null!;

    public AddTargetSpreadDeliveryRule(IDeliveryChassis chassis, AddTargetSpreadRuleModel m)
        : base(chassis, m)
    {
        var (spread, target) = (m.SpreadDeltaByAxis, chassis.TargetTref.Position);
        // With lane and row scales of 3 and 4, a spread of (2, 1, 1) becomes (6, 1, 4). Without a
        // chunk there is no scale, so the spread falls to zero.
        if (m.IsSpreadInBsSpace)
            spread *= DeliveryRuleWorld.TryGetChunk(_encounterWorld, Chassis, GetType().Name, out var cells)
                ? new(cells.Dimensions.LaneWsScale, 1, cells.Dimensions.RowWsScale)
                : Vector3.Zero;
        // The limit applies to the point aimed at, so the target is added first and taken off
        // again to get back to an offset.
        if (m.ClampSpreadToChunk && _encounterWorld.TryGetChunk(chassis.ChunkId).HasValOut(out var chunk))
            spread = DeliveryRuleWorld.KeepOverBoard(chunk, target + spread) - target;
        chassis.AddTargetSpread(spread);
    }
}
