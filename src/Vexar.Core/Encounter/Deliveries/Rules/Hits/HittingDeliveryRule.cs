namespace Vexar.Core.Encounter;

/// <summary>The settings of a rule that hits the cell under its delivery.</summary>
public abstract class CellHitRuleModel : DeliveryRuleModel
{
    [AllowDuplicate]
    public IEncounterImpulse[] HitPayload
    {
        get => field ?? [];
        set;
    }
    public HitConfig HitConfig { get; set; }
    public bool HitEachPawnAtBsPos { get; set; }
    public PawnConstraint PawnConstraint { get; set; }
    public bool AllowFreeTurf { get; set; } = true;
    public bool AllowFriendlyTurf { get; set; }
    public bool AllowEnemyTurf { get; set; } = true;
}

/// <summary>A rule that sends hits of its own, without waiting for a contact.</summary>
public abstract class HittingDeliveryRule<TModel> : DeliveryRuleController<TModel>
    where TModel : DeliveryRuleModel
{
    [ResolveStatic]
    private readonly IEncounterRerariri _encounterRerariri = null!;

    private readonly EncounterTeam _team;

    protected HittingDeliveryRule(IDeliveryChassis chassis, TModel m)
        : base(chassis, m) => _team = SenderTeam;

    /// <summary>A hit on nobody in particular, paid for by the cast that made the delivery.</summary>
    protected EncounterHitContext GetContext(ITref point, BoardPos cell) =>
        new(
            point,
            cell,
            Chassis.TargetTref,
            Chassis.ChunkId,
            Chassis.BoardFace,
            HitTransform.FromOriginAndTarget(point, Chassis.TargetTref),
            Chassis.Style,
            Receiver: default,
            Chassis.Sender,
            Chassis.Hex,
            Chassis.GetRef().Some(),
            Chassis.Context.HasVal ? Chassis.Context.Val.Cost : ImpulseCost.Empty,
            ImpulseCause.Rule,
            Depth: 0,
            ImpulseProtocol.Write
        );

    protected void Send(EncounterHitContext context, HitConfig config, IEncounterImpulse[] payload) =>
        _encounterRerariri.Do(context, new EncounterHit(config, payload));

    protected void HitCell(CellHitRuleModel how, IBoardChunk chunk, BoardPos cell, ITref point)
    {
        if (
            !chunk.IsValidPosForConstraints(
                cell,
                _team,
                how.AllowFreeTurf,
                how.AllowFriendlyTurf,
                how.AllowEnemyTurf,
                how.PawnConstraint
            )
        )
            return;

        var context = GetContext(point, cell) with
        {
            Depth = Chassis.Context.HasVal ? Chassis.Context.Val.Depth + 1 : 0,
        };
        Send(context, how.HitConfig, how.HitPayload);
        if (!how.HitEachPawnAtBsPos)
            return;
        foreach (var pawn in chunk.Pawns.Get(cell).Select(pawn => pawn.GetRefSome()).ToArray())
            Send(context with { Receiver = pawn }, how.HitConfig, how.HitPayload);
    }
}
