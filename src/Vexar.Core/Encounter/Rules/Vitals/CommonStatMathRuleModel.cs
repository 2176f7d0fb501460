namespace Vexar.Core.Encounter;

/// <summary>Lets impulses set and add to any of a pawn's stats.</summary>
public sealed class CommonStatMathRuleModel : PawnRuleModel
{
    public override int Priority => RulePriority.PostCorePreMod;
}
