namespace Vexar.Core.Encounter;

/// <summary>Shows the mandala of the pawn's target, and keeps those of the others it knows small or hidden.</summary>
public sealed class RevealsMandalaRuleModel : PawnRuleModel
{
    public override int Priority => RulePriority.Core;
}
