/*
 * Holds one number, the minion limit, which is 1 unless given and is stored without a range check.
 */
namespace Vexar.Core.Encounter;

/// <summary>Lets a pawn summon minions.</summary>
public sealed class CanHaveMinionsRuleModel : PawnRuleModel
{
    public CanHaveMinionsRuleModel() { }

    public CanHaveMinionsRuleModel(int minionLimit) => MinionLimit = minionLimit;

    public override int Priority => RulePriority.Core;

    public int MinionLimit { get; set; } = 1;
}
