namespace Vexar.Core.Encounter;

/// <summary>Lets a pawn be hurt, healed, killed and brought back.</summary>
public sealed class HasHealthRuleModel : PawnRuleModel
{
    public override int Priority => RulePriority.Core;

    /// <summary>Both the health that the pawn starts with and its maximum.</summary>
    public int InitialHealth { get; set; } = 100;

    /// <summary>Content may name it, but the rule does not read it.</summary>
    public int MaximumHealth { get; set; } = 100;
}
