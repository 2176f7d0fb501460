namespace Vexar.Core.Encounter;

/// <summary>Makes a pawn easier to stagger and to shock.</summary>
[BoundToRuleModel(typeof(StagedWetRuleModel))]
public sealed class StagedWetRule(IPawnChassis chassis, StagedWetRuleModel m)
    : StagedEffectRule<StagedWetRuleModel>(
        chassis,
        m,
        new("Wet", ImpulseDefenseType.Elemental, StagedEffectFlags.Negative)
    )
{
    protected override void ApplyStage(int stage)
    {
        AddMalus(CommonStat.PoiseRegenInMulti, Constants.WetPoiseRegenMalusPerStage * stage);
        AddBonus(CommonStat.StaggerInMulti, Constants.WetPoiseRegenMalusPerStage * stage);
        AddBonus(StagedStat.ShockDamageInMult, Constants.WetShockDamageInBonusPerStage * stage);
        AddBonus(StagedStat.FreezeFrozenSolidTapHealthMult, Constants.WetFrozenSolidTapHealthBonusPerStage * stage);
        Tint(body => body.AnimWetLerp, stage);
    }
}
