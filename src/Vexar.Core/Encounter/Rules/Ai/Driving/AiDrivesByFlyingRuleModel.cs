namespace Vexar.Core.Encounter;

/// <summary>Marks a pawn that hovers where it was put and takes no orders to walk.</summary>
public sealed class AiDrivesByFlyingRuleModel : PawnRuleModel
{
    public override int Priority => RulePriority.Core;
}
