namespace Vexar.Core.Encounter;

/// <summary>How much of one status effect in a hit becomes another.</summary>
public sealed class ConvertStagedAToStagedBPrm : ConversionRuleModel
{
    public StatKey<StagedStatValue> StagedEffectFrom { get; set; }
    public StatKey<StagedStatValue> StagedEffectTo { get; set; }
    public float PowerToConvert { get; set; } = 0.1f;
    public float StageToConvert { get; set; } = 0.1f;

    public override string ToString()
    {
        var text =
            $"{Application} power: {PowerToConvert} stage: {StageToConvert} {StagedEffectFrom}->{StagedEffectTo}";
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
