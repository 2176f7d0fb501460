/*
 * Adds the model's impulses to the payload of hits that a pawn sends, receives or both. The
 * constructor hands the two side switches, the filters and ProcessHit to the wiring's EditHits, so
 * ProcessHit tests nothing itself and relies on that registration to pick its hits. Dispose ends
 * the wiring before the base class is torn down.
 */
namespace Vexar.Core.Encounter;

/// <summary>Adds impulses to the hits that a pawn sends or receives.</summary>
public sealed class AppendToHitRuleModel : PawnRuleModel
{
    public AppendToHitRuleModel() { }

    public AppendToHitRuleModel(
        IEncounterImpulse[] impulses,
        IEncounterHitFilter[] hitFilter,
        bool processHitsAsReceiver,
        bool processHitsAsSender
    ) =>
        (Impulses, HitFilter, ProcessHitsAsReceiver, ProcessHitsAsSender) = (
            impulses,
            hitFilter,
            processHitsAsReceiver,
            processHitsAsSender
        );

    public override int Priority => RulePriority.PostMod;

    public IEncounterImpulse[] Impulses { get; set; } = [];

    /// <summary>By default, hostile hits of a hex cast that still carry some scale.</summary>
    public IEncounterHitFilter[] HitFilter { get; set; } =
    [new CauseFilter(ImpulseCause.HexCast), new HasHostilityFilter(), new HasScaleFilter()];

    public bool ProcessHitsAsReceiver { get; set; }
    /// <summary>
    /// A model built without arguments edits sent hits and leaves received ones alone. The longer
    /// constructor overwrites all four defaults, the filters included.
    /// </summary>
    public bool ProcessHitsAsSender { get; set; } = true;
}

[BoundToRuleModel(typeof(AppendToHitRuleModel))]
internal sealed class AppendToHitRule : PawnRuleController<AppendToHitRuleModel>
{
    [ResolveStatic]
    private readonly IEncounterRerariri _encounterRerariri = null!;

    [ResolveStatic]
    private readonly IEncounterWorld _encounterWorld = null!;

    private CancelBundle _cancels = new();
    private readonly PawnRuleWiring _wiring;

    public AppendToHitRule(IPawnChassis chassis, AppendToHitRuleModel m)
        : base(chassis, m)
    {
        // The resolved fields are read here though nothing in this body fills them, so they must
        // be set by the time the base constructor returns.
        _wiring = new(this, chassis, _cancels, _encounterRerariri, _encounterWorld);
        _wiring.EditHits(
            m.ProcessHitsAsReceiver,
            m.ProcessHitsAsSender,
            m.HitFilter,
            ImpulsePriority.Append,
            "appends impulses",
            ProcessHit
        );
    }

    public override void Dispose()
    {
        _wiring.End();
        base.Dispose();
    }

    // The impulse types and scale of the hit are refreshed by whatever looks at them next.
    private EncounterHit ProcessHit(EncounterHit hit, IHitPipeHandle handle)
    {
        // The same impulse objects from the model go into each hit, so a later step that alters
        // one should put a new impulse in its place, not change the shared one.
        hit.Payload.AddRange(M.Impulses);
        return hit;
    }
}
