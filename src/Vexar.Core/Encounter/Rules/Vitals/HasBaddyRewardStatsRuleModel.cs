namespace Vexar.Core.Encounter;

/// <summary>Gives an enemy the multipliers of what it drops.</summary>
public sealed class HasBaddyRewardStatsRuleModel : PawnRuleModel
{
    public override int Priority => RulePriority.Core;
}
