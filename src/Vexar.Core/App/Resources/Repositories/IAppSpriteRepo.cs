namespace Vexar.Core.App;

/// <summary>The named sprites that the game shows outside its content.</summary>
public partial interface IAppSpriteRepo : IAppResourceRepoModule
{
    [ManifestInstall]
    AppSpriteArray DefaultEmblems => Get<AppSpriteArray>();

    [ManifestInstall]
    AppSpriteArray PendingInputEmblems => Get<AppSpriteArray>();

    [ManifestInstall]
    AppSpriteArray ServerFailureEmblems => Get<AppSpriteArray>();

    [ManifestInstall]
    AppSpriteArray ServerFailureNoResponseEmblems => Get<AppSpriteArray>();

    [ManifestInstall]
    AppSpriteArray ServerFailureDownForMaintenanceEmblems => Get<AppSpriteArray>();

    [ManifestInstall]
    AppSpriteArray ServerFailureUnauthorizedEmblems => Get<AppSpriteArray>();

    [ManifestInstall]
    AppSpriteArray ZedozDialFailEmblems => Get<AppSpriteArray>();

    [ManifestInstall]
    AppSpriteArray InsufficientFundsEmblems => Get<AppSpriteArray>();

    [ManifestInstall]
    AppSpriteArray LimitedExceededEmblems => Get<AppSpriteArray>();

    [ManifestInstall]
    AppSpriteArray ServerSuccessEmblems => Get<AppSpriteArray>();

    [ManifestInstall]
    AppSpriteArray ClientFailureEmblems => Get<AppSpriteArray>();

    [ManifestInstall]
    AppSpriteArray ClientSuccessEmblems => Get<AppSpriteArray>();

    [ManifestInstall]
    AppSprite GoBackExitIcon => Get<AppSprite>();

    [ManifestInstall]
    AppSprite GoBackBackIcon => Get<AppSprite>();

    [ManifestInstall]
    AppSprite DefaultLoadingImage => Get<AppSprite>();

    [ManifestInstall]
    AppSprite CharmIcon => Get<AppSprite>();

    [ManifestInstall]
    AppSprite EquipmentIcon => Get<AppSprite>();

    [ManifestInstall]
    AppSprite WandIcon => Get<AppSprite>();

    [ManifestInstall]
    AppSprite BookIcon => Get<AppSprite>();

    [ManifestInstall]
    AppSprite AmuletIcon => Get<AppSprite>();

    [ManifestInstall]
    AppSprite RingIcon => Get<AppSprite>();

    [ManifestInstall]
    AppSprite InnateHexItemIcon => Get<AppSprite>();

    [ManifestInstall]
    AppSprite ConsumableHexItemIcon => Get<AppSprite>();

    [ManifestInstall]
    AppSprite ConsumableHexItemDrinkIcon => Get<AppSprite>();

    [ManifestInstall]
    AppSprite ConsumableHexItemPotionIcon => Get<AppSprite>();

    [ManifestInstall]
    AppSprite ConsumableHexItemFoodIcon => Get<AppSprite>();

    [ManifestInstall]
    AppSprite ConsumableHexItemSnuffIcon => Get<AppSprite>();

    [ManifestInstall]
    AppSprite ConsumableHexItemThrowableIcon => Get<AppSprite>();

    [ManifestInstall]
    AppSprite IngredientIcon => Get<AppSprite>();

    [ManifestInstall]
    AppSprite ItemCostumeIcon => Get<AppSprite>();

    [ManifestInstall]
    AppSprite ItemCostumeMaskIcon => Get<AppSprite>();

    [ManifestInstall]
    AppSprite ItemCostumeTorsoIcon => Get<AppSprite>();

    [ManifestInstall]
    AppSprite ItemCostumeLegsIcon => Get<AppSprite>();

    [ManifestInstall]
    AppSprite ItemCostumeFeetIcon => Get<AppSprite>();

    [ManifestInstall]
    AppSprite ItemCostumeHandsIcon => Get<AppSprite>();

    [ManifestInstall]
    AppSprite ItemCostumeHairIcon => Get<AppSprite>();

    [ManifestInstall]
    AppSprite InspectItemEquipIcon => Get<AppSprite>();

    [ManifestInstall]
    AppSprite InspectItemStoreIcon => Get<AppSprite>();

    [ManifestInstall]
    AppSprite InspectItemUpgradeIcon => Get<AppSprite>();

    [ManifestInstall]
    AppSprite InspectItemTrashIcon => Get<AppSprite>();

    [ManifestInstall]
    AppSprite PlayerDirectoryZedozIcon => Get<AppSprite>();

    [ManifestInstall]
    AppSprite PlayerDirectoryQuestIcon => Get<AppSprite>();

    [ManifestInstall]
    AppSprite PlayerDirectoryHexesIcon => Get<AppSprite>();

    [ManifestInstall]
    AppSprite PlayerDirectoryInventoryIcon => Get<AppSprite>();

    [ManifestInstall]
    AppSprite PlayerDirectoryLoreIcon => Get<AppSprite>();

    [ManifestInstall]
    AppSprite PlayerDirectoryMapIcon => Get<AppSprite>();

    [ManifestInstall]
    AppSprite PlayerDirectoryMannequinIcon => Get<AppSprite>();

    [ManifestInstall]
    AppSprite PlayerDirectoryRewardsIcon => Get<AppSprite>();

    [ManifestInstall]
    AppSprite PlayerDirectoryCraftingIcon => Get<AppSprite>();

    [ManifestInstall]
    AppSprite PlayerDirectoryStoreIcon => Get<AppSprite>();

    [ManifestInstall]
    AppSprite PlayerDirectorySettingsIcon => Get<AppSprite>();

    [ManifestInstall]
    AppSprite KabbalahNodeAir => Get<AppSprite>();

    [ManifestInstall]
    AppSprite KabbalahNodeAirPadded => Get<AppSprite>();

    [ManifestInstall]
    AppSprite KabbalahNodeFire => Get<AppSprite>();

    [ManifestInstall]
    AppSprite KabbalahNodeFirePadded => Get<AppSprite>();

    [ManifestInstall]
    AppSprite KabbalahNodeEarth => Get<AppSprite>();

    [ManifestInstall]
    AppSprite KabbalahNodeEarthPadded => Get<AppSprite>();

    [ManifestInstall]
    AppSprite KabbalahNodeWater => Get<AppSprite>();

    [ManifestInstall]
    AppSprite KabbalahNodeWaterPadded => Get<AppSprite>();

    [ManifestInstall]
    AppSprite KabbalahNodeSoul => Get<AppSprite>();

    [ManifestInstall]
    AppSprite KabbalahNodeSoulPadded => Get<AppSprite>();

    [ManifestInstall]
    AppSprite KabbalahNodeSpirit => Get<AppSprite>();

    [ManifestInstall]
    AppSprite KabbalahNodeSpiritPadded => Get<AppSprite>();

    [ManifestInstall]
    AppSprite KabbalahNodeBody => Get<AppSprite>();

    [ManifestInstall]
    AppSprite KabbalahNodeBodyPadded => Get<AppSprite>();

    [ManifestInstall]
    AppSprite KabbalahNodeSun => Get<AppSprite>();

    [ManifestInstall]
    AppSprite KabbalahNodeSunPadded => Get<AppSprite>();

    [ManifestInstall]
    AppSprite KabbalahNodeMoon => Get<AppSprite>();

    [ManifestInstall]
    AppSprite KabbalahNodeMoonPadded => Get<AppSprite>();

    [ManifestInstall]
    AppSprite KabbalahNodePhilosophersStone => Get<AppSprite>();

    [ManifestInstall]
    AppSprite KabbalahNodePhilosophersStonePadded => Get<AppSprite>();

    [ManifestInstall]
    AppSprite MannequinSlotBookIcon => Get<AppSprite>();

    [ManifestInstall]
    AppSprite MannequinSlotWandIcon => Get<AppSprite>();

    [ManifestInstall]
    AppSprite MannequinSlotAmuletIcon => Get<AppSprite>();

    [ManifestInstall]
    AppSprite MannequinSlotRingIcon => Get<AppSprite>();

    [ManifestInstall]
    AppSprite MannequinSlotCharmIcon => Get<AppSprite>();

    [ManifestInstall]
    AppSprite MannequinSlotInnateHexIcon => Get<AppSprite>();

    [ManifestInstall]
    AppSprite EncounterDamageIcon => Get<AppSprite>();

    [ManifestInstall]
    AppSprite EncounterMandalaHexIcon => Get<AppSprite>();

    [ManifestInstall]
    AppSprite ManaEmpty => Get<AppSprite>();

    [ManifestInstall]
    AppSprite ManaDefault => Get<AppSprite>();
}

/// <summary>Holds what the installers put into <see cref="IAppSpriteRepo"/>.</summary>
public sealed class AppSpriteRepo : AppResourceRepoModule<IAppSpriteRepo>, IAppSpriteRepo;
