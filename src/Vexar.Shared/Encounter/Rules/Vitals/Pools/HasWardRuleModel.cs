namespace Vexar.Core.Encounter;

/// <summary>Puts a shield that recharges in front of a pawn's health.</summary>
public sealed class HasWardRuleModel : PawnRuleModel
{
    public HasWardRuleModel() { }

    public HasWardRuleModel(int initialWard, int maximumWard) =>
        (InitialWard, MaximumWard) = (initialWard, maximumWard);

    public override int Priority => RulePriority.Core;

    public int InitialWard { get; set; } = 100;
    public int MaximumWard { get; set; } = 100;
}
