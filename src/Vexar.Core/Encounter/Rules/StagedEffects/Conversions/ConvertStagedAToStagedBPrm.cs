namespace Vexar.Core.Encounter;

/// <summary>How much of one status effect in a hit becomes another.</summary>
public sealed class ConvertStagedAToStagedBPrm : ConversionRuleModel
{
    public StatKey<StagedStatValue> StagedEffectFrom { get; set; }
    public StatKey<StagedStatValue> StagedEffectTo { get; set; }
    public float PowerToConvert { get; set; } = 0.1f;
    public float StageToConvert { get; set; } = 0.1f;

    public override string ToString() =>
        $"{Application} power: {PowerToConvert} stage: {StageToConvert} {StagedEffectFrom}->{StagedEffectTo}";
}
