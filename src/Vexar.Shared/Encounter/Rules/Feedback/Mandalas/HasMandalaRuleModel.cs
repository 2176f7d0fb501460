namespace Vexar.Core.Encounter;

/// <summary>Draws a pawn's status rings around it.</summary>
public sealed class HasMandalaRuleModel : PawnRuleModel
{
    public override int Priority => RulePriority.Core;

    public bool ShowMandala { get; set; } = true;
}
