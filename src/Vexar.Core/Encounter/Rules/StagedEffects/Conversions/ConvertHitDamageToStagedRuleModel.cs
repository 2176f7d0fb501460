namespace Vexar.Core.Encounter;

/// <summary>How much of a hit's damage becomes which status effect.</summary>
public sealed class ConvertHitDamageToStagedRuleModel : PawnRuleModel
{
    public override int Priority => RulePriority.PostCorePreMod;

    public StatKey<StagedStatValue> TargetStagedEffect { get; set; }
    public float DamageToConvert { get; set; } = 0.1f;
    public ConversionValueType ValueType { get; set; } = ConversionValueType.Percent;
    public ConversionApplicationType Application { get; set; }
    public bool ProcessHitsAsReceiver { get; set; }
    public bool ProcessHitsAsSender { get; set; } = true;

    /// <summary>Gives the effect to the sender instead of adding it to the hit.</summary>
    public bool ApplyHitsAsSenderToSelf { get; set; }
    public IEncounterHitFilter[] HitFilter { get; set; } =
    [new CauseFilter(ImpulseCause.HexCast), new HasHostilityFilter(), new HasScaleFilter()];

    public override string ToString() =>
        $"{Application} {DamageToConvert} ->{TargetStagedEffect} ({string.Join<IEncounterHitFilter>(", ", HitFilter)})";
}
