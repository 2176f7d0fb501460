namespace Vexar.Core.Encounter;

/// <summary>Lets a pawn's stats speed up, multiply and sharpen its projectiles.</summary>
public sealed class CommonProjectileMechanicsRuleModel : PawnRuleModel
{
    public override int Priority => RulePriority.Core;
}
