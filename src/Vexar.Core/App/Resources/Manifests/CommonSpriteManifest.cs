/*
 * Declares the sprite slots that the installers copy into the sprite repository; the class has no
 * logic of its own. A slot takes part because it is a public field that carries the
 * AppManifestResource mark, and its name decides which repository property receives it. Renaming a
 * field therefore means renaming the property with it, and a new field without the mark is passed
 * over. The slots come in two shapes: arrays, which start with zero elements, and single
 * references, which start as a constructed reference. Neither shape starts as null, so an
 * untouched manifest can still be walked from end to end.
 */
namespace Vexar.Core.App;

/// <summary>
/// The sprites of the sprite repository, each under the name of the property that it fills.
/// A slot left empty installs the empty resource.
/// </summary>
public class CommonSpriteManifest : DataAsset, IResourceManifest
{
    /// <summary>
    /// The emblem slots are arrays, so one outcome can carry several sprites. An array with zero
    /// elements is the starting state, and code that picks an emblem by index has to check the
    /// length first.
    /// </summary>
    [AppManifestResource]
    public AssetReference<Sprite>[] DefaultEmblems = [];

    [AppManifestResource]
    public AssetReference<Sprite>[] PendingInputEmblems = [];

    /// <summary>
    /// Four slots cover server failures: this general one, then no response, down for maintenance
    /// and unauthorized. Each is a separate array, and nothing in this class falls back from a
    /// specific one to the general one, so filling only this slot leaves the other three with zero
    /// elements.
    /// </summary>
    [AppManifestResource]
    public AssetReference<Sprite>[] ServerFailureEmblems = [];

    [AppManifestResource]
    public AssetReference<Sprite>[] ServerFailureNoResponseEmblems = [];

    [AppManifestResource]
    public AssetReference<Sprite>[] ServerFailureDownForMaintenanceEmblems = [];

    [AppManifestResource]
    public AssetReference<Sprite>[] ServerFailureUnauthorizedEmblems = [];

    /// <summary>
    /// This slot and the next two stand for refusals with a specific cause, and carry neither the
    /// Server nor the Client prefix of their neighbours. They are filled separately from the
    /// general failure arrays.
    /// </summary>
    [AppManifestResource]
    public AssetReference<Sprite>[] ZedozDialFailEmblems = [];

    [AppManifestResource]
    public AssetReference<Sprite>[] InsufficientFundsEmblems = [];

    [AppManifestResource]
    public AssetReference<Sprite>[] LimitedExceededEmblems = [];

    /// <summary>
    /// Success and failure are kept apart for server and client, which gives four general outcomes:
    /// this one, ServerFailureEmblems, and the two Client arrays below.
    /// </summary>
    [AppManifestResource]
    public AssetReference<Sprite>[] ServerSuccessEmblems = [];

    [AppManifestResource]
    public AssetReference<Sprite>[] ClientFailureEmblems = [];

    [AppManifestResource]
    public AssetReference<Sprite>[] ClientSuccessEmblems = [];

    /// <summary>
    /// From here down each slot holds one sprite instead of an array. The type must agree with the
    /// shape of the target, so turning one of these into an array is a change to the repository
    /// property as well.
    /// </summary>
    [AppManifestResource]
    public AssetReference<Sprite> DefaultLoadingImage = new("");

    [AppManifestResource]
    public AssetReference<Sprite> InspectItemEquipIcon = new("");

    [AppManifestResource]
    public AssetReference<Sprite> InspectItemStoreIcon = new("");

    [AppManifestResource]
    public AssetReference<Sprite> InspectItemUpgradeIcon = new("");

    [AppManifestResource]
    public AssetReference<Sprite> InspectItemTrashIcon = new("");

    /// <summary>
    /// These icons stand for kinds of item. Five of them (charm, wand, book, amulet and ring) and
    /// the innate hex icon below have a second version among the MannequinSlot fields, which must
    /// be set on its own.
    /// </summary>
    [AppManifestResource]
    public AssetReference<Sprite> CharmIcon = new("");

    [AppManifestResource]
    public AssetReference<Sprite> EquipmentIcon = new("");

    [AppManifestResource]
    public AssetReference<Sprite> WandIcon = new("");

    [AppManifestResource]
    public AssetReference<Sprite> BookIcon = new("");

    [AppManifestResource]
    public AssetReference<Sprite> AmuletIcon = new("");

    [AppManifestResource]
    public AssetReference<Sprite> RingIcon = new("");

    [AppManifestResource]
    public AssetReference<Sprite> InnateHexItemIcon = new("");

    /// <summary>
    /// The general consumable icon is followed by five narrower ones: drink, potion, food, snuff
    /// and throwable. A new kind of consumable needs its own marked field here, because the slots
    /// are fixed members and not a lookup by kind.
    /// </summary>
    [AppManifestResource]
    public AssetReference<Sprite> ConsumableHexItemIcon = new("");

    [AppManifestResource]
    public AssetReference<Sprite> ConsumableHexItemDrinkIcon = new("");

    [AppManifestResource]
    public AssetReference<Sprite> ConsumableHexItemPotionIcon = new("");

    [AppManifestResource]
    public AssetReference<Sprite> ConsumableHexItemFoodIcon = new("");

    [AppManifestResource]
    public AssetReference<Sprite> ConsumableHexItemSnuffIcon = new("");

    [AppManifestResource]
    public AssetReference<Sprite> ConsumableHexItemThrowableIcon = new("");

    [AppManifestResource]
    public AssetReference<Sprite> IngredientIcon = new("");

    /// <summary>
    /// The costume icons follow the same pattern as the consumables: one general slot, then six for
    /// mask, torso, legs, feet, hands and hair.
    /// </summary>
    [AppManifestResource]
    public AssetReference<Sprite> ItemCostumeIcon = new("");

    [AppManifestResource]
    public AssetReference<Sprite> ItemCostumeMaskIcon = new("");

    [AppManifestResource]
    public AssetReference<Sprite> ItemCostumeTorsoIcon = new("");

    [AppManifestResource]
    public AssetReference<Sprite> ItemCostumeLegsIcon = new("");

    [AppManifestResource]
    public AssetReference<Sprite> ItemCostumeFeetIcon = new("");

    [AppManifestResource]
    public AssetReference<Sprite> ItemCostumeHandsIcon = new("");

    [AppManifestResource]
    public AssetReference<Sprite> ItemCostumeHairIcon = new("");

    /// <summary>
    /// Eleven slots share the PlayerDirectory prefix, one for each entry from Zedoz to settings.
    /// The prefix is part of the name that is matched, so it can't be shortened here alone.
    /// </summary>
    [AppManifestResource]
    public AssetReference<Sprite> PlayerDirectoryZedozIcon = new("");

    [AppManifestResource]
    public AssetReference<Sprite> PlayerDirectoryQuestIcon = new("");

    [AppManifestResource]
    public AssetReference<Sprite> PlayerDirectoryHexesIcon = new("");

    [AppManifestResource]
    public AssetReference<Sprite> PlayerDirectoryInventoryIcon = new("");

    [AppManifestResource]
    public AssetReference<Sprite> PlayerDirectoryLoreIcon = new("");

    [AppManifestResource]
    public AssetReference<Sprite> PlayerDirectoryMapIcon = new("");

    [AppManifestResource]
    public AssetReference<Sprite> PlayerDirectoryMannequinIcon = new("");

    [AppManifestResource]
    public AssetReference<Sprite> PlayerDirectoryRewardsIcon = new("");

    [AppManifestResource]
    public AssetReference<Sprite> PlayerDirectoryCraftingIcon = new("");

    [AppManifestResource]
    public AssetReference<Sprite> PlayerDirectoryStoreIcon = new("");

    [AppManifestResource]
    public AssetReference<Sprite> PlayerDirectorySettingsIcon = new("");

    /// <summary>
    /// Six mannequin slots repeat item kinds that already have an icon above. For example, BookIcon
    /// and MannequinSlotBookIcon are two references, and replacing one sprite leaves the other as
    /// it was.
    /// </summary>
    [AppManifestResource]
    public AssetReference<Sprite> MannequinSlotBookIcon = new("");

    [AppManifestResource]
    public AssetReference<Sprite> MannequinSlotWandIcon = new("");

    [AppManifestResource]
    public AssetReference<Sprite> MannequinSlotAmuletIcon = new("");

    [AppManifestResource]
    public AssetReference<Sprite> MannequinSlotRingIcon = new("");

    [AppManifestResource]
    public AssetReference<Sprite> MannequinSlotCharmIcon = new("");

    [AppManifestResource]
    public AssetReference<Sprite> MannequinSlotInnateHexIcon = new("");

    [AppManifestResource]
    public AssetReference<Sprite> EncounterDamageIcon = new("");

    [AppManifestResource]
    public AssetReference<Sprite> EncounterMandalaHexIcon = new("");

    /// <summary>
    /// Ten nodes have two slots each, a plain sprite and one whose name ends in Padded, which makes
    /// twenty fields. Keep the pairs complete when adding a node. KabbalahNodeManifest has the same
    /// pair as Icon and IconWithPadding, and neither class copies from the other, so a changed
    /// sprite may have to be set in both.
    /// </summary>
    [AppManifestResource]
    public AssetReference<Sprite> KabbalahNodeAir = new("");

    [AppManifestResource]
    public AssetReference<Sprite> KabbalahNodeAirPadded = new("");

    [AppManifestResource]
    public AssetReference<Sprite> KabbalahNodeFire = new("");

    [AppManifestResource]
    public AssetReference<Sprite> KabbalahNodeFirePadded = new("");

    [AppManifestResource]
    public AssetReference<Sprite> KabbalahNodeEarth = new("");

    [AppManifestResource]
    public AssetReference<Sprite> KabbalahNodeEarthPadded = new("");

    [AppManifestResource]
    public AssetReference<Sprite> KabbalahNodeWater = new("");

    [AppManifestResource]
    public AssetReference<Sprite> KabbalahNodeWaterPadded = new("");

    [AppManifestResource]
    public AssetReference<Sprite> KabbalahNodeSoul = new("");

    [AppManifestResource]
    public AssetReference<Sprite> KabbalahNodeSoulPadded = new("");

    [AppManifestResource]
    public AssetReference<Sprite> KabbalahNodeSpirit = new("");

    [AppManifestResource]
    public AssetReference<Sprite> KabbalahNodeSpiritPadded = new("");

    [AppManifestResource]
    public AssetReference<Sprite> KabbalahNodeBody = new("");

    [AppManifestResource]
    public AssetReference<Sprite> KabbalahNodeBodyPadded = new("");

    [AppManifestResource]
    public AssetReference<Sprite> KabbalahNodeSun = new("");

    [AppManifestResource]
    public AssetReference<Sprite> KabbalahNodeSunPadded = new("");

    [AppManifestResource]
    public AssetReference<Sprite> KabbalahNodeMoon = new("");

    [AppManifestResource]
    public AssetReference<Sprite> KabbalahNodeMoonPadded = new("");

    [AppManifestResource]
    public AssetReference<Sprite> KabbalahNodePhilosophersStone = new("");

    [AppManifestResource]
    public AssetReference<Sprite> KabbalahNodePhilosophersStonePadded = new("");

    [AppManifestResource]
    public AssetReference<Sprite> ManaEmpty = new("");

    [AppManifestResource]
    public AssetReference<Sprite> ManaDefault = new("");

    /// <summary>
    /// Stat icons fall into three families told apart by prefix: seven plain ones from here to
    /// luck, then nine under IconStatGroup, then those under IconStatStaged.
    /// </summary>
    [AppManifestResource]
    public AssetReference<Sprite> IconStatHealth = new("");

    [AppManifestResource]
    public AssetReference<Sprite> IconStatAttack = new("");

    [AppManifestResource]
    public AssetReference<Sprite> IconStatDefense = new("");

    [AppManifestResource]
    public AssetReference<Sprite> IconStatMagicSkill = new("");

    [AppManifestResource]
    public AssetReference<Sprite> IconStatAccuracy = new("");

    [AppManifestResource]
    public AssetReference<Sprite> IconStatEvasion = new("");

    [AppManifestResource]
    public AssetReference<Sprite> IconStatLuck = new("");

    /// <summary>
    /// A group icon is a slot of its own, not derived from the icons of the stats in the group.
    /// </summary>
    [AppManifestResource]
    public AssetReference<Sprite> IconStatGroupHex = new("");

    [AppManifestResource]
    public AssetReference<Sprite> IconStatGroupMana = new("");

    [AppManifestResource]
    public AssetReference<Sprite> IconStatGroupWard = new("");

    [AppManifestResource]
    public AssetReference<Sprite> IconStatGroupCritical = new("");

    [AppManifestResource]
    public AssetReference<Sprite> IconStatGroupPanache = new("");

    [AppManifestResource]
    public AssetReference<Sprite> IconStatGroupPoise = new("");

    [AppManifestResource]
    public AssetReference<Sprite> IconStatGroupProjectiles = new("");

    [AppManifestResource]
    public AssetReference<Sprite> IconStatGroupSpeed = new("");

    [AppManifestResource]
    public AssetReference<Sprite> IconStatGroupMinion = new("");

    /// <summary>
    /// The staged family has 23 icons. AppAudioRepo has stage-up and stage-down sounds for 20 of
    /// these names; physical, elemental and spiritual, the first three here, have an icon but no
    /// such sounds.
    /// </summary>
    [AppManifestResource]
    public AssetReference<Sprite> IconStatStagedPhysical = new("");

    [AppManifestResource]
    public AssetReference<Sprite> IconStatStagedElemental = new("");

    [AppManifestResource]
    public AssetReference<Sprite> IconStatStagedSpiritual = new("");

    [AppManifestResource]
    public AssetReference<Sprite> IconStatStagedArmor = new("");

    [AppManifestResource]
    public AssetReference<Sprite> IconStatStagedSupercharge = new("");

    [AppManifestResource]
    public AssetReference<Sprite> IconStatStagedHaste = new("");

    [AppManifestResource]
    public AssetReference<Sprite> IconStatStagedInvisible = new("");

    [AppManifestResource]
    public AssetReference<Sprite> IconStatStagedEnlighten = new("");

    /// <summary>
    /// The order from here on differs from the order of the staged sounds in AppAudioRepo, where
    /// gluttony comes before sloth and fragile comes near the end. Pair the two by name, never by
    /// position.
    /// </summary>
    [AppManifestResource]
    public AssetReference<Sprite> IconStatStagedSloth = new("");

    [AppManifestResource]
    public AssetReference<Sprite> IconStatStagedDespair = new("");

    [AppManifestResource]
    public AssetReference<Sprite> IconStatStagedMuddle = new("");

    [AppManifestResource]
    public AssetReference<Sprite> IconStatStagedGluttony = new("");

    [AppManifestResource]
    public AssetReference<Sprite> IconStatStagedFragile = new("");

    [AppManifestResource]
    public AssetReference<Sprite> IconStatStagedBurn = new("");

    [AppManifestResource]
    public AssetReference<Sprite> IconStatStagedShock = new("");

    [AppManifestResource]
    public AssetReference<Sprite> IconStatStagedWet = new("");

    [AppManifestResource]
    public AssetReference<Sprite> IconStatStagedWound = new("");

    [AppManifestResource]
    public AssetReference<Sprite> IconStatStagedPoison = new("");

    [AppManifestResource]
    public AssetReference<Sprite> IconStatStagedDysentery = new("");

    [AppManifestResource]
    public AssetReference<Sprite> IconStatStagedBlind = new("");

    [AppManifestResource]
    public AssetReference<Sprite> IconStatStagedRoot = new("");

    [AppManifestResource]
    public AssetReference<Sprite> IconStatStagedFreeze = new("");

    /// <summary>
    /// A further staged effect needs a marked field here for its icon and, if it is to be heard, a
    /// StageUp and StageDown property in AppAudioRepo.
    /// </summary>
    [AppManifestResource]
    public AssetReference<Sprite> IconStatStagedRage = new("");
}
