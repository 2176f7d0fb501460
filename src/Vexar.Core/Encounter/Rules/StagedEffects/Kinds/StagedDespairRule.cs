namespace Vexar.Core.Encounter;

/// <summary>Weakens a pawn's attacks and slows the charging of its hexes.</summary>
[BoundToRuleModel(typeof(StagedDespairRuleModel))]
public sealed class StagedDespairRule(IPawnChassis chassis, StagedDespairRuleModel m)
    : StagedEffectRule<StagedDespairRuleModel>(
        chassis,
        m,
        new("Despair", ImpulseDefenseType.Spiritual, StagedEffectFlags.Negative)
    )
{
    private float _lastAttackMalus;
    private float _lastHexChargeMalus;

    protected override void HandleNewStage(ValChange<int> change)
    {
        base.HandleNewStage(change);
        var stage = change.New;
        AddMalus(CommonStat.AttackPower, Constants.DespairAttackMalusPerStage * stage, ref _lastAttackMalus);
        AddMalus(
            CommonStat.HexChargePassiveInMulti,
            Constants.DespairHexChargeMalusPerStage * stage,
            ref _lastHexChargeMalus
        );
        Tint(body => body.AnimDespairLerp, stage);
    }
}
