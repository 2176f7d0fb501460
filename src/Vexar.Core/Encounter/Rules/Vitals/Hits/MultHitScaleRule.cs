namespace Vexar.Core.Encounter;

/// <summary>Scales the hits that a pawn sends or receives.</summary>
public sealed class MultHitScaleRuleModel : PawnRuleModel
{
    public MultHitScaleRuleModel() { }

    public MultHitScaleRuleModel(
        float mult,
        IEncounterHitFilter[] hitFilter,
        bool processHitsAsReceiver,
        bool processHitsAsSender
    ) =>
        (Mult, HitFilter, ProcessHitsAsReceiver, ProcessHitsAsSender) = (
            mult,
            hitFilter,
            processHitsAsReceiver,
            processHitsAsSender
        );

    public override int Priority => RulePriority.PostMod;

    public float Mult { get; set; } = 1;

    /// <summary>By default, hostile hits of a hex cast that still carry some scale.</summary>
    public IEncounterHitFilter[] HitFilter { get; set; } =
    [new CauseFilter(ImpulseCause.HexCast), new HasHostilityFilter(), new HasScaleFilter()];

    public bool ProcessHitsAsReceiver { get; set; }
    public bool ProcessHitsAsSender { get; set; } = true;
}

[BoundToRuleModel(typeof(MultHitScaleRuleModel))]
internal sealed class MultHitScaleRule : BattleRule<MultHitScaleRuleModel>
{
    public MultHitScaleRule(IPawnChassis chassis, MultHitScaleRuleModel m)
        : base(chassis, m)
    {
        if (m.ProcessHitsAsReceiver)
            ProcessReceivedHits(ImpulsePriority.ModMult, "scales", ProcessHit, m.HitFilter);
        if (m.ProcessHitsAsSender)
            ProcessSentHits(ImpulsePriority.ModMult, "scales", ProcessHit, m.HitFilter);
    }

    private EncounterHit ProcessHit(EncounterHit hit, IHitPipeHandle handle)
    {
        hit.ScalePayload<IScaledImpulse>(M.Mult);
        hit.RefreshMetadata();
        return hit;
    }
}
