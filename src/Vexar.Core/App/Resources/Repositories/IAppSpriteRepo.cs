using System.Reflection;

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
    AppSprite GoBackExitIcon => Get<AppSprite?>() ?? AppSprite.Empty;

    [ManifestInstall]
    AppSprite GoBackBackIcon => Get<AppSprite?>() ?? AppSprite.Empty;

    [ManifestInstall]
    AppSprite CharmIcon => Get<AppSprite?>() ?? AppSprite.Empty;

    [ManifestInstall]
    AppSprite EquipmentIcon => Get<AppSprite?>() ?? AppSprite.Empty;

    [ManifestInstall]
    AppSprite WandIcon => Get<AppSprite?>() ?? AppSprite.Empty;

    [ManifestInstall]
    AppSprite BookIcon => Get<AppSprite?>() ?? AppSprite.Empty;

    [ManifestInstall]
    AppSprite AmuletIcon => Get<AppSprite?>() ?? AppSprite.Empty;

    [ManifestInstall]
    AppSprite RingIcon => Get<AppSprite?>() ?? AppSprite.Empty;

    [ManifestInstall]
    AppSprite InnateHexItemIcon => Get<AppSprite?>() ?? AppSprite.Empty;

    [ManifestInstall]
    AppSprite ConsumableHexItemIcon => Get<AppSprite?>() ?? AppSprite.Empty;

    [ManifestInstall]
    AppSprite ConsumableHexItemDrinkIcon => Get<AppSprite?>() ?? AppSprite.Empty;

    [ManifestInstall]
    AppSprite ConsumableHexItemPotionIcon => Get<AppSprite?>() ?? AppSprite.Empty;

    [ManifestInstall]
    AppSprite ConsumableHexItemFoodIcon => Get<AppSprite?>() ?? AppSprite.Empty;

    [ManifestInstall]
    AppSprite ConsumableHexItemSnuffIcon => Get<AppSprite?>() ?? AppSprite.Empty;

    [ManifestInstall]
    AppSprite ConsumableHexItemThrowableIcon => Get<AppSprite?>() ?? AppSprite.Empty;

    [ManifestInstall]
    AppSprite IngredientIcon => Get<AppSprite?>() ?? AppSprite.Empty;

    [ManifestInstall]
    AppSprite ItemCostumeIcon => Get<AppSprite?>() ?? AppSprite.Empty;

    [ManifestInstall]
    AppSprite ItemCostumeMaskIcon => Get<AppSprite?>() ?? AppSprite.Empty;

    [ManifestInstall]
    AppSprite ItemCostumeTorsoIcon => Get<AppSprite?>() ?? AppSprite.Empty;

    [ManifestInstall]
    AppSprite ItemCostumeLegsIcon => Get<AppSprite?>() ?? AppSprite.Empty;

    [ManifestInstall]
    AppSprite ItemCostumeFeetIcon => Get<AppSprite?>() ?? AppSprite.Empty;

    [ManifestInstall]
    AppSprite ItemCostumeHandsIcon => Get<AppSprite?>() ?? AppSprite.Empty;

    [ManifestInstall]
    AppSprite ItemCostumeHairIcon => Get<AppSprite?>() ?? AppSprite.Empty;

    [ManifestInstall]
    AppSprite InspectItemEquipIcon => Get<AppSprite?>() ?? AppSprite.Empty;

    [ManifestInstall]
    AppSprite InspectItemStoreIcon => Get<AppSprite?>() ?? AppSprite.Empty;

    [ManifestInstall]
    AppSprite InspectItemUpgradeIcon => Get<AppSprite?>() ?? AppSprite.Empty;

    [ManifestInstall]
    AppSprite InspectItemTrashIcon => Get<AppSprite?>() ?? AppSprite.Empty;

    [ManifestInstall]
    AppSprite PlayerDirectoryZedozIcon => Get<AppSprite?>() ?? AppSprite.Empty;

    [ManifestInstall]
    AppSprite PlayerDirectoryQuestIcon => Get<AppSprite?>() ?? AppSprite.Empty;

    [ManifestInstall]
    AppSprite PlayerDirectoryHexesIcon => Get<AppSprite?>() ?? AppSprite.Empty;

    [ManifestInstall]
    AppSprite PlayerDirectoryInventoryIcon => Get<AppSprite?>() ?? AppSprite.Empty;

    [ManifestInstall]
    AppSprite PlayerDirectoryLoreIcon => Get<AppSprite?>() ?? AppSprite.Empty;

    [ManifestInstall]
    AppSprite PlayerDirectoryMapIcon => Get<AppSprite?>() ?? AppSprite.Empty;

    [ManifestInstall]
    AppSprite PlayerDirectoryMannequinIcon => Get<AppSprite?>() ?? AppSprite.Empty;

    [ManifestInstall]
    AppSprite PlayerDirectoryRewardsIcon => Get<AppSprite?>() ?? AppSprite.Empty;

    [ManifestInstall]
    AppSprite PlayerDirectoryCraftingIcon => Get<AppSprite?>() ?? AppSprite.Empty;

    [ManifestInstall]
    AppSprite PlayerDirectoryStoreIcon => Get<AppSprite?>() ?? AppSprite.Empty;

    [ManifestInstall]
    AppSprite PlayerDirectorySettingsIcon => Get<AppSprite?>() ?? AppSprite.Empty;

    [ManifestInstall]
    AppSprite KabbalahNodeAir => Get<AppSprite?>() ?? AppSprite.Empty;

    [ManifestInstall]
    AppSprite KabbalahNodeAirPadded => Get<AppSprite?>() ?? AppSprite.Empty;

    [ManifestInstall]
    AppSprite KabbalahNodeFire => Get<AppSprite?>() ?? AppSprite.Empty;

    [ManifestInstall]
    AppSprite KabbalahNodeFirePadded => Get<AppSprite?>() ?? AppSprite.Empty;

    [ManifestInstall]
    AppSprite KabbalahNodeEarth => Get<AppSprite?>() ?? AppSprite.Empty;

    [ManifestInstall]
    AppSprite KabbalahNodeEarthPadded => Get<AppSprite?>() ?? AppSprite.Empty;

    [ManifestInstall]
    AppSprite KabbalahNodeWater => Get<AppSprite?>() ?? AppSprite.Empty;

    [ManifestInstall]
    AppSprite KabbalahNodeWaterPadded => Get<AppSprite?>() ?? AppSprite.Empty;

    [ManifestInstall]
    AppSprite KabbalahNodeSoul => Get<AppSprite?>() ?? AppSprite.Empty;

    [ManifestInstall]
    AppSprite KabbalahNodeSoulPadded => Get<AppSprite?>() ?? AppSprite.Empty;

    [ManifestInstall]
    AppSprite KabbalahNodeSpirit => Get<AppSprite?>() ?? AppSprite.Empty;

    [ManifestInstall]
    AppSprite KabbalahNodeSpiritPadded => Get<AppSprite?>() ?? AppSprite.Empty;

    [ManifestInstall]
    AppSprite KabbalahNodeBody => Get<AppSprite?>() ?? AppSprite.Empty;

    [ManifestInstall]
    AppSprite KabbalahNodeBodyPadded => Get<AppSprite?>() ?? AppSprite.Empty;

    [ManifestInstall]
    AppSprite KabbalahNodeSun => Get<AppSprite?>() ?? AppSprite.Empty;

    [ManifestInstall]
    AppSprite KabbalahNodeSunPadded => Get<AppSprite?>() ?? AppSprite.Empty;

    [ManifestInstall]
    AppSprite KabbalahNodeMoon => Get<AppSprite?>() ?? AppSprite.Empty;

    [ManifestInstall]
    AppSprite KabbalahNodeMoonPadded => Get<AppSprite?>() ?? AppSprite.Empty;

    [ManifestInstall]
    AppSprite KabbalahNodePhilosophersStone => Get<AppSprite?>() ?? AppSprite.Empty;

    [ManifestInstall]
    AppSprite KabbalahNodePhilosophersStonePadded => Get<AppSprite?>() ?? AppSprite.Empty;

    [ManifestInstall]
    AppSprite MannequinSlotBookIcon => Get<AppSprite?>() ?? AppSprite.Empty;

    [ManifestInstall]
    AppSprite MannequinSlotWandIcon => Get<AppSprite?>() ?? AppSprite.Empty;

    [ManifestInstall]
    AppSprite MannequinSlotAmuletIcon => Get<AppSprite?>() ?? AppSprite.Empty;

    [ManifestInstall]
    AppSprite MannequinSlotRingIcon => Get<AppSprite?>() ?? AppSprite.Empty;

    [ManifestInstall]
    AppSprite MannequinSlotCharmIcon => Get<AppSprite?>() ?? AppSprite.Empty;

    [ManifestInstall]
    AppSprite MannequinSlotInnateHexIcon => Get<AppSprite?>() ?? AppSprite.Empty;

    [ManifestInstall]
    AppSprite EncounterDamageIcon => Get<AppSprite?>() ?? AppSprite.Empty;

    [ManifestInstall]
    AppSprite EncounterMandalaHexIcon => Get<AppSprite?>() ?? AppSprite.Empty;

    [ManifestInstall]
    AppSprite ManaEmpty => Get<AppSprite?>() ?? AppSprite.Empty;

    [ManifestInstall]
    AppSprite ManaDefault => Get<AppSprite?>() ?? AppSprite.Empty;
}

/// <summary>Holds what the installers put into <see cref="IAppSpriteRepo"/>.</summary>
public sealed class AppSpriteRepo : AppResourceRepoModule<IAppSpriteRepo>, IAppSpriteRepo
{
    /// <summary>The group's properties with the one that only the store itself offers.</summary>
    internal static new readonly PropertyInfo[] Declared =
    [
        .. AppResourceRepoModule<IAppSpriteRepo>.Declared,
        typeof(AppSpriteRepo).GetProperty(nameof(DefaultLoadingImage))!,
    ];

    internal override IReadOnlyList<PropertyInfo> AllProperties => Declared;

    /// <summary>The picture behind a loading screen; installed with the others, though no reader asks for it.</summary>
    [ManifestInstall]
    public AppSprite DefaultLoadingImage =>
        ((IAppResourceRepoModule)this).Values.GetValueOrDefault(nameof(DefaultLoadingImage)) is AppSprite sprite
            ? sprite
            : AppSprite.Empty;
}
