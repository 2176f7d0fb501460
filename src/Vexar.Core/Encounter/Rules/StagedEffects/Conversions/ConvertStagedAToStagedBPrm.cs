/*
 * Holds the settings that ConvertStagedAToStagedBRule reads to turn part of one staged effect into
 * another. The rule's constructor uses the flags and filters to decide what to register, and its
 * handlers read the amounts and effect keys for each impulse. ToString sums the settings up as
 * text.
 */
namespace Vexar.Core.Encounter;

/// <summary>How much of one status effect in a hit becomes another.</summary>
public sealed class ConvertStagedAToStagedBPrm : PawnRuleModel
{
    public override int Priority => RulePriority.PostCorePreMod;

    public StatKey<StagedStatValue> StagedEffectFrom { get; set; }
    public StatKey<StagedStatValue> StagedEffectTo { get; set; }
    /// <summary>
    /// Power and stage have an amount each but share ValueType, so both are converted in the same
    /// manner.
    /// </summary>
    public float PowerToConvert { get; set; } = 0.1f;
    public float StageToConvert { get; set; } = 0.1f;
    public ConversionValueType ValueType { get; set; } = ConversionValueType.Percent;
    public ConversionApplicationType Application { get; set; }
    public bool ProcessHitsAsReceiver { get; set; }
    public bool ProcessHitsAsSender { get; set; } = true;

    /// <summary>Gives the effect to the sender instead of adding it to the hit.</summary>
    public bool ApplyHitsAsSenderToSelf { get; set; }
    public IEncounterHitFilter[] HitFilter { get; set; } =
    [new CauseFilter(ImpulseCause.HexCast), new HasHostilityFilter(), new HasScaleFilter()];

    public override string ToString()
    {
        var text =
            $"{Application} power: {PowerToConvert} stage: {StageToConvert} {StagedEffectFrom}->{StagedEffectTo}";
        // IGNORED appears when all three hit flags are off, as no side of the hit is then handled.
        if (ProcessHitsAsReceiver)
            text += " ProcessHitsAsReceiver";
        else if (!ProcessHitsAsSender && !ApplyHitsAsSenderToSelf)
            text += " IGNORED";
        if (ProcessHitsAsSender)
            text += " ProcessHitsAsSender";
        if (ApplyHitsAsSenderToSelf)
            text += " ApplyHitsAsSenderToSelf";
        if (HitFilter.Length > 0)
            text += $"({string.Join<IEncounterHitFilter>(", ", HitFilter)})";
        return text;
    }
}
