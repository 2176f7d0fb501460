namespace Vexar.Core.Encounter;

/// <summary>How much of a hit's damage becomes which status effect.</summary>
public sealed class ConvertHitDamageToStagedRuleModel : ConversionRuleModel
{
    public StatKey<StagedStatValue> TargetStagedEffect { get; set; }
    public float DamageToConvert { get; set; } = 0.1f;

    public override string ToString() =>
        $"{Application} {DamageToConvert} ->{TargetStagedEffect} ({string.Join<IEncounterHitFilter>(", ", HitFilter)})";
}
