namespace Vexar.Core.Encounter;

/// <summary>Speeds up the return of mana and the charging of hexes.</summary>
[BoundToRuleModel(typeof(StagedSuperchargeRuleModel))]
public sealed class StagedSuperchargeRule(IPawnChassis chassis, StagedSuperchargeRuleModel m)
    : StagedEffectRule<StagedSuperchargeRuleModel>(
        chassis,
        m,
        new("Supercharge", ImpulseDefenseType.Elemental, StagedEffectFlags.Positive)
    )
{
    private float _lastHexChargeBonus;
    private float _lastManaRegenBonus;

    protected override ITref FxTref => Chassis.Anatomy.Top;

    protected override void HandleNewStage(ValChange<int> change)
    {
        base.HandleNewStage(change);
        var stage = change.New;
        AddBonus(
            CommonStat.HexChargePassiveInMulti,
            Constants.SuperchargeHexChargeBonusPerStage * stage,
            ref _lastHexChargeBonus
        );
        AddBonus(
            CommonStat.ManaRegenInMulti,
            Constants.SuperchargeManaRegenBonusPerStage * stage,
            ref _lastManaRegenBonus
        );
    }
}
