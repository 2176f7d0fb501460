namespace Vexar.Core.Encounter;

/// <summary>Keeps a pawn's body turned the way the local player faces on the board.</summary>
public sealed class FaceLocalPlayerBtRuleModel : PawnRuleModel
{
    public override int Priority => RulePriority.Core;
}
