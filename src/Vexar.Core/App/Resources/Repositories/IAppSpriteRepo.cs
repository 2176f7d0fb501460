/*
 * Serves as the catalogue of 153 named sprites and sprite sets that screens read through one
 * interface, with a class that stores them. Values flow one way: installers write the class's
 * public setters, and readers use the interface's getters. The tags split the storage in two:
 * AutoInstall marks the first thirty-three properties, and ManifestInstall marks the rest.
 * Starting values differ as well, since single ManifestInstall sprites begin as AppSprite.Empty,
 * while the AutoInstall sprites and the arrays have no initializer. Nothing here records whether
 * installation has finished, so callers must order it before their reads.
 */
namespace Vexar.Core.App;

/// <summary>The named sprites that the game shows outside its content.</summary>
public interface IAppSpriteRepo : IAppResourceRepoModule
{
    /// <summary>
    /// A getter-only member keeps readers from replacing a shared sprite through the interface. To
    /// add one, declare it here and give the class a public property with the same name and type; a
    /// missing or misspelled counterpart stops the build, because the class implements these
    /// members by name.
    /// </summary>
    AppSprite EmblemPayAttention { get; }

    AppSprite EmblemFlee { get; }

    AppSprite EmblemNoMoney { get; }

    AppSprite EncounterRadarEnemy { get; }

    AppSprite EncounterRadarMana { get; }

    AppSprite EncounterRadarFriendly { get; }

    /// <summary>
    /// Three separate sprites cover the crosshair's states. The interface carries no thresholds, so
    /// the code that shows the crosshair decides when normal gives way to weak or strong.
    /// </summary>
    AppSprite CrosshairNormal { get; }

    AppSprite CrosshairWeak { get; }

    AppSprite CrosshairStrong { get; }

    AppSprite LogoDiscord { get; }

    AppSprite LogoFacebook { get; }

    AppSprite LogoApple { get; }

    AppSprite LogoGoogle { get; }

    AppSprite LogoVexar { get; }

    /// <summary>
    /// The four eye sprites are alternatives for one picture, and a caller swaps between them.
    /// There is no property for the current eye, so that state has to live with the caller.
    /// </summary>
    AppSprite UiEyeNormal { get; }

    AppSprite UiEyeLookUp { get; }

    AppSprite UiEyeLookDown { get; }

    AppSprite UiEyeHappy { get; }

    AppSprite UiCombatPoiseIconLightning { get; }

    AppSprite UiCamModeTop { get; }

    AppSprite UiCamModeBack { get; }

    AppSprite UiCamModeClose { get; }

    AppSprite UiIconVideoPlay { get; }

    AppSprite UiHexUsageAimed { get; }

    AppSprite UiHexUsageMaintained { get; }

    /// <summary>
    /// The mandala names combine a layer with a look: main, overlay and rim for health and for
    /// armour, then overlay and rim for the default. That makes 3 + 3 + 2 = 8 sprites, not 9, so a
    /// loop over layers and looks must leave out the main layer of the default look.
    /// </summary>
    AppSprite MandalaMainHealth { get; }

    AppSprite MandalaOverlayHealth { get; }

    AppSprite MandalaRimHealth { get; }

    AppSprite MandalaMainArmour { get; }

    AppSprite MandalaOverlayArmour { get; }

    AppSprite MandalaRimArmour { get; }

    AppSprite MandalaOverlayDefault { get; }

    AppSprite MandalaRimDefault { get; }

    /// <summary>
    /// From here to ClientSuccessEmblems the type is AppSpriteArray, so a reader gets a set for an
    /// outcome and not one picture. Which sprite of the set to show is left to the reader.
    /// </summary>
    AppSpriteArray DefaultEmblems { get; }

    AppSpriteArray PendingInputEmblems { get; }

    /// <summary>
    /// The general server failure set stands beside three narrower ones, for no response,
    /// maintenance and unauthorized. Nothing links them, so falling back from an empty narrow set
    /// to this one is up to the caller.
    /// </summary>
    AppSpriteArray ServerFailureEmblems { get; }

    AppSpriteArray ServerFailureNoResponseEmblems { get; }

    AppSpriteArray ServerFailureDownForMaintenanceEmblems { get; }

    AppSpriteArray ServerFailureUnauthorizedEmblems { get; }

    AppSpriteArray ZedozDialFailEmblems { get; }

    /// <summary>
    /// This set is separate from the single sprite EmblemNoMoney: the type differs and so does the
    /// install tag, so changing the picture of one leaves the other as it was.
    /// </summary>
    AppSpriteArray InsufficientFundsEmblems { get; }

    AppSpriteArray LimitedExceededEmblems { get; }

    AppSpriteArray ServerSuccessEmblems { get; }

    AppSpriteArray ClientFailureEmblems { get; }

    AppSpriteArray ClientSuccessEmblems { get; }

    /// <summary>
    /// Leaving and stepping back have different icons, so a shared back button must know which of
    /// the two actions it will perform before it picks one.
    /// </summary>
    AppSprite GoBackExitIcon { get; }

    AppSprite GoBackBackIcon { get; }

    AppSprite CharmIcon { get; }

    AppSprite EquipmentIcon { get; }

    AppSprite WandIcon { get; }

    AppSprite BookIcon { get; }

    AppSprite AmuletIcon { get; }

    AppSprite RingIcon { get; }

    AppSprite InnateHexItemIcon { get; }

    /// <summary>
    /// The plain consumable icon comes first, followed by five for particular kinds: drink, potion,
    /// food, snuff and throwable. A kind without a property of its own has no automatic route to
    /// the plain icon; the caller has to choose it.
    /// </summary>
    AppSprite ConsumableHexItemIcon { get; }

    AppSprite ConsumableHexItemDrinkIcon { get; }

    AppSprite ConsumableHexItemPotionIcon { get; }

    AppSprite ConsumableHexItemFoodIcon { get; }

    AppSprite ConsumableHexItemSnuffIcon { get; }

    AppSprite ConsumableHexItemThrowableIcon { get; }

    AppSprite IngredientIcon { get; }

    /// <summary>
    /// One icon stands for costumes in general and six for the parts: mask, torso, legs, feet,
    /// hands and hair. A new costume part needs a property here, in the class and in the code that
    /// maps parts to icons.
    /// </summary>
    AppSprite ItemCostumeIcon { get; }

    AppSprite ItemCostumeMaskIcon { get; }

    AppSprite ItemCostumeTorsoIcon { get; }

    AppSprite ItemCostumeLegsIcon { get; }

    AppSprite ItemCostumeFeetIcon { get; }

    AppSprite ItemCostumeHandsIcon { get; }

    AppSprite ItemCostumeHairIcon { get; }

    AppSprite InspectItemEquipIcon { get; }

    AppSprite InspectItemStoreIcon { get; }

    AppSprite InspectItemUpgradeIcon { get; }

    AppSprite InspectItemTrashIcon { get; }

    /// <summary>
    /// Eleven icons share the PlayerDirectory prefix. Some subjects also appear elsewhere under
    /// another prefix, as with the mannequin, whose slot icons are listed further down; the prefix
    /// tells which place a sprite is meant for.
    /// </summary>
    AppSprite PlayerDirectoryZedozIcon { get; }

    AppSprite PlayerDirectoryQuestIcon { get; }

    AppSprite PlayerDirectoryHexesIcon { get; }

    AppSprite PlayerDirectoryInventoryIcon { get; }

    AppSprite PlayerDirectoryLoreIcon { get; }

    AppSprite PlayerDirectoryMapIcon { get; }

    AppSprite PlayerDirectoryMannequinIcon { get; }

    AppSprite PlayerDirectoryRewardsIcon { get; }

    AppSprite PlayerDirectoryCraftingIcon { get; }

    AppSprite PlayerDirectoryStoreIcon { get; }

    AppSprite PlayerDirectorySettingsIcon { get; }

    /// <summary>
    /// Ten nodes follow, each with a plain sprite and a Padded one, which makes twenty properties.
    /// The two are installed independently, so a node added with only one of them would leave a
    /// reader of the other form without a member to call.
    /// </summary>
    AppSprite KabbalahNodeAir { get; }

    AppSprite KabbalahNodeAirPadded { get; }

    AppSprite KabbalahNodeFire { get; }

    AppSprite KabbalahNodeFirePadded { get; }

    AppSprite KabbalahNodeEarth { get; }

    AppSprite KabbalahNodeEarthPadded { get; }

    AppSprite KabbalahNodeWater { get; }

    AppSprite KabbalahNodeWaterPadded { get; }

    AppSprite KabbalahNodeSoul { get; }

    AppSprite KabbalahNodeSoulPadded { get; }

    AppSprite KabbalahNodeSpirit { get; }

    AppSprite KabbalahNodeSpiritPadded { get; }

    AppSprite KabbalahNodeBody { get; }

    AppSprite KabbalahNodeBodyPadded { get; }

    AppSprite KabbalahNodeSun { get; }

    AppSprite KabbalahNodeSunPadded { get; }

    AppSprite KabbalahNodeMoon { get; }

    AppSprite KabbalahNodeMoonPadded { get; }

    AppSprite KabbalahNodePhilosophersStone { get; }

    AppSprite KabbalahNodePhilosophersStonePadded { get; }

    /// <summary>
    /// The six slot icons match six item icons above: book, wand, amulet, ring, charm and innate
    /// hex. They are separate sprites, so an empty slot can look different from the item that fills
    /// it. EquipmentIcon has no slot counterpart.
    /// </summary>
    AppSprite MannequinSlotBookIcon { get; }

    AppSprite MannequinSlotWandIcon { get; }

    AppSprite MannequinSlotAmuletIcon { get; }

    AppSprite MannequinSlotRingIcon { get; }

    AppSprite MannequinSlotCharmIcon { get; }

    AppSprite MannequinSlotInnateHexIcon { get; }

    AppSprite EncounterDamageIcon { get; }

    AppSprite EncounterMandalaHexIcon { get; }

    /// <summary>
    /// ManaEmpty is a named picture to be installed like its neighbours, and is not the same thing
    /// as AppSprite.Empty, which is the placeholder it holds until then.
    /// </summary>
    AppSprite ManaEmpty { get; }

    AppSprite ManaDefault { get; }

    /// <summary>
    /// The stat icons run in three blocks: seven single stats, ten groups that start at
    /// IconStatGroupAnatomy, and twenty-three staged effects that start at IconStatStagedPhysical.
    /// </summary>
    AppSprite IconStatHealth { get; }

    AppSprite IconStatAttack { get; }

    AppSprite IconStatDefense { get; }

    AppSprite IconStatMagicSkill { get; }

    AppSprite IconStatAccuracy { get; }

    AppSprite IconStatEvasion { get; }

    AppSprite IconStatLuck { get; }

    AppSprite IconStatGroupAnatomy { get; }

    AppSprite IconStatGroupHex { get; }

    AppSprite IconStatGroupMana { get; }

    AppSprite IconStatGroupWard { get; }

    AppSprite IconStatGroupCritical { get; }

    AppSprite IconStatGroupPanache { get; }

    AppSprite IconStatGroupPoise { get; }

    AppSprite IconStatGroupProjectiles { get; }

    AppSprite IconStatGroupSpeed { get; }

    AppSprite IconStatGroupMinion { get; }

    AppSprite IconStatStagedPhysical { get; }

    AppSprite IconStatStagedElemental { get; }

    AppSprite IconStatStagedSpiritual { get; }

    /// <summary>
    /// The spelling is Armor here but Armour in the mandala names, so a text search for one form
    /// misses the other.
    /// </summary>
    AppSprite IconStatStagedArmor { get; }

    AppSprite IconStatStagedSupercharge { get; }

    AppSprite IconStatStagedHaste { get; }

    AppSprite IconStatStagedInvisible { get; }

    AppSprite IconStatStagedEnlighten { get; }

    AppSprite IconStatStagedSloth { get; }

    AppSprite IconStatStagedDespair { get; }

    AppSprite IconStatStagedMuddle { get; }

    AppSprite IconStatStagedGluttony { get; }

    AppSprite IconStatStagedFragile { get; }

    AppSprite IconStatStagedBurn { get; }

    AppSprite IconStatStagedShock { get; }

    AppSprite IconStatStagedWet { get; }

    AppSprite IconStatStagedWound { get; }

    AppSprite IconStatStagedPoison { get; }

    AppSprite IconStatStagedDysentery { get; }

    AppSprite IconStatStagedBlind { get; }

    AppSprite IconStatStagedRoot { get; }

    AppSprite IconStatStagedFreeze { get; }

    AppSprite IconStatStagedRage { get; }
}

/// <summary>Holds what the installers put into <see cref="IAppSpriteRepo"/>.</summary>
public class AppSpriteRepo : IAppSpriteRepo
{
    /// <summary>
    /// The thirty-three AutoInstall properties begin here and end at MandalaRimDefault. They have
    /// no initializer, so reading one too early gives the type's default value, null if AppSprite
    /// is a class, and a reader cannot count on the AppSprite.Empty placeholder that later
    /// properties start with.
    /// </summary>
    [AutoInstall]
    public AppSprite EmblemPayAttention { get; set; }

    [AutoInstall]
    public AppSprite EmblemFlee { get; set; }

    [AutoInstall]
    public AppSprite EmblemNoMoney { get; set; }

    [AutoInstall]
    public AppSprite EncounterRadarEnemy { get; set; }

    [AutoInstall]
    public AppSprite EncounterRadarMana { get; set; }

    [AutoInstall]
    public AppSprite EncounterRadarFriendly { get; set; }

    [AutoInstall]
    public AppSprite CrosshairNormal { get; set; }

    [AutoInstall]
    public AppSprite CrosshairWeak { get; set; }

    [AutoInstall]
    public AppSprite CrosshairStrong { get; set; }

    [AutoInstall]
    public AppSprite LogoDiscord { get; set; }

    [AutoInstall]
    public AppSprite LogoFacebook { get; set; }

    [AutoInstall]
    public AppSprite LogoApple { get; set; }

    [AutoInstall]
    public AppSprite LogoGoogle { get; set; }

    [AutoInstall]
    public AppSprite LogoVexar { get; set; }

    [AutoInstall]
    public AppSprite UiEyeNormal { get; set; }

    [AutoInstall]
    public AppSprite UiEyeLookUp { get; set; }

    [AutoInstall]
    public AppSprite UiEyeLookDown { get; set; }

    [AutoInstall]
    public AppSprite UiEyeHappy { get; set; }

    /// <summary>
    /// This poise sprite is tagged AutoInstall, while IconStatGroupPoise further down is tagged
    /// ManifestInstall. The two arrive by different tags, so the presence of one says nothing about
    /// the other.
    /// </summary>
    [AutoInstall]
    public AppSprite UiCombatPoiseIconLightning { get; set; }

    [AutoInstall]
    public AppSprite UiCamModeTop { get; set; }

    [AutoInstall]
    public AppSprite UiCamModeBack { get; set; }

    [AutoInstall]
    public AppSprite UiCamModeClose { get; set; }

    [AutoInstall]
    public AppSprite UiIconVideoPlay { get; set; }

    [AutoInstall]
    public AppSprite UiHexUsageAimed { get; set; }

    [AutoInstall]
    public AppSprite UiHexUsageMaintained { get; set; }

    /// <summary>
    /// Each mandala layer is a property of its own and can be set alone. For a short time during
    /// installation, a reader could find the main layer present and its overlay or rim still unset.
    /// </summary>
    [AutoInstall]
    public AppSprite MandalaMainHealth { get; set; }

    [AutoInstall]
    public AppSprite MandalaOverlayHealth { get; set; }

    [AutoInstall]
    public AppSprite MandalaRimHealth { get; set; }

    [AutoInstall]
    public AppSprite MandalaMainArmour { get; set; }

    [AutoInstall]
    public AppSprite MandalaOverlayArmour { get; set; }

    [AutoInstall]
    public AppSprite MandalaRimArmour { get; set; }

    [AutoInstall]
    public AppSprite MandalaOverlayDefault { get; set; }

    [AutoInstall]
    public AppSprite MandalaRimDefault { get; set; }

    /// <summary>
    /// The tag changes to ManifestInstall here and stays so to the end of the class. The twelve
    /// arrays differ from the single sprites after them in having no initializer, so an array that
    /// was not installed is the default of its type, null if AppSpriteArray is a class. A reader
    /// should check for that before it picks an element.
    /// </summary>
    [ManifestInstall]
    public AppSpriteArray DefaultEmblems { get; set; }

    [ManifestInstall]
    public AppSpriteArray PendingInputEmblems { get; set; }

    [ManifestInstall]
    public AppSpriteArray ServerFailureEmblems { get; set; }

    [ManifestInstall]
    public AppSpriteArray ServerFailureNoResponseEmblems { get; set; }

    [ManifestInstall]
    public AppSpriteArray ServerFailureDownForMaintenanceEmblems { get; set; }

    [ManifestInstall]
    public AppSpriteArray ServerFailureUnauthorizedEmblems { get; set; }

    [ManifestInstall]
    public AppSpriteArray ZedozDialFailEmblems { get; set; }

    [ManifestInstall]
    public AppSpriteArray InsufficientFundsEmblems { get; set; }

    [ManifestInstall]
    public AppSpriteArray LimitedExceededEmblems { get; set; }

    [ManifestInstall]
    public AppSpriteArray ServerSuccessEmblems { get; set; }

    [ManifestInstall]
    public AppSpriteArray ClientFailureEmblems { get; set; }

    [ManifestInstall]
    public AppSpriteArray ClientSuccessEmblems { get; set; }

    /// <summary>
    /// From here on the sprites start as AppSprite.Empty. The initializer runs during construction,
    /// before an installer can set anything, so it cannot overwrite an installed sprite.
    /// </summary>
    [ManifestInstall]
    public AppSprite GoBackExitIcon { get; set; } = AppSprite.Empty;

    [ManifestInstall]
    public AppSprite GoBackBackIcon { get; set; } = AppSprite.Empty;

    /// <summary>The picture behind a loading screen; installed with the others, though no reader asks for it.</summary>
    [ManifestInstall]
    public AppSprite DefaultLoadingImage { get; set; } = AppSprite.Empty;

    /// <summary>
    /// CharmIcon and the item icons after it are independent values. If WandIcon is not installed,
    /// for example, it stays AppSprite.Empty even when EquipmentIcon has been set.
    /// </summary>
    [ManifestInstall]
    public AppSprite CharmIcon { get; set; } = AppSprite.Empty;

    [ManifestInstall]
    public AppSprite EquipmentIcon { get; set; } = AppSprite.Empty;

    [ManifestInstall]
    public AppSprite WandIcon { get; set; } = AppSprite.Empty;

    [ManifestInstall]
    public AppSprite BookIcon { get; set; } = AppSprite.Empty;

    [ManifestInstall]
    public AppSprite AmuletIcon { get; set; } = AppSprite.Empty;

    [ManifestInstall]
    public AppSprite RingIcon { get; set; } = AppSprite.Empty;

    [ManifestInstall]
    public AppSprite InnateHexItemIcon { get; set; } = AppSprite.Empty;

    /// <summary>
    /// Setting this plain icon does not fill the five narrower ones below. With only this one
    /// installed, a potion lookup through ConsumableHexItemPotionIcon still returns
    /// AppSprite.Empty.
    /// </summary>
    [ManifestInstall]
    public AppSprite ConsumableHexItemIcon { get; set; } = AppSprite.Empty;

    [ManifestInstall]
    public AppSprite ConsumableHexItemDrinkIcon { get; set; } = AppSprite.Empty;

    [ManifestInstall]
    public AppSprite ConsumableHexItemPotionIcon { get; set; } = AppSprite.Empty;

    [ManifestInstall]
    public AppSprite ConsumableHexItemFoodIcon { get; set; } = AppSprite.Empty;

    [ManifestInstall]
    public AppSprite ConsumableHexItemSnuffIcon { get; set; } = AppSprite.Empty;

    [ManifestInstall]
    public AppSprite ConsumableHexItemThrowableIcon { get; set; } = AppSprite.Empty;

    [ManifestInstall]
    public AppSprite IngredientIcon { get; set; } = AppSprite.Empty;

    /// <summary>
    /// As with the consumables, the general costume icon and the six part icons are filled one by
    /// one, with no fallback in the getters.
    /// </summary>
    [ManifestInstall]
    public AppSprite ItemCostumeIcon { get; set; } = AppSprite.Empty;

    [ManifestInstall]
    public AppSprite ItemCostumeMaskIcon { get; set; } = AppSprite.Empty;

    [ManifestInstall]
    public AppSprite ItemCostumeTorsoIcon { get; set; } = AppSprite.Empty;

    [ManifestInstall]
    public AppSprite ItemCostumeLegsIcon { get; set; } = AppSprite.Empty;

    [ManifestInstall]
    public AppSprite ItemCostumeFeetIcon { get; set; } = AppSprite.Empty;

    [ManifestInstall]
    public AppSprite ItemCostumeHandsIcon { get; set; } = AppSprite.Empty;

    [ManifestInstall]
    public AppSprite ItemCostumeHairIcon { get; set; } = AppSprite.Empty;

    [ManifestInstall]
    public AppSprite InspectItemEquipIcon { get; set; } = AppSprite.Empty;

    [ManifestInstall]
    public AppSprite InspectItemStoreIcon { get; set; } = AppSprite.Empty;

    [ManifestInstall]
    public AppSprite InspectItemUpgradeIcon { get; set; } = AppSprite.Empty;

    [ManifestInstall]
    public AppSprite InspectItemTrashIcon { get; set; } = AppSprite.Empty;

    /// <summary>
    /// The setters do no checking and raise no event. A menu that copied one of these eleven icons
    /// before installation goes on showing the old value until it reads the property again.
    /// </summary>
    [ManifestInstall]
    public AppSprite PlayerDirectoryZedozIcon { get; set; } = AppSprite.Empty;

    [ManifestInstall]
    public AppSprite PlayerDirectoryQuestIcon { get; set; } = AppSprite.Empty;

    [ManifestInstall]
    public AppSprite PlayerDirectoryHexesIcon { get; set; } = AppSprite.Empty;

    [ManifestInstall]
    public AppSprite PlayerDirectoryInventoryIcon { get; set; } = AppSprite.Empty;

    [ManifestInstall]
    public AppSprite PlayerDirectoryLoreIcon { get; set; } = AppSprite.Empty;

    [ManifestInstall]
    public AppSprite PlayerDirectoryMapIcon { get; set; } = AppSprite.Empty;

    [ManifestInstall]
    public AppSprite PlayerDirectoryMannequinIcon { get; set; } = AppSprite.Empty;

    [ManifestInstall]
    public AppSprite PlayerDirectoryRewardsIcon { get; set; } = AppSprite.Empty;

    [ManifestInstall]
    public AppSprite PlayerDirectoryCraftingIcon { get; set; } = AppSprite.Empty;

    [ManifestInstall]
    public AppSprite PlayerDirectoryStoreIcon { get; set; } = AppSprite.Empty;

    [ManifestInstall]
    public AppSprite PlayerDirectorySettingsIcon { get; set; } = AppSprite.Empty;

    /// <summary>
    /// The plain and Padded sprites of a node are two assignments. The class neither derives one
    /// from the other nor checks that both were made, so an installation that covers a node must
    /// supply the pair.
    /// </summary>
    [ManifestInstall]
    public AppSprite KabbalahNodeAir { get; set; } = AppSprite.Empty;

    [ManifestInstall]
    public AppSprite KabbalahNodeAirPadded { get; set; } = AppSprite.Empty;

    [ManifestInstall]
    public AppSprite KabbalahNodeFire { get; set; } = AppSprite.Empty;

    [ManifestInstall]
    public AppSprite KabbalahNodeFirePadded { get; set; } = AppSprite.Empty;

    [ManifestInstall]
    public AppSprite KabbalahNodeEarth { get; set; } = AppSprite.Empty;

    [ManifestInstall]
    public AppSprite KabbalahNodeEarthPadded { get; set; } = AppSprite.Empty;

    [ManifestInstall]
    public AppSprite KabbalahNodeWater { get; set; } = AppSprite.Empty;

    [ManifestInstall]
    public AppSprite KabbalahNodeWaterPadded { get; set; } = AppSprite.Empty;

    [ManifestInstall]
    public AppSprite KabbalahNodeSoul { get; set; } = AppSprite.Empty;

    [ManifestInstall]
    public AppSprite KabbalahNodeSoulPadded { get; set; } = AppSprite.Empty;

    [ManifestInstall]
    public AppSprite KabbalahNodeSpirit { get; set; } = AppSprite.Empty;

    [ManifestInstall]
    public AppSprite KabbalahNodeSpiritPadded { get; set; } = AppSprite.Empty;

    [ManifestInstall]
    public AppSprite KabbalahNodeBody { get; set; } = AppSprite.Empty;

    [ManifestInstall]
    public AppSprite KabbalahNodeBodyPadded { get; set; } = AppSprite.Empty;

    [ManifestInstall]
    public AppSprite KabbalahNodeSun { get; set; } = AppSprite.Empty;

    [ManifestInstall]
    public AppSprite KabbalahNodeSunPadded { get; set; } = AppSprite.Empty;

    [ManifestInstall]
    public AppSprite KabbalahNodeMoon { get; set; } = AppSprite.Empty;

    [ManifestInstall]
    public AppSprite KabbalahNodeMoonPadded { get; set; } = AppSprite.Empty;

    [ManifestInstall]
    public AppSprite KabbalahNodePhilosophersStone { get; set; } = AppSprite.Empty;

    [ManifestInstall]
    public AppSprite KabbalahNodePhilosophersStonePadded { get; set; } = AppSprite.Empty;

    /// <summary>
    /// The slot icons are stored apart from the item icons, so replacing BookIcon does not change
    /// MannequinSlotBookIcon; a change of artwork meant for both has to be installed twice.
    /// </summary>
    [ManifestInstall]
    public AppSprite MannequinSlotBookIcon { get; set; } = AppSprite.Empty;

    [ManifestInstall]
    public AppSprite MannequinSlotWandIcon { get; set; } = AppSprite.Empty;

    [ManifestInstall]
    public AppSprite MannequinSlotAmuletIcon { get; set; } = AppSprite.Empty;

    [ManifestInstall]
    public AppSprite MannequinSlotRingIcon { get; set; } = AppSprite.Empty;

    [ManifestInstall]
    public AppSprite MannequinSlotCharmIcon { get; set; } = AppSprite.Empty;

    [ManifestInstall]
    public AppSprite MannequinSlotInnateHexIcon { get; set; } = AppSprite.Empty;

    [ManifestInstall]
    public AppSprite EncounterDamageIcon { get; set; } = AppSprite.Empty;

    /// <summary>
    /// Although its name contains Mandala, this icon is tagged ManifestInstall and starts as
    /// AppSprite.Empty, unlike the eight Mandala sprites near the top of the class, which are
    /// tagged AutoInstall and have no initial value.
    /// </summary>
    [ManifestInstall]
    public AppSprite EncounterMandalaHexIcon { get; set; } = AppSprite.Empty;

    [ManifestInstall]
    public AppSprite ManaEmpty { get; set; } = AppSprite.Empty;

    [ManifestInstall]
    public AppSprite ManaDefault { get; set; } = AppSprite.Empty;

    /// <summary>
    /// The forty stat icons fill the rest of the class in the order of the interface. The order has
    /// no effect on how they are implemented, since members are matched by name, but keeping it
    /// makes a missing entry easier to spot.
    /// </summary>
    [ManifestInstall]
    public AppSprite IconStatHealth { get; set; } = AppSprite.Empty;

    [ManifestInstall]
    public AppSprite IconStatAttack { get; set; } = AppSprite.Empty;

    [ManifestInstall]
    public AppSprite IconStatDefense { get; set; } = AppSprite.Empty;

    [ManifestInstall]
    public AppSprite IconStatMagicSkill { get; set; } = AppSprite.Empty;

    [ManifestInstall]
    public AppSprite IconStatAccuracy { get; set; } = AppSprite.Empty;

    [ManifestInstall]
    public AppSprite IconStatEvasion { get; set; } = AppSprite.Empty;

    [ManifestInstall]
    public AppSprite IconStatLuck { get; set; } = AppSprite.Empty;

    [ManifestInstall]
    public AppSprite IconStatGroupAnatomy { get; set; } = AppSprite.Empty;

    [ManifestInstall]
    public AppSprite IconStatGroupHex { get; set; } = AppSprite.Empty;

    [ManifestInstall]
    public AppSprite IconStatGroupMana { get; set; } = AppSprite.Empty;

    [ManifestInstall]
    public AppSprite IconStatGroupWard { get; set; } = AppSprite.Empty;

    [ManifestInstall]
    public AppSprite IconStatGroupCritical { get; set; } = AppSprite.Empty;

    [ManifestInstall]
    public AppSprite IconStatGroupPanache { get; set; } = AppSprite.Empty;

    [ManifestInstall]
    public AppSprite IconStatGroupPoise { get; set; } = AppSprite.Empty;

    [ManifestInstall]
    public AppSprite IconStatGroupProjectiles { get; set; } = AppSprite.Empty;

    [ManifestInstall]
    public AppSprite IconStatGroupSpeed { get; set; } = AppSprite.Empty;

    [ManifestInstall]
    public AppSprite IconStatGroupMinion { get; set; } = AppSprite.Empty;

    /// <summary>
    /// The staged effects have no shared default picture. An effect whose sprite was not installed
    /// shows whatever AppSprite.Empty shows, so a blank effect icon points first to a missing
    /// install for that one property.
    /// </summary>
    [ManifestInstall]
    public AppSprite IconStatStagedPhysical { get; set; } = AppSprite.Empty;

    [ManifestInstall]
    public AppSprite IconStatStagedElemental { get; set; } = AppSprite.Empty;

    [ManifestInstall]
    public AppSprite IconStatStagedSpiritual { get; set; } = AppSprite.Empty;

    [ManifestInstall]
    public AppSprite IconStatStagedArmor { get; set; } = AppSprite.Empty;

    [ManifestInstall]
    public AppSprite IconStatStagedSupercharge { get; set; } = AppSprite.Empty;

    [ManifestInstall]
    public AppSprite IconStatStagedHaste { get; set; } = AppSprite.Empty;

    [ManifestInstall]
    public AppSprite IconStatStagedInvisible { get; set; } = AppSprite.Empty;

    [ManifestInstall]
    public AppSprite IconStatStagedEnlighten { get; set; } = AppSprite.Empty;

    [ManifestInstall]
    public AppSprite IconStatStagedSloth { get; set; } = AppSprite.Empty;

    [ManifestInstall]
    public AppSprite IconStatStagedDespair { get; set; } = AppSprite.Empty;

    [ManifestInstall]
    public AppSprite IconStatStagedMuddle { get; set; } = AppSprite.Empty;

    [ManifestInstall]
    public AppSprite IconStatStagedGluttony { get; set; } = AppSprite.Empty;

    [ManifestInstall]
    public AppSprite IconStatStagedFragile { get; set; } = AppSprite.Empty;

    [ManifestInstall]
    public AppSprite IconStatStagedBurn { get; set; } = AppSprite.Empty;

    [ManifestInstall]
    public AppSprite IconStatStagedShock { get; set; } = AppSprite.Empty;

    [ManifestInstall]
    public AppSprite IconStatStagedWet { get; set; } = AppSprite.Empty;

    [ManifestInstall]
    public AppSprite IconStatStagedWound { get; set; } = AppSprite.Empty;

    [ManifestInstall]
    public AppSprite IconStatStagedPoison { get; set; } = AppSprite.Empty;

    [ManifestInstall]
    public AppSprite IconStatStagedDysentery { get; set; } = AppSprite.Empty;

    [ManifestInstall]
    public AppSprite IconStatStagedBlind { get; set; } = AppSprite.Empty;

    [ManifestInstall]
    public AppSprite IconStatStagedRoot { get; set; } = AppSprite.Empty;

    [ManifestInstall]
    public AppSprite IconStatStagedFreeze { get; set; } = AppSprite.Empty;

    [ManifestInstall]
    public AppSprite IconStatStagedRage { get; set; } = AppSprite.Empty;
}
