namespace Vexar.Core.Encounter;

/// <summary>Gives a pawn a pool of mana crystals, which its hexes then have to pay from.</summary>
public sealed class HasManaRuleModel() : PawnRuleModel
{
    public HasManaRuleModel(Id<ManaCrystal>[] initialCrystals, int crystalCapacity, float regenDelay)
        : this() => (InitialCrystals, CrystalCapacity, RegenDelay) = (initialCrystals, crystalCapacity, regenDelay);

    public override int Priority => RulePriority.Core;

    public Id<ManaCrystal>[] InitialCrystals { get; set; } = [];

    public int CrystalCapacity { get; set; } = 100;
    public float RegenDelay { get; set; } = 1;
}
