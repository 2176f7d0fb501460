namespace Vexar.Core.App;

/// <summary>
/// The templates of the object-template repository, each under the name of the property that it fills.
/// A slot left empty installs the empty resource.
/// </summary>
public sealed class CommonPrefabManifest : DataAsset, IResourceManifest
{
    [AppManifestResource]
    public ComponentReference<SustainedFx>[] HorizonWeathers = [];

    [AppManifestResource]
    public StoreBannerWidget.AssetReference[] StoreBannerWidgets = [];

    [AppManifestResource]
    public ComponentReference<AbstractDeliveryChassis> DefaultDeliveryChassis = new("");

    [AppManifestResource]
    public ComponentReference<PawnAnatomyController> DefaultPawnAnatomy = new("");

    [AppManifestResource]
    public ComponentReference<ImpulseFx> ItemDiscoveryStartDefault = new("");

    [AppManifestResource]
    public ComponentReference<SustainedFx> ItemDiscoveryLoopDefault = new("");

    [AppManifestResource]
    public ComponentReference<ImpulseFx> ItemDiscoverySuccessDefault = new("");

    [AppManifestResource]
    public ComponentReference<ImpulseFx> ItemDiscoveryFailureDefault = new("");

    [AppManifestResource]
    public ComponentReference<SustainedFx> CraftInputLoopDefault = new("");

    [AppManifestResource]
    public ComponentReference<ImpulseFx> CraftAddInputDefault = new("");

    [AppManifestResource]
    public ComponentReference<ImpulseFx> CraftOutputDefault = new("");

    [AppManifestResource]
    public ComponentReference<InventoryItemAnatomy> DefaultPlayerCostumeMask = new("");

    [AppManifestResource]
    public ComponentReference<InventoryItemAnatomy> DefaultPlayerCostumeTorso = new("");

    [AppManifestResource]
    public ComponentReference<InventoryItemAnatomy> DefaultPlayerCostumeLegs = new("");

    [AppManifestResource]
    public ComponentReference<InventoryItemAnatomy> DefaultPlayerCostumeFeet = new("");

    [AppManifestResource]
    public ComponentReference<InventoryItemAnatomy> DefaultPlayerCostumeHair = new("");

    [AppManifestResource]
    public ComponentReference<InventoryItemAnatomy> DefaultPlayerCostumeHands = new("");

    [AppManifestResource]
    public ComponentReference<InventoryItemAnatomy> DefaultPlayerCostumeHead = new("");

    [AppManifestResource]
    public ComponentReference<InventoryItemAnatomy> DefaultInventoryItemAnatomy = new("");

    [AppManifestResource]
    public ComponentReference<InventoryItemAnatomy> DefaultInnateHexItemAnatomy = new("");

    [AppManifestResource]
    public ComponentReference<ImpulseFx> ItemFrameDefaultSelectFxi = new("");

    [AppManifestResource]
    public ComponentReference<ImpulseFx> ItemFrameDefaultRewardSpawnFxi = new("");

    [AppManifestResource]
    public ComponentReference<SustainedFx> ItemFrameDefaultRewardLoopFxs = new("");

    [AppManifestResource]
    public ComponentReference<ImpulseFx> ItemFrameDefaultRewardCollectFxi = new("");

    [AppManifestResource]
    public ComponentReference<ImpulseFx> ItemFrameDefaultEquipPickUpFxi = new("");

    [AppManifestResource]
    public ComponentReference<SustainedFx> ItemFrameDefaultEquipLoopFxs = new("");

    [AppManifestResource]
    public ComponentReference<ImpulseFx> ItemFrameDefaultEquipSuccessFxi = new("");

    [AppManifestResource]
    public ComponentReference<ImpulseFx> ItemFrameDefaultEquipFailureFxi = new("");

    [AppManifestResource]
    public ComponentReference<SustainedFx> DefaultLocusFxs = new("");

    [AppManifestResource]
    public ComponentReference<SustainedFx> DefaultBeamFxs = new("");

    [AppManifestResource]
    public ComponentReference<SustainedFx> DefaultCursorFxs = new("");

    [AppManifestResource]
    public ComponentReference<SustainedFx> DefaultLootShineFxs = new("");

    [AppManifestResource]
    public ComponentReference<ImpulseFx> DefaultHitFxi = new("");

    [AppManifestResource]
    public ComponentReference<ImpulseFx> UiFeedbackFxi = new("");

    [AppManifestResource]
    public ComponentReference<ImpulseFx>[] AvatarFootstepUnknown = [];

    [AppManifestResource]
    public ComponentReference<ImpulseFx>[] AvatarFootstepTerrainDefault = [];

    [AppManifestResource]
    public ComponentReference<ImpulseFx>[] AvatarFootstepTerrainPark = [];

    [AppManifestResource]
    public ComponentReference<ImpulseFx>[] AvatarFootstepTerrainBarren = [];

    [AppManifestResource]
    public ComponentReference<ImpulseFx>[] AvatarFootstepTerrainShore = [];

    [AppManifestResource]
    public ComponentReference<ImpulseFx>[] AvatarFootstepTerrainShallowWater = [];

    [AppManifestResource]
    public ComponentReference<ImpulseFx>[] AvatarFootstepTerrainDeepWater = [];

    [AppManifestResource]
    public ComponentReference<ImpulseFx>[] AvatarFootstepTerrainSnow = [];

    [AppManifestResource]
    public ComponentReference<SustainedFx> StagedArmorFxs = new("");

    [AppManifestResource]
    public ComponentReference<ImpulseFx> StagedArmorStageUpFxi = new("");

    [AppManifestResource]
    public ComponentReference<ImpulseFx> StagedArmorStageDownFxi = new("");

    [AppManifestResource]
    public ComponentReference<ImpulseFx> StagedArmorBlockFxi = new("");

    [AppManifestResource]
    public ComponentReference<SustainedFx> StagedSuperchargeFxs = new("");

    [AppManifestResource]
    public ComponentReference<ImpulseFx> StagedSuperchargeStageUpFxi = new("");

    [AppManifestResource]
    public ComponentReference<ImpulseFx> StagedSuperchargeStageDownFxi = new("");

    [AppManifestResource]
    public ComponentReference<SustainedFx> StagedHasteFxs = new("");

    [AppManifestResource]
    public ComponentReference<ImpulseFx> StagedHasteStageUpFxi = new("");

    [AppManifestResource]
    public ComponentReference<ImpulseFx> StagedHasteStageDownFxi = new("");

    [AppManifestResource]
    public ComponentReference<SustainedFx> StagedInvisibleFxs = new("");

    [AppManifestResource]
    public ComponentReference<ImpulseFx> StagedInvisibleStageUpFxi = new("");

    [AppManifestResource]
    public ComponentReference<ImpulseFx> StagedInvisibleStageDownFxi = new("");

    [AppManifestResource]
    public ComponentReference<SustainedFx> StagedEnlightenFxs = new("");

    [AppManifestResource]
    public ComponentReference<ImpulseFx> StagedEnlightenStageUpFxi = new("");

    [AppManifestResource]
    public ComponentReference<ImpulseFx> StagedEnlightenStageDownFxi = new("");

    [AppManifestResource]
    public ComponentReference<SustainedFx> StagedGluttonyFxs = new("");

    [AppManifestResource]
    public ComponentReference<ImpulseFx> StagedGluttonyStageUpFxi = new("");

    [AppManifestResource]
    public ComponentReference<ImpulseFx> StagedGluttonyStageDownFxi = new("");

    [AppManifestResource]
    public ComponentReference<SustainedFx> StagedSlothFxs = new("");

    [AppManifestResource]
    public ComponentReference<ImpulseFx> StagedSlothStageUpFxi = new("");

    [AppManifestResource]
    public ComponentReference<ImpulseFx> StagedSlothStageDownFxi = new("");

    [AppManifestResource]
    public ComponentReference<SustainedFx> StagedDespairFxs = new("");

    [AppManifestResource]
    public ComponentReference<ImpulseFx> StagedDespairStageUpFxi = new("");

    [AppManifestResource]
    public ComponentReference<ImpulseFx> StagedDespairStageDownFxi = new("");

    [AppManifestResource]
    public ComponentReference<SustainedFx> StagedMuddleFxs = new("");

    [AppManifestResource]
    public ComponentReference<ImpulseFx> StagedMuddleStageUpFxi = new("");

    [AppManifestResource]
    public ComponentReference<ImpulseFx> StagedMuddleStageDownFxi = new("");

    [AppManifestResource]
    public ComponentReference<SustainedFx> StagedBurnFxs = new("");

    [AppManifestResource]
    public ComponentReference<ImpulseFx> StagedBurnStageUpFxi = new("");

    [AppManifestResource]
    public ComponentReference<ImpulseFx> StagedBurnStageDownFxi = new("");

    [AppManifestResource]
    public ComponentReference<ImpulseFx> StagedBurnThermalTraumaFxi = new("");

    [AppManifestResource]
    public ComponentReference<ImpulseFx> StagedBurnExtinguishFxi = new("");

    [AppManifestResource]
    public ComponentReference<SustainedFx> StagedShockFxs = new("");

    [AppManifestResource]
    public ComponentReference<ImpulseFx> StagedShockStageUpFxi = new("");

    [AppManifestResource]
    public ComponentReference<ImpulseFx> StagedShockStageDownFxi = new("");

    [AppManifestResource]
    public ComponentReference<ImpulseFx> StagedShockZapFxi = new("");

    [AppManifestResource]
    public ComponentReference<SustainedFx> StagedWetFxs = new("");

    [AppManifestResource]
    public ComponentReference<ImpulseFx> StagedWetStageUpFxi = new("");

    [AppManifestResource]
    public ComponentReference<ImpulseFx> StagedWetStageDownFxi = new("");

    [AppManifestResource]
    public ComponentReference<SustainedFx> StagedFreezeFxs = new("");

    [AppManifestResource]
    public ComponentReference<ImpulseFx> StagedFreezeStageUpFxi = new("");

    [AppManifestResource]
    public ComponentReference<ImpulseFx> StagedFreezeStageDownFxi = new("");

    [AppManifestResource]
    public ComponentReference<SustainedFx> StagedFreezeFrozenSolidFxs = new("");

    [AppManifestResource]
    public ComponentReference<ImpulseFx> StagedFreezeTapFxi = new("");

    [AppManifestResource]
    public ComponentReference<ImpulseFx> StagedFreezeFrozenSolidOnFxi = new("");

    [AppManifestResource]
    public ComponentReference<ImpulseFx> StagedFreezeFrozenSolidOffFxi = new("");

    [AppManifestResource]
    public ComponentReference<SustainedFx> StagedWoundFxs = new("");

    [AppManifestResource]
    public ComponentReference<ImpulseFx> StagedWoundStageUpFxi = new("");

    [AppManifestResource]
    public ComponentReference<ImpulseFx> StagedWoundStageDownFxi = new("");

    [AppManifestResource]
    public ComponentReference<SustainedFx> StagedPoisonFxs = new("");

    [AppManifestResource]
    public ComponentReference<ImpulseFx> StagedPoisonStageUpFxi = new("");

    [AppManifestResource]
    public ComponentReference<ImpulseFx> StagedPoisonStageDownFxi = new("");

    [AppManifestResource]
    public ComponentReference<ImpulseFx> StagedPoisonBurstFxi = new("");

    [AppManifestResource]
    public ComponentReference<SustainedFx> StagedDysenteryFxs = new("");

    [AppManifestResource]
    public ComponentReference<ImpulseFx> StagedDysenteryStageUpFxi = new("");

    [AppManifestResource]
    public ComponentReference<ImpulseFx> StagedDysenteryStageDownFxi = new("");

    [AppManifestResource]
    public ComponentReference<ImpulseFx> StagedDysenteryBurstFxi = new("");

    [AppManifestResource]
    public ComponentReference<SustainedFx> StagedBlindFxs = new("");

    [AppManifestResource]
    public ComponentReference<ImpulseFx> StagedBlindStageUpFxi = new("");

    [AppManifestResource]
    public ComponentReference<ImpulseFx> StagedBlindStageDownFxi = new("");

    [AppManifestResource]
    public ComponentReference<SustainedFx> StagedRootFxs = new("");

    [AppManifestResource]
    public ComponentReference<ImpulseFx> StagedRootStageUpFxi = new("");

    [AppManifestResource]
    public ComponentReference<ImpulseFx> StagedRootStageDownFxi = new("");

    [AppManifestResource]
    public ComponentReference<SustainedFx> StagedFragileFxs = new("");

    [AppManifestResource]
    public ComponentReference<ImpulseFx> StagedFragileStageUpFxi = new("");

    [AppManifestResource]
    public ComponentReference<ImpulseFx> StagedFragileStageDownFxi = new("");

    [AppManifestResource]
    public ComponentReference<ImpulseFx> StagedFragileRustedFxi = new("");

    [AppManifestResource]
    public ComponentReference<SustainedFx> StagedRageFxs = new("");

    [AppManifestResource]
    public ComponentReference<ImpulseFx> StagedRageStageUpFxi = new("");

    [AppManifestResource]
    public ComponentReference<ImpulseFx> StagedRageStageDownFxi = new("");
}
