namespace Vexar.Core.Encounter;

/// <summary>Makes a pawn easier to stagger and to shock.</summary>
[BoundToRuleModel(typeof(StagedWetRuleModel))]
public sealed class StagedWetRule : StagedEffectRule<StagedWetRuleModel>
{
    private float _lastPoiseRegenMalus;
    private float _poiseDamageInMulti;
    private float _lastShockDamageInBonus;
    private float _lastFrozenSolidTapHealthBonus;

    public StagedWetRule(IPawnChassis chassis, StagedWetRuleModel m)
        : base(chassis, m, new("Wet", ImpulseDefenseType.Elemental, StagedEffectFlags.Negative))
    {
        _lastPoiseRegenMalus = 0;
        _poiseDamageInMulti = 0;
        _lastShockDamageInBonus = 0;
        _lastFrozenSolidTapHealthBonus = 0;
    }

    protected override void HandleNewStage(ValChange<int> change)
    {
        base.HandleNewStage(change);
        var (constants, stage) = (Constants, change.New);
        AddMalus(CommonStat.PoiseRegenInMulti, constants.WetPoiseRegenMalusPerStage * stage, ref _lastPoiseRegenMalus);
        // Stagger taken grows by the same share as poise regeneration shrinks.
        AddBonus(CommonStat.StaggerInMulti, constants.WetPoiseRegenMalusPerStage * stage, ref _poiseDamageInMulti);
        AddBonus(
            StagedStat.ShockDamageInMult,
            constants.WetShockDamageInBonusPerStage * stage,
            ref _lastShockDamageInBonus
        );
        AddBonus(
            StagedStat.FreezeFrozenSolidTapHealthMult,
            constants.WetFrozenSolidTapHealthBonusPerStage * stage,
            ref _lastFrozenSolidTapHealthBonus
        );
        Tint(body => body.AnimWetLerp, stage);
    }
}
