namespace Vexar.Core.Encounter;

/// <summary>Scales the hits that a pawn sends or receives.</summary>
public sealed class MultHitScaleRuleModel : HitEditingRuleModel
{
    public MultHitScaleRuleModel() { }

    public MultHitScaleRuleModel(
        float mult,
        IEncounterHitFilter[] hitFilter,
        bool processHitsAsReceiver,
        bool processHitsAsSender
    )
        : base(hitFilter, processHitsAsReceiver, processHitsAsSender) => Mult = mult;

    public float Mult { get; set; } = 1;
}

[BoundToRuleModel(typeof(MultHitScaleRuleModel))]
internal sealed class MultHitScaleRule(IPawnChassis chassis, MultHitScaleRuleModel m)
    : HitEditingRule<MultHitScaleRuleModel>(chassis, m, ImpulsePriority.ModMult, "scales")
{
    protected override EncounterHit ProcessHit(EncounterHit hit, IHitPipeHandle handle)
    {
        hit.ScalePayload<IScaledImpulse>(M.Mult);
        hit.RefreshMetadata();
        return hit;
    }
}
