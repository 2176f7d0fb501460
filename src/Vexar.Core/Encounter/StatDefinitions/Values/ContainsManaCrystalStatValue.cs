namespace Vexar.Core.Encounter;

/// <summary>Marks a pawn that is itself a mana crystal.</summary>
public readonly record struct ContainsManaCrystalStatValue(
    Id<ManaCrystal> ManaId,
    ManaCrystalAwakeState Awake,
    bool HasMana
)
{
    public override string ToString() => $"{ManaId}: {HasMana} {Awake}";
}

/// <summary>Whether a crystal on the board has turned hostile, and whether it can be picked up.</summary>
public enum ManaCrystalAwakeState
{
    AsleepAndCollectable,
    CorruptedAndAngry,
    CorruptedAndCollectable,
}
