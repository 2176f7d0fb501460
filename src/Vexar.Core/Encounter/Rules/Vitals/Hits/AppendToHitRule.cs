namespace Vexar.Core.Encounter;

/// <summary>Adds impulses to the hits that a pawn sends or receives.</summary>
public sealed class AppendToHitRuleModel : HitEditingRuleModel
{
    public AppendToHitRuleModel() { }

    public AppendToHitRuleModel(
        IEncounterImpulse[] impulses,
        IEncounterHitFilter[] hitFilter,
        bool processHitsAsReceiver,
        bool processHitsAsSender
    )
        : base(hitFilter, processHitsAsReceiver, processHitsAsSender) => Impulses = impulses;

    public IEncounterImpulse[] Impulses { get; set; } = [];
}

[BoundToRuleModel(typeof(AppendToHitRuleModel))]
internal sealed class AppendToHitRule(IPawnChassis chassis, AppendToHitRuleModel m)
    : HitEditingRule<AppendToHitRuleModel>(chassis, m, ImpulsePriority.Append, "appends impulses")
{
    protected override EncounterHit ProcessHit(EncounterHit hit, IHitPipeHandle handle)
    {
        hit.Payload.AddRange(M.Impulses);
        return hit;
    }
}
