namespace Vexar.Core.Encounter;

/// <summary>When and how a pawn turns part of a hit into a status effect.</summary>
public abstract class ConversionRuleModel : PawnRuleModel
{
    public override int Priority => RulePriority.PostCorePreMod;

    public ConversionValueType ValueType { get; set; } = ConversionValueType.Percent;
    public ConversionApplicationType Application { get; set; }
    public bool ProcessHitsAsReceiver { get; set; }
    public bool ProcessHitsAsSender { get; set; } = true;

    /// <summary>Gives the effect to the sender instead of adding it to the hit.</summary>
    public bool ApplyHitsAsSenderToSelf { get; set; }
    public IEncounterHitFilter[] HitFilter { get; set; } =
    [new CauseFilter(ImpulseCause.HexCast), new HasHostilityFilter(), new HasScaleFilter()];
}
