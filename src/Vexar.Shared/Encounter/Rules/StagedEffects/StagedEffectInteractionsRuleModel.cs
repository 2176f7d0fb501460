namespace Vexar.Core.Encounter;

/// <summary>Makes opposed effects, such as burn and wet, cancel each other.</summary>
public sealed class StagedEffectInteractionsRuleModel : PawnRuleModel
{
    public override int Priority => RulePriority.Core;
}
