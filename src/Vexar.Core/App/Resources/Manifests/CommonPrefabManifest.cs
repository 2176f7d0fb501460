/*
 * Gives the object-template repository its effects, item anatomies and other templates through
 * marked fields, without logic of its own. A field's name selects the repository property and its
 * type states which component the template is meant to provide, so both have to agree with the
 * repository. Effects come in two kinds: names ending in Fxi are ImpulseFx references and names
 * ending in Fxs are SustainedFx references. Single slots start with a reference object and arrays
 * with length zero, so a new manifest has no null slot. The staged effects at the end repeat one
 * pattern: a sustained effect, a stage-up impulse and a stage-down impulse, with extras for some.
 */
namespace Vexar.Core.App;

/// <summary>
/// The templates of the object-template repository, each under the name of the property that it fills.
/// A slot left empty installs the empty resource.
/// </summary>
public class CommonPrefabManifest : DataAsset, IResourceManifest
{
    /// <summary>
    /// An array of sustained effects, with no names for the single entries. The manifest does not
    /// say which weather an entry belongs to, so be careful when reordering or removing entries.
    /// </summary>
    [AppManifestResource]
    public SustainedFx.AssetReference[] HorizonWeathers = [];

    [AppManifestResource]
    public StoreBannerWidget.AssetReference[] StoreBannerWidgets = [];

    /// <summary>
    /// This and the pawn anatomy below are single defaults of two different reference types, so
    /// neither can stand in for the other.
    /// </summary>
    [AppManifestResource]
    public AbstractDeliveryChassis.AssetReference DefaultDeliveryChassis = new("");

    [AppManifestResource]
    public PawnAnatomyController.AssetReference DefaultPawnAnatomy = new("");

    /// <summary>
    /// Start, success and failure are impulses and only the loop is sustained. Keep to that split
    /// when adding a phase, since the declared type decides which kind of effect the slot accepts.
    /// One set serves as the default here, while the audio manifest has separate harvest and craft
    /// sets.
    /// </summary>
    [AppManifestResource]
    public ImpulseFx.AssetReference ItemDiscoveryStartDefault = new("");

    [AppManifestResource]
    public SustainedFx.AssetReference ItemDiscoveryLoopDefault = new("");

    [AppManifestResource]
    public ImpulseFx.AssetReference ItemDiscoverySuccessDefault = new("");

    [AppManifestResource]
    public ImpulseFx.AssetReference ItemDiscoveryFailureDefault = new("");

    /// <summary>
    /// Crafting has its own three slots beside the discovery ones: a sustained loop for the input,
    /// and impulses for adding an input and for the output.
    /// </summary>
    [AppManifestResource]
    public SustainedFx.AssetReference CraftInputLoopDefault = new("");

    [AppManifestResource]
    public ImpulseFx.AssetReference CraftAddInputDefault = new("");

    [AppManifestResource]
    public ImpulseFx.AssetReference CraftOutputDefault = new("");

    /// <summary>
    /// The default costume is split into seven parts, one slot each, all of the type that ordinary
    /// items use. Since the type is the same, the compiler does not notice a mask placed in the
    /// slot for feet; only the field name separates them.
    /// </summary>
    [AppManifestResource]
    public InventoryItemAnatomy.AssetReference DefaultPlayerCostumeMask = new("");

    [AppManifestResource]
    public InventoryItemAnatomy.AssetReference DefaultPlayerCostumeTorso = new("");

    [AppManifestResource]
    public InventoryItemAnatomy.AssetReference DefaultPlayerCostumeLegs = new("");

    [AppManifestResource]
    public InventoryItemAnatomy.AssetReference DefaultPlayerCostumeFeet = new("");

    [AppManifestResource]
    public InventoryItemAnatomy.AssetReference DefaultPlayerCostumeHair = new("");

    [AppManifestResource]
    public InventoryItemAnatomy.AssetReference DefaultPlayerCostumeHands = new("");

    [AppManifestResource]
    public InventoryItemAnatomy.AssetReference DefaultPlayerCostumeHead = new("");

    /// <summary>
    /// The general item default and the innate hex default below are separate slots of one type.
    /// Filling the first does not fill the second.
    /// </summary>
    [AppManifestResource]
    public InventoryItemAnatomy.AssetReference DefaultInventoryItemAnatomy = new("");

    [AppManifestResource]
    public InventoryItemAnatomy.AssetReference DefaultInnateHexItemAnatomy = new("");

    /// <summary>
    /// The eight item frame effects run parallel to the eight item frame sounds. The two loops, for
    /// reward and equip, are sustained, and the other six are impulses.
    /// </summary>
    [AppManifestResource]
    public ImpulseFx.AssetReference ItemFrameDefaultSelectFxi = new("");

    [AppManifestResource]
    public ImpulseFx.AssetReference ItemFrameDefaultRewardSpawnFxi = new("");

    [AppManifestResource]
    public SustainedFx.AssetReference ItemFrameDefaultRewardLoopFxs = new("");

    [AppManifestResource]
    public ImpulseFx.AssetReference ItemFrameDefaultRewardCollectFxi = new("");

    [AppManifestResource]
    public ImpulseFx.AssetReference ItemFrameDefaultEquipPickUpFxi = new("");

    [AppManifestResource]
    public SustainedFx.AssetReference ItemFrameDefaultEquipLoopFxs = new("");

    [AppManifestResource]
    public ImpulseFx.AssetReference ItemFrameDefaultEquipSuccessFxi = new("");

    [AppManifestResource]
    public ImpulseFx.AssetReference ItemFrameDefaultEquipFailureFxi = new("");

    /// <summary>
    /// These four defaults, locus, beam, cursor and loot shine, are sustained effects; the hit and
    /// interface feedback defaults after them are impulses.
    /// </summary>
    [AppManifestResource]
    public SustainedFx.AssetReference DefaultLocusFxs = new("");

    [AppManifestResource]
    public SustainedFx.AssetReference DefaultBeamFxs = new("");

    [AppManifestResource]
    public SustainedFx.AssetReference DefaultCursorFxs = new("");

    [AppManifestResource]
    public SustainedFx.AssetReference DefaultLootShineFxs = new("");

    [AppManifestResource]
    public ImpulseFx.AssetReference DefaultHitFxi = new("");

    [AppManifestResource]
    public ImpulseFx.AssetReference UiFeedbackFxi = new("");

    /// <summary>
    /// Footstep effects are arrays, so several can stand under one terrain. The eight names equal
    /// those in the audio manifest and have no Fxi ending although they hold impulses, so the
    /// ending cannot be relied on to find every impulse slot.
    /// </summary>
    [AppManifestResource]
    public ImpulseFx.AssetReference[] AvatarFootstepUnknown = [];

    [AppManifestResource]
    public ImpulseFx.AssetReference[] AvatarFootstepTerrainDefault = [];

    [AppManifestResource]
    public ImpulseFx.AssetReference[] AvatarFootstepTerrainPark = [];

    [AppManifestResource]
    public ImpulseFx.AssetReference[] AvatarFootstepTerrainBarren = [];

    [AppManifestResource]
    public ImpulseFx.AssetReference[] AvatarFootstepTerrainShore = [];

    [AppManifestResource]
    public ImpulseFx.AssetReference[] AvatarFootstepTerrainShallowWater = [];

    [AppManifestResource]
    public ImpulseFx.AssetReference[] AvatarFootstepTerrainDeepWater = [];

    [AppManifestResource]
    public ImpulseFx.AssetReference[] AvatarFootstepTerrainSnow = [];

    /// <summary>
    /// First of twenty staged effects. StagedArmorFxs is the sustained part, and the StageUp and
    /// StageDown impulses are separate slots. A new staged effect needs all three here, its two
    /// sounds in the audio manifest and its style in the palette.
    /// </summary>
    [AppManifestResource]
    public SustainedFx.AssetReference StagedArmorFxs = new("");

    [AppManifestResource]
    public ImpulseFx.AssetReference StagedArmorStageUpFxi = new("");

    [AppManifestResource]
    public ImpulseFx.AssetReference StagedArmorStageDownFxi = new("");

    /// <summary>
    /// An impulse beyond the usual three slots, matched by StagedArmorBlock among the sounds.
    /// </summary>
    [AppManifestResource]
    public ImpulseFx.AssetReference StagedArmorBlockFxi = new("");

    [AppManifestResource]
    public SustainedFx.AssetReference StagedSuperchargeFxs = new("");

    [AppManifestResource]
    public ImpulseFx.AssetReference StagedSuperchargeStageUpFxi = new("");

    [AppManifestResource]
    public ImpulseFx.AssetReference StagedSuperchargeStageDownFxi = new("");

    [AppManifestResource]
    public SustainedFx.AssetReference StagedHasteFxs = new("");

    [AppManifestResource]
    public ImpulseFx.AssetReference StagedHasteStageUpFxi = new("");

    [AppManifestResource]
    public ImpulseFx.AssetReference StagedHasteStageDownFxi = new("");

    [AppManifestResource]
    public SustainedFx.AssetReference StagedInvisibleFxs = new("");

    [AppManifestResource]
    public ImpulseFx.AssetReference StagedInvisibleStageUpFxi = new("");

    [AppManifestResource]
    public ImpulseFx.AssetReference StagedInvisibleStageDownFxi = new("");

    [AppManifestResource]
    public SustainedFx.AssetReference StagedEnlightenFxs = new("");

    [AppManifestResource]
    public ImpulseFx.AssetReference StagedEnlightenStageUpFxi = new("");

    [AppManifestResource]
    public ImpulseFx.AssetReference StagedEnlightenStageDownFxi = new("");

    [AppManifestResource]
    public SustainedFx.AssetReference StagedGluttonyFxs = new("");

    [AppManifestResource]
    public ImpulseFx.AssetReference StagedGluttonyStageUpFxi = new("");

    [AppManifestResource]
    public ImpulseFx.AssetReference StagedGluttonyStageDownFxi = new("");

    [AppManifestResource]
    public SustainedFx.AssetReference StagedSlothFxs = new("");

    [AppManifestResource]
    public ImpulseFx.AssetReference StagedSlothStageUpFxi = new("");

    [AppManifestResource]
    public ImpulseFx.AssetReference StagedSlothStageDownFxi = new("");

    [AppManifestResource]
    public SustainedFx.AssetReference StagedDespairFxs = new("");

    [AppManifestResource]
    public ImpulseFx.AssetReference StagedDespairStageUpFxi = new("");

    [AppManifestResource]
    public ImpulseFx.AssetReference StagedDespairStageDownFxi = new("");

    [AppManifestResource]
    public SustainedFx.AssetReference StagedMuddleFxs = new("");

    [AppManifestResource]
    public ImpulseFx.AssetReference StagedMuddleStageUpFxi = new("");

    [AppManifestResource]
    public ImpulseFx.AssetReference StagedMuddleStageDownFxi = new("");

    [AppManifestResource]
    public SustainedFx.AssetReference StagedBurnFxs = new("");

    [AppManifestResource]
    public ImpulseFx.AssetReference StagedBurnStageUpFxi = new("");

    [AppManifestResource]
    public ImpulseFx.AssetReference StagedBurnStageDownFxi = new("");

    /// <summary>
    /// Burn has two extra impulses, for thermal trauma and for being extinguished. The palette has
    /// styles for the same two events, StagedInteractThermalTrauma and StagedInteractExtinguish,
    /// but the audio manifest has no slots named for them.
    /// </summary>
    [AppManifestResource]
    public ImpulseFx.AssetReference StagedBurnThermalTraumaFxi = new("");

    [AppManifestResource]
    public ImpulseFx.AssetReference StagedBurnExtinguishFxi = new("");

    [AppManifestResource]
    public SustainedFx.AssetReference StagedShockFxs = new("");

    [AppManifestResource]
    public ImpulseFx.AssetReference StagedShockStageUpFxi = new("");

    [AppManifestResource]
    public ImpulseFx.AssetReference StagedShockStageDownFxi = new("");

    /// <summary>
    /// An extra impulse for shock alone; the audio manifest has only the stage-up and stage-down
    /// sounds for this effect.
    /// </summary>
    [AppManifestResource]
    public ImpulseFx.AssetReference StagedShockZapFxi = new("");

    [AppManifestResource]
    public SustainedFx.AssetReference StagedWetFxs = new("");

    [AppManifestResource]
    public ImpulseFx.AssetReference StagedWetStageUpFxi = new("");

    [AppManifestResource]
    public ImpulseFx.AssetReference StagedWetStageDownFxi = new("");

    [AppManifestResource]
    public SustainedFx.AssetReference StagedFreezeFxs = new("");

    [AppManifestResource]
    public ImpulseFx.AssetReference StagedFreezeStageUpFxi = new("");

    [AppManifestResource]
    public ImpulseFx.AssetReference StagedFreezeStageDownFxi = new("");

    /// <summary>
    /// Freeze has a second sustained effect, for the frozen-solid state, besides StagedFreezeFxs.
    /// Its on and off impulses are separate slots below, so the state is described by three
    /// templates: one to begin, one to last and one to end.
    /// </summary>
    [AppManifestResource]
    public SustainedFx.AssetReference StagedFreezeFrozenSolidFxs = new("");

    [AppManifestResource]
    public ImpulseFx.AssetReference StagedFreezeTapFxi = new("");

    [AppManifestResource]
    public ImpulseFx.AssetReference StagedFreezeFrozenSolidOnFxi = new("");

    [AppManifestResource]
    public ImpulseFx.AssetReference StagedFreezeFrozenSolidOffFxi = new("");

    [AppManifestResource]
    public SustainedFx.AssetReference StagedWoundFxs = new("");

    [AppManifestResource]
    public ImpulseFx.AssetReference StagedWoundStageUpFxi = new("");

    [AppManifestResource]
    public ImpulseFx.AssetReference StagedWoundStageDownFxi = new("");

    [AppManifestResource]
    public SustainedFx.AssetReference StagedPoisonFxs = new("");

    [AppManifestResource]
    public ImpulseFx.AssetReference StagedPoisonStageUpFxi = new("");

    [AppManifestResource]
    public ImpulseFx.AssetReference StagedPoisonStageDownFxi = new("");

    /// <summary>
    /// Poison and dysentery each have a burst impulse besides their usual three slots. Neither has
    /// a sound slot of that name, so a sound for the burst cannot be set through the audio manifest
    /// by a matching name.
    /// </summary>
    [AppManifestResource]
    public ImpulseFx.AssetReference StagedPoisonBurstFxi = new("");

    [AppManifestResource]
    public SustainedFx.AssetReference StagedDysenteryFxs = new("");

    [AppManifestResource]
    public ImpulseFx.AssetReference StagedDysenteryStageUpFxi = new("");

    [AppManifestResource]
    public ImpulseFx.AssetReference StagedDysenteryStageDownFxi = new("");

    [AppManifestResource]
    public ImpulseFx.AssetReference StagedDysenteryBurstFxi = new("");

    [AppManifestResource]
    public SustainedFx.AssetReference StagedBlindFxs = new("");

    [AppManifestResource]
    public ImpulseFx.AssetReference StagedBlindStageUpFxi = new("");

    [AppManifestResource]
    public ImpulseFx.AssetReference StagedBlindStageDownFxi = new("");

    [AppManifestResource]
    public SustainedFx.AssetReference StagedRootFxs = new("");

    [AppManifestResource]
    public ImpulseFx.AssetReference StagedRootStageUpFxi = new("");

    [AppManifestResource]
    public ImpulseFx.AssetReference StagedRootStageDownFxi = new("");

    [AppManifestResource]
    public SustainedFx.AssetReference StagedFragileFxs = new("");

    [AppManifestResource]
    public ImpulseFx.AssetReference StagedFragileStageUpFxi = new("");

    [AppManifestResource]
    public ImpulseFx.AssetReference StagedFragileStageDownFxi = new("");

    /// <summary>
    /// The extra impulse for fragile corresponds to the palette style StagedInteractRusted, which
    /// is kept under a different prefix.
    /// </summary>
    [AppManifestResource]
    public ImpulseFx.AssetReference StagedFragileRustedFxi = new("");

    /// <summary>
    /// Rage follows the plain three-slot pattern with no extras, which makes it a good model to
    /// copy for a new staged effect.
    /// </summary>
    [AppManifestResource]
    public SustainedFx.AssetReference StagedRageFxs = new("");

    [AppManifestResource]
    public ImpulseFx.AssetReference StagedRageStageUpFxi = new("");

    [AppManifestResource]
    public ImpulseFx.AssetReference StagedRageStageDownFxi = new("");
}
