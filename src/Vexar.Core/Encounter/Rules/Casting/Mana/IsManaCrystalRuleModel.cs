namespace Vexar.Core.Encounter;

/// <summary>Makes a pawn a mana crystal that waits on the board to be picked up.</summary>
public sealed class IsManaCrystalRuleModel : PawnRuleModel
{
    public override int Priority => RulePriority.Core;
    public Id<ManaCrystal> ManaId { get; set; }
    public ManaCrystalAwakeState InitialState { get; set; }

    public override string ToString() => $"{ManaId} {InitialState}";
}
