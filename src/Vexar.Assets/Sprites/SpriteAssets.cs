/*
 * Makes the embedded SVG drawings available as sprite assets, in two passes. The first files every
 * drawing that Sprites lists under its own name. The second goes through Roles and files an entry
 * for each repository property whose name differs from that of its drawing, pointing the property
 * at the drawing to show. A new drawing needs no change here unless a property with another name
 * should show it.
 */
namespace Vexar.Assets;

/// <summary>Files every sprite, and says which picture fills each property that has none of its own name.</summary>
internal sealed class SpriteAssets : IAssetSource
{
    /// <summary>
    /// The left side uses nameof, so the compiler catches a renamed property. The right side is
    /// plain text that must equal the name of an SVG resource without its extension, and no
    /// compiler checks it. One drawing may serve several properties: book, wand, amulet, ring,
    /// charm and innate_hex each fill both an item icon and a mannequin slot.
    /// </summary>
    private static readonly (string Property, string Sprite)[] Roles =
    [
        (nameof(IAppSpriteRepo.DefaultEmblems), "emblem_default"),
        (nameof(IAppSpriteRepo.PendingInputEmblems), "emblem_pending_input"),
        (nameof(IAppSpriteRepo.ServerFailureEmblems), "emblem_server_failure"),
        (nameof(IAppSpriteRepo.ServerFailureNoResponseEmblems), "emblem_no_response"),
        (nameof(IAppSpriteRepo.ServerFailureDownForMaintenanceEmblems), "emblem_maintenance"),
        (nameof(IAppSpriteRepo.ServerFailureUnauthorizedEmblems), "emblem_unauthorized"),
        (nameof(IAppSpriteRepo.ZedozDialFailEmblems), "emblem_dial_failure"),
        (nameof(IAppSpriteRepo.InsufficientFundsEmblems), "emblem_no_money"),
        (nameof(IAppSpriteRepo.LimitedExceededEmblems), "emblem_limit_exceeded"),
        (nameof(IAppSpriteRepo.ServerSuccessEmblems), "emblem_server_success"),
        (nameof(IAppSpriteRepo.ClientFailureEmblems), "emblem_client_failure"),
        (nameof(IAppSpriteRepo.ClientSuccessEmblems), "emblem_client_success"),
        (nameof(IAppSpriteRepo.InspectItemEquipIcon), "equip"),
        (nameof(IAppSpriteRepo.InspectItemStoreIcon), "stash"),
        (nameof(IAppSpriteRepo.InspectItemUpgradeIcon), "upgrade"),
        (nameof(IAppSpriteRepo.InspectItemTrashIcon), "trash"),
        (nameof(IAppSpriteRepo.CharmIcon), "charm"),
        (nameof(IAppSpriteRepo.EquipmentIcon), "equipment"),
        (nameof(IAppSpriteRepo.WandIcon), "wand"),
        (nameof(IAppSpriteRepo.BookIcon), "book"),
        (nameof(IAppSpriteRepo.AmuletIcon), "amulet"),
        (nameof(IAppSpriteRepo.RingIcon), "ring"),
        (nameof(IAppSpriteRepo.IngredientIcon), "ingredient"),
        (nameof(IAppSpriteRepo.InnateHexItemIcon), "innate_hex"),
        (nameof(IAppSpriteRepo.ConsumableHexItemIcon), "consumable"),
        (nameof(IAppSpriteRepo.ConsumableHexItemDrinkIcon), "drink"),
        (nameof(IAppSpriteRepo.ConsumableHexItemPotionIcon), "potion"),
        (nameof(IAppSpriteRepo.ConsumableHexItemFoodIcon), "food"),
        (nameof(IAppSpriteRepo.ConsumableHexItemSnuffIcon), "snuff"),
        (nameof(IAppSpriteRepo.ConsumableHexItemThrowableIcon), "throwable"),
        (nameof(IAppSpriteRepo.ItemCostumeIcon), "costume"),
        (nameof(IAppSpriteRepo.ItemCostumeMaskIcon), "mask"),
        (nameof(IAppSpriteRepo.ItemCostumeTorsoIcon), "torso"),
        (nameof(IAppSpriteRepo.ItemCostumeLegsIcon), "legs"),
        (nameof(IAppSpriteRepo.ItemCostumeFeetIcon), "feet"),
        (nameof(IAppSpriteRepo.ItemCostumeHandsIcon), "hands"),
        (nameof(IAppSpriteRepo.ItemCostumeHairIcon), "hair"),
        (nameof(IAppSpriteRepo.PlayerDirectoryZedozIcon), "phone"),
        (nameof(IAppSpriteRepo.PlayerDirectoryQuestIcon), "scroll"),
        (nameof(IAppSpriteRepo.PlayerDirectoryHexesIcon), "hexes"),
        (nameof(IAppSpriteRepo.PlayerDirectoryInventoryIcon), "bag"),
        (nameof(IAppSpriteRepo.PlayerDirectoryLoreIcon), "lore"),
        (nameof(IAppSpriteRepo.PlayerDirectoryMapIcon), "map"),
        (nameof(IAppSpriteRepo.PlayerDirectoryMannequinIcon), "mannequin"),
        (nameof(IAppSpriteRepo.PlayerDirectoryRewardsIcon), "gift"),
        (nameof(IAppSpriteRepo.PlayerDirectoryCraftingIcon), "cauldron"),
        (nameof(IAppSpriteRepo.PlayerDirectoryStoreIcon), "store"),
        (nameof(IAppSpriteRepo.PlayerDirectorySettingsIcon), "settings"),
        (nameof(IAppSpriteRepo.MannequinSlotBookIcon), "book"),
        (nameof(IAppSpriteRepo.MannequinSlotWandIcon), "wand"),
        (nameof(IAppSpriteRepo.MannequinSlotAmuletIcon), "amulet"),
        (nameof(IAppSpriteRepo.MannequinSlotRingIcon), "ring"),
        (nameof(IAppSpriteRepo.MannequinSlotCharmIcon), "charm"),
        (nameof(IAppSpriteRepo.MannequinSlotInnateHexIcon), "innate_hex"),
    ];

    public void Register(AssetRegistrar assets)
    {
        // Only the names are needed at this point. Each sprite is described when its factory runs,
        // and Sprites.Get then keeps it, so later requests for the same name share one Sprite.
        // Names is sorted by ordinal value, which gives the same filing order on every machine.
        foreach (var name in Sprites.Names)
            assets.Sprite(name, () => Sprites.Get(name));
        // The property's name becomes the key and the drawing's name the target, so a lookup of
        // WandIcon leads to wand. The drawings themselves were filed by the loop above.
        foreach (var (property, sprite) in Roles)
            assets.Entry(Folders.Sprite, property, sprite);
    }
}
