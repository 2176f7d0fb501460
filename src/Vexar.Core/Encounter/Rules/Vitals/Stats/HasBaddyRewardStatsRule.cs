/*
 * Creates the four reward multipliers on the pawn's stats as the rule is built and does nothing
 * afterwards.
 */
namespace Vexar.Core.Encounter;

/// <summary>Gives an enemy the multipliers of what it drops.</summary>
public sealed class HasBaddyRewardStatsRuleModel : PawnRuleModel
{
    public override int Priority => RulePriority.Core;
}

[BoundToRuleModel(typeof(HasBaddyRewardStatsRuleModel))]
internal sealed class HasBaddyRewardStatsRule : PawnRuleController<HasBaddyRewardStatsRuleModel>
{
    public HasBaddyRewardStatsRule(IPawnChassis chassis, HasBaddyRewardStatsRuleModel m)
        : base(chassis, m)
    {
        // Each multiplier starts at one, the neutral factor, so the rule alone leaves the rewards
        // as they are.
        chassis.Stats.Create(CommonStat.BaddyRewardLootRarity, MultiplierStatValue.One);
        chassis.Stats.Create(CommonStat.BaddyRewardItemQuantity, MultiplierStatValue.One);
        chassis.Stats.Create(CommonStat.BaddyRewardGoldQuantity, MultiplierStatValue.One);
        chassis.Stats.Create(CommonStat.BaddyRewardXpQuantity, MultiplierStatValue.One);
    }
}
