/*
 * Carries the switches and the costume overrides that a pawn build reads. Each override is an
 * option within an option: the outer one says whether anything was set, the inner one what, so a
 * slot can be told to have nothing. GetOverrides picks out both overrides of one slot for the
 * factory's costume loop.
 */
namespace Vexar.Core.Character;

/// <summary>The options for building the player's pawn. An override is unset, set to nothing, or set to a value.</summary>
public readonly record struct CharacterPawnDefFactorySettings(
    bool EnableManaSpawn,
    bool SimplifyMandala,
    Option<Option<Id<CostumeItem>>> CostumeMaskItemOverride = default,
    Option<Option<Id<CostumeItem>>> CostumeBodyItemOverride = default,
    Option<Option<Id<CostumeItem>>> CostumeLegsItemOverride = default,
    Option<Option<Id<CostumeItem>>> CostumeFeetItemOverride = default,
    Option<Option<Id<CostumeItem>>> CostumeHairItemOverride = default,
    Option<Option<Id<CostumeItem>>> CostumeHandsItemOverride = default,
    Option<Option<Id<CostumeItem>>> CostumeHeadItemOverride = default,
    Option<Option<AssetId<InventoryItemAnatomy>>> CostumeMaskAnatomyOverride = default,
    Option<Option<AssetId<InventoryItemAnatomy>>> CostumeBodyAnatomyOverride = default,
    Option<Option<AssetId<InventoryItemAnatomy>>> CostumeLegsAnatomyOverride = default,
    Option<Option<AssetId<InventoryItemAnatomy>>> CostumeFeetAnatomyOverride = default,
    Option<Option<AssetId<InventoryItemAnatomy>>> CostumeHairAnatomyOverride = default,
    Option<Option<AssetId<InventoryItemAnatomy>>> CostumeHandsAnatomyOverride = default,
    Option<Option<AssetId<InventoryItemAnatomy>>> CostumeHeadAnatomyOverride = default
)
{
    public static readonly CharacterPawnDefFactorySettings DefaultEncounter = new(true, false);
    /// <summary>
    /// Mana spawning is off, so the factory leaves out CreatesManaRuleModel and sets ShowMandala to
    /// false on the poise rule; all overrides stay unset.
    /// </summary>
    public static readonly CharacterPawnDefFactorySettings Virtual = new(false, true);

    /// <summary>
    /// The Body options serve the torso slot. A slot id without an arm here gives two unset
    /// overrides and no error, so a new costume slot needs its own pair of options and an arm to be
    /// overridden.
    /// </summary>
    public (Option<Option<Id<CostumeItem>>> Item, Option<Option<AssetId<InventoryItemAnatomy>>> Anatomy) GetOverrides(
        CostumeSlot slot
    ) =>
        slot.Id switch
        {
            MannequinSlotId.CostumeMask0 => (CostumeMaskItemOverride, CostumeMaskAnatomyOverride),
            MannequinSlotId.CostumeTorso0 => (CostumeBodyItemOverride, CostumeBodyAnatomyOverride),
            MannequinSlotId.CostumeLegs0 => (CostumeLegsItemOverride, CostumeLegsAnatomyOverride),
            MannequinSlotId.CostumeFeet0 => (CostumeFeetItemOverride, CostumeFeetAnatomyOverride),
            MannequinSlotId.CostumeHair0 => (CostumeHairItemOverride, CostumeHairAnatomyOverride),
            MannequinSlotId.CostumeHands0 => (CostumeHandsItemOverride, CostumeHandsAnatomyOverride),
            MannequinSlotId.CostumeHead0 => (CostumeHeadItemOverride, CostumeHeadAnatomyOverride),
            _ => default,
        };
}
