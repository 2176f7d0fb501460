namespace Vexar.Core.Encounter;

/// <summary>Lets a pawn cast the hexes of its loadouts.</summary>
public sealed class CanCastRuleModel() : PawnRuleModel
{
    public CanCastRuleModel(float castSpeed)
        : this() => CastSpeed = castSpeed;

    public override int Priority => RulePriority.Core;
    public float CastSpeed { get; set; } = 1;
    public int HexCostAdd { get; set; }
    public float HexCostMulti { get; set; } = 1;
    public float HexChargePassiveInMulti { get; set; } = 1;
}
