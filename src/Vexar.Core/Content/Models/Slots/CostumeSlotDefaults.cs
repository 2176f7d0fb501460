namespace Vexar.Core.Content;

/// <summary>What a character wears in a costume slot that holds no item.</summary>
public static class CostumeSlotDefaults
{
    extension(CostumeSlot slot)
    {
        /// <summary>The piece that is worn while the slot holds no item.</summary>
        public AssetId<InventoryItemAnatomy> GetDefaultAnatomy(IAppResourceRepo resources) =>
            GetDefaultAnatomyImpl(slot, resources);
    }

    // The shared record cannot hold a function of the game's resources, so each slot's is found by its content.
    private static AssetId<InventoryItemAnatomy> GetDefaultAnatomyImpl(CostumeSlot slot, IAppResourceRepo resources)
    {
        var prefabs = resources.Prefabs;
        var piece = slot.AllowedContent switch
        {
            SlotContent.CostumeMask => prefabs.DefaultPlayerCostumeMask,
            SlotContent.CostumeTorso => prefabs.DefaultPlayerCostumeTorso,
            SlotContent.CostumeLegs => prefabs.DefaultPlayerCostumeLegs,
            SlotContent.CostumeFeet => prefabs.DefaultPlayerCostumeFeet,
            SlotContent.CostumeHair => prefabs.DefaultPlayerCostumeHair,
            SlotContent.CostumeHands => prefabs.DefaultPlayerCostumeHands,
            SlotContent.CostumeHead => prefabs.DefaultPlayerCostumeHead,
            var other => throw new UnhandledCaseException<SlotContent>(other),
        };
        return piece.Id;
    }
}
