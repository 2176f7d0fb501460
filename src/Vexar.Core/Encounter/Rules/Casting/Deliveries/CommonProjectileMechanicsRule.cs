namespace Vexar.Core.Encounter;

/// <summary>Gives a pawn its projectile stats, so that items and rules have them to change. No shot reads them.</summary>
[BoundToRuleModel(typeof(CommonProjectileMechanicsRuleModel))]
public sealed class CommonProjectileMechanicsRule : PawnRuleController<CommonProjectileMechanicsRuleModel>
{
    public CommonProjectileMechanicsRule(IPawnChassis chassis, CommonProjectileMechanicsRuleModel m)
        : base(chassis, m)
    {
        chassis.Stats.Create(CommonStat.ProjectilesSpeedMulti, MultiplierStatValue.One);
        chassis.Stats.Create(CommonStat.ProjectilesAddedCount, IntStatValue.Zero);
        chassis.Stats.Create(CommonStat.ProjectilesAddedPierce, IntStatValue.Zero);
    }
}
