namespace Vexar.Core.App;

/// <summary>
/// The named object templates, in the order in which the automatic installer sets off their loads: first those it
/// loads by their own names, then those the manifests give.
/// </summary>
public interface IAppPrefabRepo : IAppResourceRepoModule
{
    // Scene components, each found on its template's root.
    AppMono<PooledCanvasBehaviour> UiCanvas { get; }

    /// <summary>
    /// The property shares its name with its component type, as several slots below do. C# keeps
    /// the two apart: inside the angle brackets the name can mean the type alone, while a read
    /// through the repository reaches the property. Renaming one leaves the other as it was, so
    /// check which of them a rename has touched.
    /// </summary>
    AppMono<PawnChassis> PawnChassis { get; }

    AppMono<PinChassis> PinChassis { get; }

    /// <summary>
    /// Typed by PlayerPinChassis, not by the PinChassis of the slot above, so the player's pin is a
    /// template of its own. A change to the general pin's slot does not carry over to this one.
    /// </summary>
    AppMono<PlayerPinChassis> PinPlayer { get; }

    /// <summary>Jack, for the scenes that borrow him from the pool rather than keep him in their level.</summary>
    AppMono<JackRig> JackRig { get; }

    AppMono<EnvHorizonRig> EnvHorizonRig { get; }

    /// <summary>
    /// A second horizon slot beside EnvHorizonRig, with its own component type. Each is filled
    /// separately, so finding one of them loaded tells nothing about the other.
    /// </summary>
    AppMono<EnvHorizonPlanetRig> EnvHorizonPlanetRig { get; }

    AppMono<EncounterLootYank> EncounterLootYank { get; }

    /// <summary>
    /// The slot turns the words of its type round: VcamRigOrbitTref holds an OrbitTrefVcamRig, and
    /// the next slot does the same with ActionDutchVcamRig. Search for both spellings before
    /// changing either, since a search for one does not find the other.
    /// </summary>
    AppMono<OrbitTrefVcamRig> VcamRigOrbitTref { get; }

    AppMono<ActionDutchVcamRig> VcamRigActionDutch { get; }

    /// <summary>
    /// Named for its use on the map while the type argument names the Dozur component, as with the
    /// vector feature below. Readers still depend on the Dozur types through that argument, so
    /// replacing the component changes this contract even if the slot keeps its name.
    /// </summary>
    AppMono<DozurTile> MapTile { get; }

    AppMono<DozurFeatureController> MapVectorFeature { get; }

    AppMono<PooledCamImpulseSource> CamImpulseSource { get; }

    /// <summary>
    /// Despite the name, the template is typed by PooledAudioSource and not by Unity's own
    /// AudioSource component. Code that needs the Unity component has to get it by way of the
    /// pooled one.
    /// </summary>
    AppMono<PooledAudioSource> AudioSource { get; }

    /// <summary>A player of one layer of the weather's background sounds.</summary>
    AppMono<AmbientLayerAudioPlayer> AmbientLayerLevelAudioPlayer { get; }

    AppMono<PinUmbilicalMarker> PinUmbilicalMarker { get; }

    AppMono<PinSelectionMarker> PinSelectionMarker { get; }

    /// <summary>
    /// The mandala, its ring and its icon have a slot each, with three different component types.
    /// They are filled one by one, so code that builds a whole mandala needs all three to be in
    /// place, not just this one.
    /// </summary>
    AppMono<RadialMandala> RadialMandala { get; }

    AppMono<RadialMandalaRing> RadialMandalaRing { get; }

    AppMono<RadialMandalaIcon> RadialMandalaIcon { get; }

    /// <summary>
    /// Not to be confused with EncounterCamRig further down. This one is typed by
    /// EncounterCameraRig and filled by the automatic installer; the other is typed by
    /// AbstractEncounterCamRig and comes from the manifest. The names differ by a few letters, but
    /// the type arguments keep the compiler from taking a plain mix-up of the two.
    /// </summary>
    AppMono<EncounterCameraRig> EncounterCameraRigDefault { get; }

    AppMono<MapWaystoneLeylinesBehaviour> MapWaystoneLeylines { get; }

    /// <summary>The lines that point a mana crystal out across the board.</summary>
    AppMono<ManaMarker> ManaMarker { get; }

    /// <summary>
    /// The line, sprite and delivery simulation crosshairs each have their own component type, so
    /// no single slot or array covers them. Code that chooses a crosshair chooses the property, and
    /// a fourth kind would need a new slot and a new branch wherever that choice is made.
    /// </summary>
    AppMono<LineCrosshairMono> CrosshairLine { get; }

    AppMono<SpriteCrosshairMono> CrosshairSprite { get; }

    AppMono<DeliverySimulationCrosshairMono> CrosshairDeliverySimulation { get; }

    /// <summary>
    /// This slot and PawnTriggerFleeing have the same type, TriggerCrier, so the type cannot tell
    /// them apart and the compiler accepts one where the other is meant. The property's name
    /// carries the whole difference, for readers as well as for an installer that goes by name.
    /// </summary>
    AppMono<TriggerCrier> PawnTriggerDimensionalClipCheck { get; }

    AppMono<TriggerCrier> PawnTriggerFleeing { get; }

    /// <summary>
    /// Has a crier type of its own, unlike the two pawn triggers above, so it cannot simply stand
    /// in for a TriggerCrier slot.
    /// </summary>
    AppMono<EncounterManaCrystalCrier> EncounterManaCrystalCrier { get; }

    /// <summary>The body of the player.</summary>
    AppMono<PawnAnatomyController> PawnAnatomyAvatar { get; }

    // Effects that rules and views play by name.
    AppMono<SustainedFx> FxsLocusManaFloor { get; }

    /// <summary>
    /// The centre piece and the plain item celebration are separate slots of one type. Swapping
    /// them compiles, so the choice between them rests on the name alone.
    /// </summary>
    AppMono<SustainedFx> FxsLocusCelebrateItemCenter { get; }

    AppMono<SustainedFx> FxsLocusCelebrateItem { get; }

    AppMono<SustainedFx> FxsPortal { get; }

    AppMono<SustainedFx> FxsMoveWaypoint { get; }

    AppMono<SustainedFx> FxsCelebrateLevelUp { get; }

    AppMono<SustainedFx> FxsCelebrateXp { get; }

    /// <summary>
    /// Influence effects have slots for fire and air, while the dial's nodes further down also
    /// include water and earth. Code that goes from an element to its influence effect therefore
    /// cannot expect a slot for each of the four.
    /// </summary>
    AppMono<SustainedFx> FxsManaKabbalahFireInfluence { get; }

    AppMono<SustainedFx> FxsManaKabbalahAirInfluence { get; }

    /// <summary>
    /// From here the names begin with Fxi instead of Fxs. The letters follow the type: Fxs goes
    /// with SustainedFx, an effect that lasts, and Fxi with ImpulseFx. Further down the same
    /// letters come at the end of the name, as in DefaultBeamFxs and DefaultHitFxi. Keep name and
    /// type in step when a slot changes from one kind to the other, because callers read the kind
    /// from the name.
    /// </summary>
    AppMono<ImpulseFx> FxiCelebrateXpFinished { get; }

    /// <summary>
    /// Intro and outro are two impulses, and the lasting item celebrations sit in the Fxs slots
    /// above. Nothing here ties them together, so the code that plays them has to keep their order
    /// itself.
    /// </summary>
    AppMono<ImpulseFx> FxiCelebrateItemIntro { get; }

    AppMono<ImpulseFx> FxiCelebrateItemOutro { get; }

    /// <summary>
    /// One of a pair with the slot below, for the two directions of a stargate teleport. Both are
    /// ImpulseFx, so passing the wrong one compiles and shows itself only in play.
    /// </summary>
    AppMono<ImpulseFx> FxiTeleportFromStargate { get; }

    AppMono<ImpulseFx> FxiTeleportToStargate { get; }

    AppMono<ImpulseFx> FxiHasteRush { get; }

    AppMono<ImpulseFx> FxiScuffle { get; }

    AppMono<ImpulseFx> FxiRitual { get; }

    AppMono<ImpulseFx> FxiPop { get; }

    /// <summary>
    /// The interface's version of the effect above, in a slot of its own. FxiPop and FxiPopUi are
    /// filled separately, so a changed template in one leaves the other alone. The puffs that
    /// follow have Ui slots without a plain partner.
    /// </summary>
    AppMono<ImpulseFx> FxiPopUi { get; }

    AppMono<ImpulseFx> FxiPuffUi { get; }

    /// <summary>
    /// Up and down are slots of their own beside the plain FxiPuffUi, not settings on one template.
    /// A caller with a direction in hand picks the property, and one without a direction has
    /// FxiPuffUi.
    /// </summary>
    AppMono<ImpulseFx> FxiPuffUpUi { get; }

    AppMono<ImpulseFx> FxiPuffDownUi { get; }

    AppMono<ImpulseFx> FxiUiGoBack { get; }

    AppMono<ImpulseFx> FxiUiGoBackExit { get; }

    AppMono<ImpulseFx> FxiUiSliderValChange { get; }

    /// <summary>
    /// Start and confirm are two slots, so one click can play two effects at different moments.
    /// Code that handles a click decides which of them apply; nothing here makes the second follow
    /// the first.
    /// </summary>
    AppMono<ImpulseFx> FxiUiClickStart { get; }

    AppMono<ImpulseFx> FxiUiClickConfirm { get; }

    AppMono<ImpulseFx> FxiBreachFlash { get; }

    AppMono<ImpulseFx> FxiBaubleBreak { get; }

    /// <summary>
    /// The plain gib, followed by five variants: burn, shock, poison, coins and frozen solid. There
    /// is no table here from a cause to its slot, so the calling code makes the choice, and a new
    /// variant needs both a slot and a change to that choice.
    /// </summary>
    AppMono<ImpulseFx> FxiGib { get; }

    AppMono<ImpulseFx> FxiGibBurn { get; }

    AppMono<ImpulseFx> FxiGibShock { get; }

    AppMono<ImpulseFx> FxiGibPoison { get; }

    AppMono<ImpulseFx> FxiGibCoins { get; }

    AppMono<ImpulseFx> FxiGibFrozenSolid { get; }

    AppMono<ImpulseFx> FxiResurrect { get; }

    /// <summary>
    /// A separate slot from FxiResurrect and of the same type, so the two can be mixed up without a
    /// compile error.
    /// </summary>
    AppMono<ImpulseFx> FxiResurrectGhost { get; }

    AppMono<ImpulseFx> FxiPinSelect { get; }

    AppMono<ImpulseFx> FxiPinSelectMinor { get; }

    AppMono<ImpulseFx> FxiManaDefaultRegenPuff { get; }

    AppMono<ImpulseFx> FxiManaCollect { get; }

    AppMono<ImpulseFx> FxiWardBroken { get; }

    /// <summary>
    /// A lasting effect among impulses: the order here does not sort by type. The place in the list
    /// matters because it gives the order in which loads are set off, so do not move this entry up
    /// to the other Fxs slots for tidiness.
    /// </summary>
    AppMono<SustainedFx> FxsHexDodgeDirection { get; }

    AppMono<ImpulseFx> FxiHexDodgeRush { get; }

    /// <summary>
    /// The last slot of the automatic installer; everything below it comes from the manifests. A
    /// new slot loaded by name belongs above the camera section, and one given by a manifest
    /// belongs below this line, or the order that the summary promises no longer holds.
    /// </summary>
    AppMono<ImpulseFx> FxiHexDodgeRushPerfect { get; }

    // The cameras the platform's manifest gives.
    AppMono<AbstractEncounterCamRig> EncounterCamRig { get; }

    /// <summary>
    /// Typed by the map's own rig, whereas the encounter camera above is typed by
    /// AbstractEncounterCamRig. Readers of that one can count on no more than the abstract type
    /// offers, while readers of this one see the full MapCamRig.
    /// </summary>
    AppMono<MapCamRig> MapCamRig { get; }

    // Ordered sets of templates.
    /// <summary>The store's banners, which the pools keep ready from the start.</summary>
    AppMonoArray<StoreBannerWidget> StoreBannerWidgets { get; }

    /// <summary>
    /// An ordered set in a single slot. Code that picks an entry by its position depends on the
    /// order in which the manifest lists the templates, so a change of order there can change which
    /// weather is shown without any change in code.
    /// </summary>
    AppMonoArray<SustainedFx> HorizonWeathers { get; }

    AppMonoArray<SustainedFx> MapPinInRangeFxs { get; }

    // Item discovery and crafting.
    AppMono<ImpulseFx> ItemDiscoveryStartDefault { get; }

    /// <summary>
    /// The lasting effect among the four discovery slots; start, success and failure are impulses.
    /// The types mark the sequence out, a start, a loop, then one of two endings, but it is for the
    /// calling code to end the loop before or as it plays the ending.
    /// </summary>
    AppMono<SustainedFx> ItemDiscoveryLoopDefault { get; }

    AppMono<ImpulseFx> ItemDiscoverySuccessDefault { get; }

    AppMono<ImpulseFx> ItemDiscoveryFailureDefault { get; }

    /// <summary>
    /// Crafting has the same mixture as discovery: this slot lasts, while adding an input and
    /// giving the output are impulses. Unlike discovery it has a single ending and no slot for
    /// failure.
    /// </summary>
    AppMono<SustainedFx> CraftInputLoopDefault { get; }

    AppMono<ImpulseFx> CraftAddInputDefault { get; }

    AppMono<ImpulseFx> CraftOutputDefault { get; }

    // Chassis and anatomies that stand wherever the content names none of its own.
    AppMono<AbstractDeliveryChassis> DefaultDeliveryChassis { get; }

    AppMono<PawnAnatomyController> DefaultPawnAnatomy { get; }

    AppMono<InventoryItemAnatomy> DefaultInventoryItemAnatomy { get; }

    /// <summary>
    /// Has the same type as the general item anatomy above, which lets code treat both alike once
    /// it has chosen. The separate slot lets innate hexes look different from carried items where
    /// neither names an anatomy.
    /// </summary>
    AppMono<InventoryItemAnatomy> DefaultInnateHexItemAnatomy { get; }

    AppMono<InventoryItemAnatomy> DefaultPlayerCostumeMask { get; }

    AppMono<InventoryItemAnatomy> DefaultPlayerCostumeTorso { get; }

    AppMono<InventoryItemAnatomy> DefaultPlayerCostumeLegs { get; }

    AppMono<InventoryItemAnatomy> DefaultPlayerCostumeFeet { get; }

    AppMono<InventoryItemAnatomy> DefaultPlayerCostumeHair { get; }

    AppMono<InventoryItemAnatomy> DefaultPlayerCostumeHands { get; }

    AppMono<InventoryItemAnatomy> DefaultPlayerCostumeHead { get; }

    // Effects that stand wherever the content names none of its own, and those of item frames.
    AppMono<SustainedFx> DefaultLocusFxs { get; }

    AppMono<SustainedFx> DefaultBeamFxs { get; }

    AppMono<SustainedFx> DefaultCursorFxs { get; }

    AppMono<SustainedFx> DefaultLootShineFxs { get; }

    AppMono<ImpulseFx> DefaultHitFxi { get; }

    /// <summary>
    /// Its name has no Default in it, unlike the slots around it that stand in for missing content.
    /// </summary>
    AppMono<ImpulseFx> UiFeedbackFxi { get; }

    /// <summary>
    /// The item frame slots fall into three groups: select, which is one impulse; reward, with
    /// spawn, loop and collect; and equip, with pick up, loop, success and failure. In reward and
    /// equip the loop is the SustainedFx and the rest are impulses.
    /// </summary>
    AppMono<ImpulseFx> ItemFrameDefaultSelectFxi { get; }

    AppMono<ImpulseFx> ItemFrameDefaultRewardSpawnFxi { get; }

    AppMono<SustainedFx> ItemFrameDefaultRewardLoopFxs { get; }

    AppMono<ImpulseFx> ItemFrameDefaultRewardCollectFxi { get; }

    AppMono<ImpulseFx> ItemFrameDefaultEquipPickUpFxi { get; }

    AppMono<SustainedFx> ItemFrameDefaultEquipLoopFxs { get; }

    AppMono<ImpulseFx> ItemFrameDefaultEquipSuccessFxi { get; }

    AppMono<ImpulseFx> ItemFrameDefaultEquipFailureFxi { get; }

    // The effects of casting hexes that come with the game.
    AppHexCastFx InnateAttackHexCastFx { get; }

    /// <summary>
    /// The hex slots are typed by AppHexCastFx itself, not by an AppMono around a component, so
    /// code written for the single effects above does not take them as they are.
    /// </summary>
    AppHexCastFx InnateSupportHexCastFx { get; }

    /// <summary>
    /// Attack and support each have a super version, while the defend slot below has none. Code
    /// that turns a hex kind and a super flag into a slot has to decide what a super defend gives.
    /// </summary>
    AppHexCastFx InnateSuperAttackHexCastFx { get; }

    AppHexCastFx InnateSuperSupportHexCastFx { get; }

    AppHexCastFx InnateDefendHexCastFx { get; }

    /// <summary>
    /// Consumables are told apart by how they are used: food, drink and throwable. Each has its own
    /// slot of the same type, so the caller has to know the kind before it can choose.
    /// </summary>
    AppHexCastFx FoodConsumableHexCastFx { get; }

    AppHexCastFx DrinkConsumableHexCastFx { get; }

    AppHexCastFx ThrowableConsumableHexCastFx { get; }

    AppHexCastFx JackHexCastFx { get; }

    // The nodes of the device's dial.
    AppKabbalahNode PhilosophersStoneKabbalahNode { get; }

    /// <summary>
    /// The dial has ten nodes here, each a named property and not an entry in an array. Code that
    /// needs them all has to list them itself, and an added node goes unnoticed by such a list
    /// until it is extended too.
    /// </summary>
    AppKabbalahNode MoonKabbalahNode { get; }

    AppKabbalahNode SunKabbalahNode { get; }

    AppKabbalahNode BodyKabbalahNode { get; }

    AppKabbalahNode SpiritKabbalahNode { get; }

    AppKabbalahNode SoulKabbalahNode { get; }

    /// <summary>
    /// The four elements close the list in the order air, water, fire, earth. Since they are
    /// separate properties, that order has no index behind it and should not be used as one.
    /// </summary>
    AppKabbalahNode AirKabbalahNode { get; }

    AppKabbalahNode WaterKabbalahNode { get; }

    AppKabbalahNode FireKabbalahNode { get; }

    AppKabbalahNode EarthKabbalahNode { get; }

    // Footsteps, one set for each kind of ground.
    AppMonoArray<ImpulseFx> AvatarFootstepUnknown { get; }

    /// <summary>
    /// Not the same as AvatarFootstepUnknown above: one set is for ground that is not known, the
    /// other for the default terrain. Keeping two slots lets the manifest give them different
    /// effects.
    /// </summary>
    AppMonoArray<ImpulseFx> AvatarFootstepTerrainDefault { get; }

    AppMonoArray<ImpulseFx> AvatarFootstepTerrainPark { get; }

    AppMonoArray<ImpulseFx> AvatarFootstepTerrainBarren { get; }

    AppMonoArray<ImpulseFx> AvatarFootstepTerrainShore { get; }

    /// <summary>
    /// Shallow and deep water are two sets, so the code that chooses a footstep needs the depth and
    /// not just the fact that the ground is water.
    /// </summary>
    AppMonoArray<ImpulseFx> AvatarFootstepTerrainShallowWater { get; }

    AppMonoArray<ImpulseFx> AvatarFootstepTerrainDeepWater { get; }

    AppMonoArray<ImpulseFx> AvatarFootstepTerrainSnow { get; }

    // What staged effects look like: a lasting effect, a stage up and a stage down, then the extras of each.
    AppMono<SustainedFx> StagedArmorFxs { get; }

    /// <summary>
    /// Up and down impulses sit in neighbouring slots with the same type for each staged effect.
    /// The caller picks between them from the direction of the change; the lasting effect has its
    /// own slot and is not replaced by either.
    /// </summary>
    AppMono<ImpulseFx> StagedArmorStageUpFxi { get; }

    AppMono<ImpulseFx> StagedArmorStageDownFxi { get; }

    /// <summary>
    /// The first of the extras. Seven kinds have them: armor, burn, shock, freeze, poison,
    /// dysentery and fragile. The other staged kinds stop at the basic three, so shared code can
    /// count on the three but not on anything more.
    /// </summary>
    AppMono<ImpulseFx> StagedArmorBlockFxi { get; }

    AppMono<SustainedFx> StagedSuperchargeFxs { get; }

    AppMono<ImpulseFx> StagedSuperchargeStageUpFxi { get; }

    AppMono<ImpulseFx> StagedSuperchargeStageDownFxi { get; }

    AppMono<SustainedFx> StagedHasteFxs { get; }

    AppMono<ImpulseFx> StagedHasteStageUpFxi { get; }

    AppMono<ImpulseFx> StagedHasteStageDownFxi { get; }

    AppMono<SustainedFx> StagedInvisibleFxs { get; }

    AppMono<ImpulseFx> StagedInvisibleStageUpFxi { get; }

    AppMono<ImpulseFx> StagedInvisibleStageDownFxi { get; }

    AppMono<SustainedFx> StagedEnlightenFxs { get; }

    AppMono<ImpulseFx> StagedEnlightenStageUpFxi { get; }

    AppMono<ImpulseFx> StagedEnlightenStageDownFxi { get; }

    AppMono<SustainedFx> StagedGluttonyFxs { get; }

    AppMono<ImpulseFx> StagedGluttonyStageUpFxi { get; }

    AppMono<ImpulseFx> StagedGluttonyStageDownFxi { get; }

    AppMono<SustainedFx> StagedSlothFxs { get; }

    AppMono<ImpulseFx> StagedSlothStageUpFxi { get; }

    AppMono<ImpulseFx> StagedSlothStageDownFxi { get; }

    AppMono<SustainedFx> StagedDespairFxs { get; }

    AppMono<ImpulseFx> StagedDespairStageUpFxi { get; }

    AppMono<ImpulseFx> StagedDespairStageDownFxi { get; }

    AppMono<SustainedFx> StagedMuddleFxs { get; }

    AppMono<ImpulseFx> StagedMuddleStageUpFxi { get; }

    AppMono<ImpulseFx> StagedMuddleStageDownFxi { get; }

    AppMono<SustainedFx> StagedBurnFxs { get; }

    AppMono<ImpulseFx> StagedBurnStageUpFxi { get; }

    AppMono<ImpulseFx> StagedBurnStageDownFxi { get; }

    /// <summary>
    /// Burn has two extras, thermal trauma and extinguish, both impulses. Extinguish is apart from
    /// the stage down impulse, so code can show a fire being put out differently from one that
    /// drops a stage.
    /// </summary>
    AppMono<ImpulseFx> StagedBurnThermalTraumaFxi { get; }

    AppMono<ImpulseFx> StagedBurnExtinguishFxi { get; }

    AppMono<SustainedFx> StagedShockFxs { get; }

    AppMono<ImpulseFx> StagedShockStageUpFxi { get; }

    AppMono<ImpulseFx> StagedShockStageDownFxi { get; }

    AppMono<ImpulseFx> StagedShockZapFxi { get; }

    AppMono<SustainedFx> StagedWetFxs { get; }

    AppMono<ImpulseFx> StagedWetStageUpFxi { get; }

    AppMono<ImpulseFx> StagedWetStageDownFxi { get; }

    AppMono<SustainedFx> StagedFreezeFxs { get; }

    AppMono<ImpulseFx> StagedFreezeStageUpFxi { get; }

    AppMono<ImpulseFx> StagedFreezeStageDownFxi { get; }

    /// <summary>
    /// The one lasting effect among the extras. Freeze thus has two SustainedFx slots, one for the
    /// staged effect and one for frozen solid, and code that ends a freeze has to think of both.
    /// </summary>
    AppMono<SustainedFx> StagedFreezeFrozenSolidFxs { get; }

    AppMono<ImpulseFx> StagedFreezeTapFxi { get; }

    /// <summary>
    /// On and off mark the two ends of being frozen solid, next to the lasting effect above. They
    /// are separate from the stage up and stage down impulses, so entering this state is not the
    /// same event as gaining a stage.
    /// </summary>
    AppMono<ImpulseFx> StagedFreezeFrozenSolidOnFxi { get; }

    AppMono<ImpulseFx> StagedFreezeFrozenSolidOffFxi { get; }

    AppMono<SustainedFx> StagedWoundFxs { get; }

    AppMono<ImpulseFx> StagedWoundStageUpFxi { get; }

    AppMono<ImpulseFx> StagedWoundStageDownFxi { get; }

    AppMono<SustainedFx> StagedPoisonFxs { get; }

    AppMono<ImpulseFx> StagedPoisonStageUpFxi { get; }

    AppMono<ImpulseFx> StagedPoisonStageDownFxi { get; }

    AppMono<ImpulseFx> StagedPoisonBurstFxi { get; }

    AppMono<SustainedFx> StagedDysenteryFxs { get; }

    AppMono<ImpulseFx> StagedDysenteryStageUpFxi { get; }

    AppMono<ImpulseFx> StagedDysenteryStageDownFxi { get; }

    /// <summary>
    /// Dysentery follows poison's pattern exactly: a lasting effect, up, down and a burst. The two
    /// burst slots are independent, so changing poison's burst does not touch this one.
    /// </summary>
    AppMono<ImpulseFx> StagedDysenteryBurstFxi { get; }

    AppMono<SustainedFx> StagedBlindFxs { get; }

    AppMono<ImpulseFx> StagedBlindStageUpFxi { get; }

    AppMono<ImpulseFx> StagedBlindStageDownFxi { get; }

    AppMono<SustainedFx> StagedRootFxs { get; }

    AppMono<ImpulseFx> StagedRootStageUpFxi { get; }

    AppMono<ImpulseFx> StagedRootStageDownFxi { get; }

    AppMono<SustainedFx> StagedFragileFxs { get; }

    AppMono<ImpulseFx> StagedFragileStageUpFxi { get; }

    AppMono<ImpulseFx> StagedFragileStageDownFxi { get; }

    AppMono<ImpulseFx> StagedFragileRustedFxi { get; }

    AppMono<SustainedFx> StagedRageFxs { get; }

    AppMono<ImpulseFx> StagedRageStageUpFxi { get; }

    AppMono<ImpulseFx> StagedRageStageDownFxi { get; }
}

/// <summary>Holds what the installers put into <see cref="IAppPrefabRepo"/>.</summary>
public class AppPrefabRepo : IAppPrefabRepo
{
    // Scene components, each found on its template's root.
    [AutoInstall]
    public AppMono<PooledCanvasBehaviour> UiCanvas { get; set; }

    /// <summary>
    /// The automatically installed slots have no initial value, so until the installer sets them
    /// they hold the default of AppMono, whatever it is, and not Empty as the single manifest
    /// templates do. The setter is public for the installer's sake; code that holds the interface
    /// cannot assign through it.
    /// </summary>
    [AutoInstall]
    public AppMono<PawnChassis> PawnChassis { get; set; }

    [AutoInstall]
    public AppMono<PinChassis> PinChassis { get; set; }

    [AutoInstall]
    public AppMono<PlayerPinChassis> PinPlayer { get; set; }

    [AutoInstall]
    public AppMono<JackRig> JackRig { get; set; }

    [AutoInstall]
    public AppMono<EnvHorizonRig> EnvHorizonRig { get; set; }

    [AutoInstall]
    public AppMono<EnvHorizonPlanetRig> EnvHorizonPlanetRig { get; set; }

    [AutoInstall]
    public AppMono<EncounterLootYank> EncounterLootYank { get; set; }

    [AutoInstall]
    public AppMono<OrbitTrefVcamRig> VcamRigOrbitTref { get; set; }

    [AutoInstall]
    public AppMono<ActionDutchVcamRig> VcamRigActionDutch { get; set; }

    [AutoInstall]
    public AppMono<DozurTile> MapTile { get; set; }

    [AutoInstall]
    public AppMono<DozurFeatureController> MapVectorFeature { get; set; }

    [AutoInstall]
    public AppMono<PooledCamImpulseSource> CamImpulseSource { get; set; }

    [AutoInstall]
    public AppMono<PooledAudioSource> AudioSource { get; set; }

    [AutoInstall]
    public AppMono<AmbientLayerAudioPlayer> AmbientLayerLevelAudioPlayer { get; set; }

    [AutoInstall]
    public AppMono<PinUmbilicalMarker> PinUmbilicalMarker { get; set; }

    [AutoInstall]
    public AppMono<PinSelectionMarker> PinSelectionMarker { get; set; }

    [AutoInstall]
    public AppMono<RadialMandala> RadialMandala { get; set; }

    [AutoInstall]
    public AppMono<RadialMandalaRing> RadialMandalaRing { get; set; }

    [AutoInstall]
    public AppMono<RadialMandalaIcon> RadialMandalaIcon { get; set; }

    [AutoInstall]
    public AppMono<EncounterCameraRig> EncounterCameraRigDefault { get; set; }

    [AutoInstall]
    public AppMono<MapWaystoneLeylinesBehaviour> MapWaystoneLeylines { get; set; }

    [AutoInstall]
    public AppMono<ManaMarker> ManaMarker { get; set; }

    [AutoInstall]
    public AppMono<LineCrosshairMono> CrosshairLine { get; set; }

    [AutoInstall]
    public AppMono<SpriteCrosshairMono> CrosshairSprite { get; set; }

    [AutoInstall]
    public AppMono<DeliverySimulationCrosshairMono> CrosshairDeliverySimulation { get; set; }

    /// <summary>
    /// AutoInstall takes no argument, and this property and the next one have the same type, so the
    /// attribute and the type together do not say which template is wanted. Treat the property's
    /// name as part of the data: a rename here can break the load even though the code still
    /// compiles.
    /// </summary>
    [AutoInstall]
    public AppMono<TriggerCrier> PawnTriggerDimensionalClipCheck { get; set; }

    [AutoInstall]
    public AppMono<TriggerCrier> PawnTriggerFleeing { get; set; }

    [AutoInstall]
    public AppMono<EncounterManaCrystalCrier> EncounterManaCrystalCrier { get; set; }

    [AutoInstall]
    public AppMono<PawnAnatomyController> PawnAnatomyAvatar { get; set; }

    // Effects that rules and views play by name.
    [AutoInstall]
    public AppMono<SustainedFx> FxsLocusManaFloor { get; set; }

    [AutoInstall]
    public AppMono<SustainedFx> FxsLocusCelebrateItemCenter { get; set; }

    [AutoInstall]
    public AppMono<SustainedFx> FxsLocusCelebrateItem { get; set; }

    [AutoInstall]
    public AppMono<SustainedFx> FxsPortal { get; set; }

    [AutoInstall]
    public AppMono<SustainedFx> FxsMoveWaypoint { get; set; }

    [AutoInstall]
    public AppMono<SustainedFx> FxsCelebrateLevelUp { get; set; }

    [AutoInstall]
    public AppMono<SustainedFx> FxsCelebrateXp { get; set; }

    [AutoInstall]
    public AppMono<SustainedFx> FxsManaKabbalahFireInfluence { get; set; }

    [AutoInstall]
    public AppMono<SustainedFx> FxsManaKabbalahAirInfluence { get; set; }

    [AutoInstall]
    public AppMono<ImpulseFx> FxiCelebrateXpFinished { get; set; }

    [AutoInstall]
    public AppMono<ImpulseFx> FxiCelebrateItemIntro { get; set; }

    [AutoInstall]
    public AppMono<ImpulseFx> FxiCelebrateItemOutro { get; set; }

    [AutoInstall]
    public AppMono<ImpulseFx> FxiTeleportFromStargate { get; set; }

    [AutoInstall]
    public AppMono<ImpulseFx> FxiTeleportToStargate { get; set; }

    [AutoInstall]
    public AppMono<ImpulseFx> FxiHasteRush { get; set; }

    [AutoInstall]
    public AppMono<ImpulseFx> FxiScuffle { get; set; }

    [AutoInstall]
    public AppMono<ImpulseFx> FxiRitual { get; set; }

    [AutoInstall]
    public AppMono<ImpulseFx> FxiPop { get; set; }

    [AutoInstall]
    public AppMono<ImpulseFx> FxiPopUi { get; set; }

    [AutoInstall]
    public AppMono<ImpulseFx> FxiPuffUi { get; set; }

    [AutoInstall]
    public AppMono<ImpulseFx> FxiPuffUpUi { get; set; }

    [AutoInstall]
    public AppMono<ImpulseFx> FxiPuffDownUi { get; set; }

    [AutoInstall]
    public AppMono<ImpulseFx> FxiUiGoBack { get; set; }

    [AutoInstall]
    public AppMono<ImpulseFx> FxiUiGoBackExit { get; set; }

    [AutoInstall]
    public AppMono<ImpulseFx> FxiUiSliderValChange { get; set; }

    [AutoInstall]
    public AppMono<ImpulseFx> FxiUiClickStart { get; set; }

    [AutoInstall]
    public AppMono<ImpulseFx> FxiUiClickConfirm { get; set; }

    [AutoInstall]
    public AppMono<ImpulseFx> FxiBreachFlash { get; set; }

    [AutoInstall]
    public AppMono<ImpulseFx> FxiBaubleBreak { get; set; }

    [AutoInstall]
    public AppMono<ImpulseFx> FxiGib { get; set; }

    [AutoInstall]
    public AppMono<ImpulseFx> FxiGibBurn { get; set; }

    [AutoInstall]
    public AppMono<ImpulseFx> FxiGibShock { get; set; }

    [AutoInstall]
    public AppMono<ImpulseFx> FxiGibPoison { get; set; }

    [AutoInstall]
    public AppMono<ImpulseFx> FxiGibCoins { get; set; }

    [AutoInstall]
    public AppMono<ImpulseFx> FxiGibFrozenSolid { get; set; }

    [AutoInstall]
    public AppMono<ImpulseFx> FxiResurrect { get; set; }

    [AutoInstall]
    public AppMono<ImpulseFx> FxiResurrectGhost { get; set; }

    [AutoInstall]
    public AppMono<ImpulseFx> FxiPinSelect { get; set; }

    [AutoInstall]
    public AppMono<ImpulseFx> FxiPinSelectMinor { get; set; }

    [AutoInstall]
    public AppMono<ImpulseFx> FxiManaDefaultRegenPuff { get; set; }

    [AutoInstall]
    public AppMono<ImpulseFx> FxiManaCollect { get; set; }

    [AutoInstall]
    public AppMono<ImpulseFx> FxiWardBroken { get; set; }

    [AutoInstall]
    public AppMono<SustainedFx> FxsHexDodgeDirection { get; set; }

    [AutoInstall]
    public AppMono<ImpulseFx> FxiHexDodgeRush { get; set; }

    /// <summary>
    /// The last AutoInstall property. The attribute and not the position decides which installer
    /// fills a slot, so moving a property across this border without changing its attribute breaks
    /// the order but not the ownership.
    /// </summary>
    [AutoInstall]
    public AppMono<ImpulseFx> FxiHexDodgeRushPerfect { get; set; }

    // The cameras the platform's manifest gives.
    [ManifestInstall]
    public AppMono<AbstractEncounterCamRig> EncounterCamRig { get; set; } = AppMono<AbstractEncounterCamRig>.Empty;

    /// <summary>
    /// Starts at Empty, so a reader that comes before the manifest, or finds that it gave nothing,
    /// gets that value and not the bare default. Static members of a generic type belong to each
    /// constructed type, so AppMono&lt;MapCamRig&gt;.Empty is a different member from
    /// AppMono&lt;ImpulseFx&gt;.Empty, and the initializer has to repeat the property's own type
    /// argument.
    /// </summary>
    [ManifestInstall]
    public AppMono<MapCamRig> MapCamRig { get; set; } = AppMono<MapCamRig>.Empty;

    // Ordered sets of templates.
    [ManifestInstall]
    public AppMonoArray<StoreBannerWidget> StoreBannerWidgets { get; set; }

    /// <summary>
    /// The ordered sets have no initial value, unlike the single templates around them. Before the
    /// manifest installer has filled one it holds the default of AppMonoArray, so do not take the
    /// Empty convention of its neighbours to cover it.
    /// </summary>
    [ManifestInstall]
    public AppMonoArray<SustainedFx> HorizonWeathers { get; set; }

    [ManifestInstall]
    public AppMonoArray<SustainedFx> MapPinInRangeFxs { get; set; }

    // Item discovery and crafting.
    [ManifestInstall]
    public AppMono<ImpulseFx> ItemDiscoveryStartDefault { get; set; } = AppMono<ImpulseFx>.Empty;

    /// <summary>
    /// The type argument changes from ImpulseFx to SustainedFx here and back again in the next
    /// slot. When a slot is copied to make a new one, the declared type and the one before Empty
    /// both need changing.
    /// </summary>
    [ManifestInstall]
    public AppMono<SustainedFx> ItemDiscoveryLoopDefault { get; set; } = AppMono<SustainedFx>.Empty;

    [ManifestInstall]
    public AppMono<ImpulseFx> ItemDiscoverySuccessDefault { get; set; } = AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    public AppMono<ImpulseFx> ItemDiscoveryFailureDefault { get; set; } = AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    public AppMono<SustainedFx> CraftInputLoopDefault { get; set; } = AppMono<SustainedFx>.Empty;

    [ManifestInstall]
    public AppMono<ImpulseFx> CraftAddInputDefault { get; set; } = AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    public AppMono<ImpulseFx> CraftOutputDefault { get; set; } = AppMono<ImpulseFx>.Empty;

    // Chassis and anatomies that stand wherever the content names none of its own.
    [ManifestInstall]
    public AppMono<AbstractDeliveryChassis> DefaultDeliveryChassis { get; set; } =
        AppMono<AbstractDeliveryChassis>.Empty;

    [ManifestInstall]
    public AppMono<PawnAnatomyController> DefaultPawnAnatomy { get; set; } = AppMono<PawnAnatomyController>.Empty;

    [ManifestInstall]
    public AppMono<InventoryItemAnatomy> DefaultInventoryItemAnatomy { get; set; } =
        AppMono<InventoryItemAnatomy>.Empty;

    [ManifestInstall]
    public AppMono<InventoryItemAnatomy> DefaultInnateHexItemAnatomy { get; set; } =
        AppMono<InventoryItemAnatomy>.Empty;

    /// <summary>
    /// Each costume part starts at Empty on its own. If a manifest gives some parts and not others,
    /// the ones it leaves out stay at Empty; they do not fall back on DefaultInventoryItemAnatomy,
    /// because nothing in this class links one slot to another.
    /// </summary>
    [ManifestInstall]
    public AppMono<InventoryItemAnatomy> DefaultPlayerCostumeMask { get; set; } = AppMono<InventoryItemAnatomy>.Empty;

    [ManifestInstall]
    public AppMono<InventoryItemAnatomy> DefaultPlayerCostumeTorso { get; set; } = AppMono<InventoryItemAnatomy>.Empty;

    [ManifestInstall]
    public AppMono<InventoryItemAnatomy> DefaultPlayerCostumeLegs { get; set; } = AppMono<InventoryItemAnatomy>.Empty;

    [ManifestInstall]
    public AppMono<InventoryItemAnatomy> DefaultPlayerCostumeFeet { get; set; } = AppMono<InventoryItemAnatomy>.Empty;

    [ManifestInstall]
    public AppMono<InventoryItemAnatomy> DefaultPlayerCostumeHair { get; set; } = AppMono<InventoryItemAnatomy>.Empty;

    [ManifestInstall]
    public AppMono<InventoryItemAnatomy> DefaultPlayerCostumeHands { get; set; } = AppMono<InventoryItemAnatomy>.Empty;

    [ManifestInstall]
    public AppMono<InventoryItemAnatomy> DefaultPlayerCostumeHead { get; set; } = AppMono<InventoryItemAnatomy>.Empty;

    // Effects that stand wherever the content names none of its own, and those of item frames.
    [ManifestInstall]
    public AppMono<SustainedFx> DefaultLocusFxs { get; set; } = AppMono<SustainedFx>.Empty;

    [ManifestInstall]
    public AppMono<SustainedFx> DefaultBeamFxs { get; set; } = AppMono<SustainedFx>.Empty;

    [ManifestInstall]
    public AppMono<SustainedFx> DefaultCursorFxs { get; set; } = AppMono<SustainedFx>.Empty;

    [ManifestInstall]
    public AppMono<SustainedFx> DefaultLootShineFxs { get; set; } = AppMono<SustainedFx>.Empty;

    [ManifestInstall]
    public AppMono<ImpulseFx> DefaultHitFxi { get; set; } = AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    public AppMono<ImpulseFx> UiFeedbackFxi { get; set; } = AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    public AppMono<ImpulseFx> ItemFrameDefaultSelectFxi { get; set; } = AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    public AppMono<ImpulseFx> ItemFrameDefaultRewardSpawnFxi { get; set; } = AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    public AppMono<SustainedFx> ItemFrameDefaultRewardLoopFxs { get; set; } = AppMono<SustainedFx>.Empty;

    [ManifestInstall]
    public AppMono<ImpulseFx> ItemFrameDefaultRewardCollectFxi { get; set; } = AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    public AppMono<ImpulseFx> ItemFrameDefaultEquipPickUpFxi { get; set; } = AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    public AppMono<SustainedFx> ItemFrameDefaultEquipLoopFxs { get; set; } = AppMono<SustainedFx>.Empty;

    [ManifestInstall]
    public AppMono<ImpulseFx> ItemFrameDefaultEquipSuccessFxi { get; set; } = AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    public AppMono<ImpulseFx> ItemFrameDefaultEquipFailureFxi { get; set; } = AppMono<ImpulseFx>.Empty;

    // The effects of casting hexes that come with the game.
    [ManifestInstall]
    public AppHexCastFx InnateAttackHexCastFx { get; set; }

    /// <summary>
    /// Hex casting effects begin without an initial value, so before installation a slot holds the
    /// default of AppHexCastFx. That makes the order of calls matter more here than for the single
    /// templates above, which at least start at Empty.
    /// </summary>
    [ManifestInstall]
    public AppHexCastFx InnateSupportHexCastFx { get; set; }

    [ManifestInstall]
    public AppHexCastFx InnateSuperAttackHexCastFx { get; set; }

    [ManifestInstall]
    public AppHexCastFx InnateSuperSupportHexCastFx { get; set; }

    [ManifestInstall]
    public AppHexCastFx InnateDefendHexCastFx { get; set; }

    [ManifestInstall]
    public AppHexCastFx FoodConsumableHexCastFx { get; set; }

    [ManifestInstall]
    public AppHexCastFx DrinkConsumableHexCastFx { get; set; }

    [ManifestInstall]
    public AppHexCastFx ThrowableConsumableHexCastFx { get; set; }

    [ManifestInstall]
    public AppHexCastFx JackHexCastFx { get; set; }

    // The nodes of the device's dial.
    [ManifestInstall]
    public AppKabbalahNode PhilosophersStoneKabbalahNode { get; set; }

    /// <summary>
    /// The dial's nodes also start at their type's default. Code that draws the dial needs the
    /// manifest's install to have finished for all ten, because each node is set through its own
    /// property and a partly filled dial is possible in between.
    /// </summary>
    [ManifestInstall]
    public AppKabbalahNode MoonKabbalahNode { get; set; }

    [ManifestInstall]
    public AppKabbalahNode SunKabbalahNode { get; set; }

    [ManifestInstall]
    public AppKabbalahNode BodyKabbalahNode { get; set; }

    [ManifestInstall]
    public AppKabbalahNode SpiritKabbalahNode { get; set; }

    [ManifestInstall]
    public AppKabbalahNode SoulKabbalahNode { get; set; }

    [ManifestInstall]
    public AppKabbalahNode AirKabbalahNode { get; set; }

    [ManifestInstall]
    public AppKabbalahNode WaterKabbalahNode { get; set; }

    [ManifestInstall]
    public AppKabbalahNode FireKabbalahNode { get; set; }

    [ManifestInstall]
    public AppKabbalahNode EarthKabbalahNode { get; set; }

    // Footsteps, one set for each kind of ground.
    [ManifestInstall]
    public AppMonoArray<ImpulseFx> AvatarFootstepUnknown { get; set; }

    /// <summary>
    /// The footstep sets likewise have no Empty to start from. This class does not send a missing
    /// terrain set to the default or the unknown one, so any such fallback has to be made where the
    /// footstep is chosen.
    /// </summary>
    [ManifestInstall]
    public AppMonoArray<ImpulseFx> AvatarFootstepTerrainDefault { get; set; }

    [ManifestInstall]
    public AppMonoArray<ImpulseFx> AvatarFootstepTerrainPark { get; set; }

    [ManifestInstall]
    public AppMonoArray<ImpulseFx> AvatarFootstepTerrainBarren { get; set; }

    [ManifestInstall]
    public AppMonoArray<ImpulseFx> AvatarFootstepTerrainShore { get; set; }

    [ManifestInstall]
    public AppMonoArray<ImpulseFx> AvatarFootstepTerrainShallowWater { get; set; }

    [ManifestInstall]
    public AppMonoArray<ImpulseFx> AvatarFootstepTerrainDeepWater { get; set; }

    [ManifestInstall]
    public AppMonoArray<ImpulseFx> AvatarFootstepTerrainSnow { get; set; }

    // What staged effects look like: a lasting effect, a stage up and a stage down, then the extras of each.
    [ManifestInstall]
    public AppMono<SustainedFx> StagedArmorFxs { get; set; } = AppMono<SustainedFx>.Empty;

    /// <summary>
    /// From the staged effects to the end of the class each slot is a single template and starts at
    /// Empty. A kind for which the manifest gives no stage impulse therefore reads as Empty, the
    /// same as one that has not been installed yet; the value alone does not tell the two cases
    /// apart.
    /// </summary>
    [ManifestInstall]
    public AppMono<ImpulseFx> StagedArmorStageUpFxi { get; set; } = AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    public AppMono<ImpulseFx> StagedArmorStageDownFxi { get; set; } = AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    public AppMono<ImpulseFx> StagedArmorBlockFxi { get; set; } = AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    public AppMono<SustainedFx> StagedSuperchargeFxs { get; set; } = AppMono<SustainedFx>.Empty;

    [ManifestInstall]
    public AppMono<ImpulseFx> StagedSuperchargeStageUpFxi { get; set; } = AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    public AppMono<ImpulseFx> StagedSuperchargeStageDownFxi { get; set; } = AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    public AppMono<SustainedFx> StagedHasteFxs { get; set; } = AppMono<SustainedFx>.Empty;

    [ManifestInstall]
    public AppMono<ImpulseFx> StagedHasteStageUpFxi { get; set; } = AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    public AppMono<ImpulseFx> StagedHasteStageDownFxi { get; set; } = AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    public AppMono<SustainedFx> StagedInvisibleFxs { get; set; } = AppMono<SustainedFx>.Empty;

    [ManifestInstall]
    public AppMono<ImpulseFx> StagedInvisibleStageUpFxi { get; set; } = AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    public AppMono<ImpulseFx> StagedInvisibleStageDownFxi { get; set; } = AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    public AppMono<SustainedFx> StagedEnlightenFxs { get; set; } = AppMono<SustainedFx>.Empty;

    [ManifestInstall]
    public AppMono<ImpulseFx> StagedEnlightenStageUpFxi { get; set; } = AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    public AppMono<ImpulseFx> StagedEnlightenStageDownFxi { get; set; } = AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    public AppMono<SustainedFx> StagedGluttonyFxs { get; set; } = AppMono<SustainedFx>.Empty;

    [ManifestInstall]
    public AppMono<ImpulseFx> StagedGluttonyStageUpFxi { get; set; } = AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    public AppMono<ImpulseFx> StagedGluttonyStageDownFxi { get; set; } = AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    public AppMono<SustainedFx> StagedSlothFxs { get; set; } = AppMono<SustainedFx>.Empty;

    [ManifestInstall]
    public AppMono<ImpulseFx> StagedSlothStageUpFxi { get; set; } = AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    public AppMono<ImpulseFx> StagedSlothStageDownFxi { get; set; } = AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    public AppMono<SustainedFx> StagedDespairFxs { get; set; } = AppMono<SustainedFx>.Empty;

    [ManifestInstall]
    public AppMono<ImpulseFx> StagedDespairStageUpFxi { get; set; } = AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    public AppMono<ImpulseFx> StagedDespairStageDownFxi { get; set; } = AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    public AppMono<SustainedFx> StagedMuddleFxs { get; set; } = AppMono<SustainedFx>.Empty;

    [ManifestInstall]
    public AppMono<ImpulseFx> StagedMuddleStageUpFxi { get; set; } = AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    public AppMono<ImpulseFx> StagedMuddleStageDownFxi { get; set; } = AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    public AppMono<SustainedFx> StagedBurnFxs { get; set; } = AppMono<SustainedFx>.Empty;

    [ManifestInstall]
    public AppMono<ImpulseFx> StagedBurnStageUpFxi { get; set; } = AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    public AppMono<ImpulseFx> StagedBurnStageDownFxi { get; set; } = AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    public AppMono<ImpulseFx> StagedBurnThermalTraumaFxi { get; set; } = AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    public AppMono<ImpulseFx> StagedBurnExtinguishFxi { get; set; } = AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    public AppMono<SustainedFx> StagedShockFxs { get; set; } = AppMono<SustainedFx>.Empty;

    [ManifestInstall]
    public AppMono<ImpulseFx> StagedShockStageUpFxi { get; set; } = AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    public AppMono<ImpulseFx> StagedShockStageDownFxi { get; set; } = AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    public AppMono<ImpulseFx> StagedShockZapFxi { get; set; } = AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    public AppMono<SustainedFx> StagedWetFxs { get; set; } = AppMono<SustainedFx>.Empty;

    [ManifestInstall]
    public AppMono<ImpulseFx> StagedWetStageUpFxi { get; set; } = AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    public AppMono<ImpulseFx> StagedWetStageDownFxi { get; set; } = AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    public AppMono<SustainedFx> StagedFreezeFxs { get; set; } = AppMono<SustainedFx>.Empty;

    [ManifestInstall]
    public AppMono<ImpulseFx> StagedFreezeStageUpFxi { get; set; } = AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    public AppMono<ImpulseFx> StagedFreezeStageDownFxi { get; set; } = AppMono<ImpulseFx>.Empty;

    /// <summary>
    /// Sustained like StagedFreezeFxs, so its Empty is the SustainedFx one, while the tap, on and
    /// off slots after it use the ImpulseFx one.
    /// </summary>
    [ManifestInstall]
    public AppMono<SustainedFx> StagedFreezeFrozenSolidFxs { get; set; } = AppMono<SustainedFx>.Empty;

    [ManifestInstall]
    public AppMono<ImpulseFx> StagedFreezeTapFxi { get; set; } = AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    public AppMono<ImpulseFx> StagedFreezeFrozenSolidOnFxi { get; set; } = AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    public AppMono<ImpulseFx> StagedFreezeFrozenSolidOffFxi { get; set; } = AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    public AppMono<SustainedFx> StagedWoundFxs { get; set; } = AppMono<SustainedFx>.Empty;

    [ManifestInstall]
    public AppMono<ImpulseFx> StagedWoundStageUpFxi { get; set; } = AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    public AppMono<ImpulseFx> StagedWoundStageDownFxi { get; set; } = AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    public AppMono<SustainedFx> StagedPoisonFxs { get; set; } = AppMono<SustainedFx>.Empty;

    [ManifestInstall]
    public AppMono<ImpulseFx> StagedPoisonStageUpFxi { get; set; } = AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    public AppMono<ImpulseFx> StagedPoisonStageDownFxi { get; set; } = AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    public AppMono<ImpulseFx> StagedPoisonBurstFxi { get; set; } = AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    public AppMono<SustainedFx> StagedDysenteryFxs { get; set; } = AppMono<SustainedFx>.Empty;

    [ManifestInstall]
    public AppMono<ImpulseFx> StagedDysenteryStageUpFxi { get; set; } = AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    public AppMono<ImpulseFx> StagedDysenteryStageDownFxi { get; set; } = AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    public AppMono<ImpulseFx> StagedDysenteryBurstFxi { get; set; } = AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    public AppMono<SustainedFx> StagedBlindFxs { get; set; } = AppMono<SustainedFx>.Empty;

    [ManifestInstall]
    public AppMono<ImpulseFx> StagedBlindStageUpFxi { get; set; } = AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    public AppMono<ImpulseFx> StagedBlindStageDownFxi { get; set; } = AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    public AppMono<SustainedFx> StagedRootFxs { get; set; } = AppMono<SustainedFx>.Empty;

    [ManifestInstall]
    public AppMono<ImpulseFx> StagedRootStageUpFxi { get; set; } = AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    public AppMono<ImpulseFx> StagedRootStageDownFxi { get; set; } = AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    public AppMono<SustainedFx> StagedFragileFxs { get; set; } = AppMono<SustainedFx>.Empty;

    [ManifestInstall]
    public AppMono<ImpulseFx> StagedFragileStageUpFxi { get; set; } = AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    public AppMono<ImpulseFx> StagedFragileStageDownFxi { get; set; } = AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    public AppMono<ImpulseFx> StagedFragileRustedFxi { get; set; } = AppMono<ImpulseFx>.Empty;

    [ManifestInstall]
    public AppMono<SustainedFx> StagedRageFxs { get; set; } = AppMono<SustainedFx>.Empty;

    [ManifestInstall]
    public AppMono<ImpulseFx> StagedRageStageUpFxi { get; set; } = AppMono<ImpulseFx>.Empty;

    /// <summary>
    /// The end of the list. A new staged kind takes at least three properties, lasting, up and
    /// down, each with ManifestInstall and a matching Empty, and the same three as getters in the
    /// interface; a getter left without its property here stops the class from compiling, while a
    /// property missing from the interface is merely out of readers' reach.
    /// </summary>
    [ManifestInstall]
    public AppMono<ImpulseFx> StagedRageStageDownFxi { get; set; } = AppMono<ImpulseFx>.Empty;
}
