namespace Vexar.Core.Encounter;

/// <summary>Keeps the tally of what the player's character does and earns in one fight.</summary>
public sealed class CharacterAwarenessRuleModel() : PawnRuleModel
{
    public CharacterAwarenessRuleModel(
        long initialXp,
        CurrencyValueModel[] initialCurrencies,
        int unlockedGearSlots,
        int unlockedCharmSlots,
        int unlockedHexSlots,
        int equippedGearSlots,
        int equippedCharmSlots,
        int equippedHexSlots
    )
        : this()
    {
        (InitialXp, InitialCurrencies) = (initialXp, initialCurrencies);
        (UnlockedGearSlots, UnlockedCharmSlots, UnlockedHexSlots) = (
            unlockedGearSlots,
            unlockedCharmSlots,
            unlockedHexSlots
        );
        (EquippedGearSlots, EquippedCharmSlots, EquippedHexSlots) = (
            equippedGearSlots,
            equippedCharmSlots,
            equippedHexSlots
        );
    }

    public override int Priority => RulePriority.Core;

    public long InitialXp { get; set; }

    /// <summary>What the wallet held as the fight began; the tally's own wallet starts from it.</summary>
    public CurrencyValueModel[] InitialCurrencies { get; set; } = [];

    public int UnlockedGearSlots { get; set; }
    public int UnlockedCharmSlots { get; set; }
    public int UnlockedHexSlots { get; set; }
    public int EquippedGearSlots { get; set; }
    public int EquippedCharmSlots { get; set; }
    public int EquippedHexSlots { get; set; }
}
