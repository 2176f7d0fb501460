namespace Vexar.Core.Content;

/// <summary>What a character wears in a costume slot that holds no item.</summary>
public static class CostumeSlotDefaults
{
    // The slots are shared with the server, which knows nothing of the game's templates, so each slot's default
    // piece is kept here rather than on the slot.
    private static readonly Dictionary<CostumeSlot, Func<IAppResourceRepo, AssetId<InventoryItemAnatomy>>> Pieces =
        new()
        {
            [CostumeSlot.Mask] = resources => resources.Prefabs.DefaultPlayerCostumeMask.Id,
            [CostumeSlot.Torso] = resources => resources.Prefabs.DefaultPlayerCostumeTorso.Id,
            [CostumeSlot.Legs] = resources => resources.Prefabs.DefaultPlayerCostumeLegs.Id,
            [CostumeSlot.Feet] = resources => resources.Prefabs.DefaultPlayerCostumeFeet.Id,
            [CostumeSlot.Hair] = resources => resources.Prefabs.DefaultPlayerCostumeHair.Id,
            [CostumeSlot.Hands] = resources => resources.Prefabs.DefaultPlayerCostumeHands.Id,
            [CostumeSlot.Head] = resources => resources.Prefabs.DefaultPlayerCostumeHead.Id,
        };

    extension(CostumeSlot slot)
    {
        /// <summary>Reads the slot's own default piece from the app's object templates.</summary>
        public Func<IAppResourceRepo, AssetId<InventoryItemAnatomy>> GetDefaultAnatomyImpl => Pieces[slot];

        /// <summary>The piece that is worn while the slot holds no item.</summary>
        public AssetId<InventoryItemAnatomy> GetDefaultAnatomy(IAppResourceRepo resources) =>
            slot.GetDefaultAnatomyImpl(resources);
    }
}
