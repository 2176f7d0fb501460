namespace Vexar.Core.Encounter;

/// <summary>Keeps the record of how far a pawn has walked and stepped.</summary>
public sealed class HasMovementAwarenessRuleModel : PawnRuleModel
{
    public override int Priority => RulePriority.Core;
}
