namespace Vexar.Core.Encounter;

/// <summary>Tints a pawn's body, and lets impulses tint it further.</summary>
public sealed class DyeRuleModel : PawnRuleModel
{
    public override int Priority => RulePriority.Core;

    public DyeChange[] InitialDyeChanges { get; set; } = [];
}
