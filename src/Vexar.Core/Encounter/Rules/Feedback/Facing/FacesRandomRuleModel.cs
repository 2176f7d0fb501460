namespace Vexar.Core.Encounter;

/// <summary>Turns a pawn's body once to a yaw that is the same for the same level and pawn.</summary>
public sealed class FacesRandomRuleModel : PawnRuleModel
{
    public override int Priority => RulePriority.Core;
}
