namespace Vexar.Core.Encounter;

/// <summary>Makes a pawn stronger and larger.</summary>
[BoundToRuleModel(typeof(StagedRageRuleModel))]
public sealed class StagedRageRule(IPawnChassis chassis, StagedRageRuleModel m)
    : StagedEffectRule<StagedRageRuleModel>(
        chassis,
        m,
        new("Rage", ImpulseDefenseType.Spiritual, StagedEffectFlags.None)
    )
{
    private float _lastAttackBonus;
    private float _lastAnatomyScaleBonus;

    protected override void HandleNewStage(ValChange<int> change)
    {
        base.HandleNewStage(change);
        var stage = change.New;
        AddBonus(CommonStat.AttackPower, Constants.RageAttackBonusPerStage * stage, ref _lastAttackBonus);
        AddBonus(
            CommonStat.AnatomyScale,
            MathF.Min(Constants.RageAnatomyScaleBonusPerStage * stage, Constants.RageAnatomyScaleBonusMax),
            ref _lastAnatomyScaleBonus
        );
        Tint(body => body.AnimRageLerp, stage);
    }
}
