namespace Vexar.Core.Encounter;

/// <summary>How many of the character's slots are unlocked and how many are filled.</summary>
public readonly record struct MannequinStatValue(
    int UnlockedGearSlots,
    int UnlockedCharmSlots,
    int UnlockedHexSlots,
    int EquippedGearSlots,
    int EquippedCharmSlots,
    int EquippedHexSlots
)
{
    /// <summary>The gear and charm slots left empty.</summary>
    public int GetTotalNudeSlots() => UnlockedGearSlots + UnlockedCharmSlots - EquippedGearSlots - EquippedCharmSlots;

    /// <summary>Only the type's full name: the value has no text of its own.</summary>
    public override string ToString() => GetType().FullName!;
}
