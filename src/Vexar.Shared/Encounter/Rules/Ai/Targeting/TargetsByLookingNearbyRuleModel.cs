namespace Vexar.Core.Encounter;

/// <summary>Lets a pawn know the others and pick a target among them.</summary>
public sealed class TargetsByLookingNearbyRuleModel : PawnRuleModel
{
    public override int Priority => RulePriority.Core;
}
