/*
 * Registers one hit handler for the sides and filters that its model names. A subclass gives the
 * priority and label to the constructor and supplies the change itself in ProcessHit.
 */
namespace Vexar.Core.Encounter;

/// <summary>What rules that edit a pawn's hits have in common: which hits they take.</summary>
public abstract class HitEditingRuleModel : PawnRuleModel
{
    protected HitEditingRuleModel() { }

    protected HitEditingRuleModel(
        IEncounterHitFilter[] hitFilter,
        bool processHitsAsReceiver,
        bool processHitsAsSender
    ) =>
        (HitFilter, ProcessHitsAsReceiver, ProcessHitsAsSender) = (
            hitFilter,
            processHitsAsReceiver,
            processHitsAsSender
        );

    public override int Priority => RulePriority.PostMod;

    public IEncounterHitFilter[] HitFilter { get; set; } =
    [new CauseFilter(ImpulseCause.HexCast), new HasHostilityFilter(), new HasScaleFilter()];
    public bool ProcessHitsAsReceiver { get; set; }
    public bool ProcessHitsAsSender { get; set; } = true;
}

internal abstract class HitEditingRule<TModel> : BattleRule<TModel>
    where TModel : HitEditingRuleModel
{
    /// <summary>
    /// Binds ProcessHit before the subclass's constructor body has run, so ProcessHit should not
    /// depend on fields that are assigned in that body.
    /// </summary>
    protected HitEditingRule(IPawnChassis chassis, TModel m, ImpulsePriority priority, string label)
        : base(chassis, m)
    {
        // Two separate tests, not a choice: with both switches set the handler is registered once
        // for each side, and with neither set the rule edits nothing.
        if (m.ProcessHitsAsReceiver)
            ProcessReceivedHits(priority, label, ProcessHit, m.HitFilter);
        if (m.ProcessHitsAsSender)
            ProcessSentHits(priority, label, ProcessHit, m.HitFilter);
    }

    protected abstract EncounterHit ProcessHit(EncounterHit hit, IHitPipeHandle handle);
}
