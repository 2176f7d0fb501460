namespace Vexar.Core.Content;

/// <summary>What a character wears in a costume slot that holds no item.</summary>
public static class CostumeSlotDefaults
{
    extension(CostumeSlot slot)
    {
        /// <summary>The piece that is worn while the slot holds no item.</summary>
        public AssetId<InventoryItemAnatomy> GetDefaultAnatomy(IAppResourceRepo resources) =>
            DefaultPiece(slot, resources.Prefabs).Id;
    }

    private static AppMono<InventoryItemAnatomy> DefaultPiece(CostumeSlot slot, IAppPrefabRepo prefabs) =>
        slot.AllowedContent switch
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
}
