/*
 * Multiplies the scalable impulses of chosen hits by one fixed factor. The constructor registers
 * ProcessHit through the wiring's EditHits with the model's side switches and filters, so
 * ProcessHit works on whatever that registration lets through.
 */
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

    /// <summary>
    /// The default of 1 asks for no change, while 0.5 asks each scalable impulse for half.
    /// </summary>
    public float Mult { get; set; } = 1;

    /// <summary>By default, hostile hits of a hex cast that still carry some scale.</summary>
    public IEncounterHitFilter[] HitFilter { get; set; } =
    [new CauseFilter(ImpulseCause.HexCast), new HasHostilityFilter(), new HasScaleFilter()];

    public bool ProcessHitsAsReceiver { get; set; }
    public bool ProcessHitsAsSender { get; set; } = true;
}

[BoundToRuleModel(typeof(MultHitScaleRuleModel))]
internal sealed class MultHitScaleRule : PawnRuleController<MultHitScaleRuleModel>
{
    [ResolveStatic]
    private readonly IEncounterRerariri _encounterRerariri = null!;

    [ResolveStatic]
    private readonly IEncounterWorld _encounterWorld = null!;

    private CancelBundle _cancels = new();
    private readonly PawnRuleWiring _wiring;

    public MultHitScaleRule(IPawnChassis chassis, MultHitScaleRuleModel m)
        : base(chassis, m)
    {
        _wiring = new(this, chassis, _cancels, _encounterRerariri, _encounterWorld);
        // AppendToHitRule registers at Append and this rule at ModMult, so the order of those two
        // priorities settles whether appended impulses are scaled as well.
        _wiring.EditHits(
            m.ProcessHitsAsReceiver,
            m.ProcessHitsAsSender,
            m.HitFilter,
            ImpulsePriority.ModMult,
            "scales",
            ProcessHit
        );
    }

    public override void Dispose()
    {
        _wiring.End();
        base.Dispose();
    }

    private EncounterHit ProcessHit(EncounterHit hit, IHitPipeHandle handle)
    {
        // IScaledImpulse is the very bound that ScalePayload sets on its type, so this is the
        // widest choice it offers: anything scalable, not damage alone.
        hit.ScalePayload<IScaledImpulse>(M.Mult);
        // Must come after the scaling, or later steps could go by the hit's scale from before it.
        hit.RefreshMetadata();
        return hit;
    }
}
