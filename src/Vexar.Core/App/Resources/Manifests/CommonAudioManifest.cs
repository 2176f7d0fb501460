/*
 * Gives the audio repository its clips through a flat list of marked fields and holds no logic of
 * its own. The field name is the link to the repository, so a rename here has to go together with
 * a rename of the property there, while the order of the fields carries no meaning. Most slots are
 * arrays, so that several clips can stand under one name; the others hold a single reference.
 * Arrays start with length zero and single slots start with a reference object, so a new manifest
 * has no null slot. The sounds for item frames, footsteps and staged effects have counterparts in
 * the template manifest.
 */
namespace Vexar.Core.App;

/// <summary>
/// The sounds of the audio repository, each under the name of the property that it fills.
/// A slot left empty installs the empty resource.
/// </summary>
public class CommonAudioManifest : DataAsset, IResourceManifest
{
    /// <summary>
    /// The mark sits on every field of this class. The palette manifest shows the difference it
    /// makes: its two unmarked colours are read by name and are not installed.
    /// </summary>
    [AppManifestResource]
    public AssetReference<AudioClip>[] Quack = [];

    /// <summary>
    /// Intro, loop and outro are three independent slots for one cast. Each is filled or left empty
    /// on its own, so a set with a loop and no outro is a valid manifest.
    /// </summary>
    [AppManifestResource]
    public AssetReference<AudioClip>[] JackCastPrimeIntro = [];

    [AppManifestResource]
    public AssetReference<AudioClip>[] JackCastPrimeLoop = [];

    [AppManifestResource]
    public AssetReference<AudioClip>[] JackCastPrimeOutro = [];

    [AppManifestResource]
    public AssetReference<AudioClip>[] OnboardingIntroThemes = [];

    /// <summary>
    /// Intro and loop themes are two separate lists with no stated pairing. The manifest does not
    /// tie MainIntroThemes[0] to MainLoopThemes[0], and the lists may differ in length.
    /// </summary>
    [AppManifestResource]
    public AssetReference<AudioClip>[] MainIntroThemes = [];

    [AppManifestResource]
    public AssetReference<AudioClip>[] MainLoopThemes = [];

    [AppManifestResource]
    public AssetReference<AudioClip>[] VictoryThemes = [];

    [AppManifestResource]
    public AssetReference<AudioClip>[] DefeatThemes = [];

    [AppManifestResource]
    public AssetReference<AudioClip>[] FleeThemes = [];

    [AppManifestResource]
    public AssetReference<AudioClip>[] PlayableThemes = [];

    /// <summary>
    /// The interface themes are split by screen, one list each, with UiGeneralThemes as a list of
    /// its own. The manifest does not express any fallback from an empty screen list to the general
    /// one.
    /// </summary>
    [AppManifestResource]
    public AssetReference<AudioClip>[] UiShopThemes = [];

    [AppManifestResource]
    public AssetReference<AudioClip>[] UiSettingsThemes = [];

    [AppManifestResource]
    public AssetReference<AudioClip>[] UiCreditsThemes = [];

    [AppManifestResource]
    public AssetReference<AudioClip>[] UiZedozThemes = [];

    [AppManifestResource]
    public AssetReference<AudioClip>[] UiGeneralThemes = [];

    [AppManifestResource]
    public AssetReference<AudioClip>[] UiErrorGeneric = [];

    [AppManifestResource]
    public AssetReference<AudioClip>[] UiSuccessGeneric = [];

    [AppManifestResource]
    public AssetReference<AudioClip>[] UiAlertGeneric = [];

    /// <summary>
    /// Transitions form a grid of three variants, Generic, Partial and PopUp, by two directions, In
    /// and Out, which makes six slots. A new variant needs both directions added.
    /// </summary>
    [AppManifestResource]
    public AssetReference<AudioClip>[] UiTransitionInGeneric = [];

    [AppManifestResource]
    public AssetReference<AudioClip>[] UiTransitionOutGeneric = [];

    [AppManifestResource]
    public AssetReference<AudioClip>[] UiTransitionInPartial = [];

    [AppManifestResource]
    public AssetReference<AudioClip>[] UiTransitionOutPartial = [];

    [AppManifestResource]
    public AssetReference<AudioClip>[] UiTransitionInPopUp = [];

    [AppManifestResource]
    public AssetReference<AudioClip>[] UiTransitionOutPopUp = [];

    [AppManifestResource]
    public AssetReference<AudioClip>[] UiStampGeneric = [];

    [AppManifestResource]
    public AssetReference<AudioClip>[] UiStampBigGeneric = [];

    /// <summary>
    /// Start, complete and woosh are separate slots from the loop, so a clip meant to repeat
    /// belongs in UiLoadingLoop and not in one of its neighbours.
    /// </summary>
    [AppManifestResource]
    public AssetReference<AudioClip>[] UiLoadingStart = [];

    [AppManifestResource]
    public AssetReference<AudioClip>[] UiLoadingComplete = [];

    [AppManifestResource]
    public AssetReference<AudioClip>[] UiLoadingWoosh = [];

    [AppManifestResource]
    public AssetReference<AudioClip>[] UiLoadingLoop = [];

    [AppManifestResource]
    public AssetReference<AudioClip>[] UiEyeHubExpand = [];

    [AppManifestResource]
    public AssetReference<AudioClip>[] UiEyeHubCollapse = [];

    /// <summary>
    /// A click has three slots, Start, Cancel and Confirm. The generic click and the two go-back
    /// groups below list Confirm before Cancel; since slots are matched by name, that difference in
    /// order has no effect.
    /// </summary>
    [AppManifestResource]
    public AssetReference<AudioClip>[] UiEyeHubClickStart = [];

    [AppManifestResource]
    public AssetReference<AudioClip>[] UiEyeHubClickCancel = [];

    [AppManifestResource]
    public AssetReference<AudioClip>[] UiEyeHubClickConfirm = [];

    /// <summary>
    /// Stands beside the three phase slots that follow and does not replace them: a clip placed
    /// here fills only the property named UiClickGeneric.
    /// </summary>
    [AppManifestResource]
    public AssetReference<AudioClip>[] UiClickGeneric = [];

    [AppManifestResource]
    public AssetReference<AudioClip>[] UiClickStart = [];

    [AppManifestResource]
    public AssetReference<AudioClip>[] UiClickConfirm = [];

    [AppManifestResource]
    public AssetReference<AudioClip>[] UiClickCancel = [];

    /// <summary>
    /// The arrow and the X each have their own Start, Confirm and Cancel slots, six in all, so a
    /// sound shared by both ways of going back has to be referenced twice.
    /// </summary>
    [AppManifestResource]
    public AssetReference<AudioClip>[] UiGoBackArrowStart = [];

    [AppManifestResource]
    public AssetReference<AudioClip>[] UiGoBackArrowConfirm = [];

    [AppManifestResource]
    public AssetReference<AudioClip>[] UiGoBackArrowCancel = [];

    [AppManifestResource]
    public AssetReference<AudioClip>[] UiGoBackXStart = [];

    [AppManifestResource]
    public AssetReference<AudioClip>[] UiGoBackXConfirm = [];

    [AppManifestResource]
    public AssetReference<AudioClip>[] UiGoBackXCancel = [];

    /// <summary>
    /// From here to UiZedozMessageOpened each slot takes exactly one clip. Turning one into an
    /// array changes the type that goes with its name, so the repository property has to change
    /// with it.
    /// </summary>
    [AppManifestResource]
    public AssetReference<AudioClip> UiQuestClaimSuccess = new("");

    /// <summary>
    /// The keypad has a slot for each of its states, and UiZedozKeypadDialInvalid is separate from
    /// UiZedozKeypadDial, so a refused number can sound different from a dialled one.
    /// </summary>
    [AppManifestResource]
    public AssetReference<AudioClip> UiZedozKeypadCanDial = new("");

    [AppManifestResource]
    public AssetReference<AudioClip> UiZedozKeypadDial = new("");

    [AppManifestResource]
    public AssetReference<AudioClip> UiZedozKeypadRinging = new("");

    [AppManifestResource]
    public AssetReference<AudioClip> UiZedozKeypadDialInvalid = new("");

    [AppManifestResource]
    public AssetReference<AudioClip> UiZedozKeypadReset = new("");

    [AppManifestResource]
    public AssetReference<AudioClip> UiZedozMessageReceived = new("");

    [AppManifestResource]
    public AssetReference<AudioClip> UiZedozMessageOpened = new("");

    /// <summary>
    /// Arrays again: the short, medium and large ticks can each hold several clips, and the three
    /// lists are filled independently of one another.
    /// </summary>
    [AppManifestResource]
    public AssetReference<AudioClip>[] UiConversationShortTickDefault = [];

    [AppManifestResource]
    public AssetReference<AudioClip>[] UiConversationMediumTickDefault = [];

    [AppManifestResource]
    public AssetReference<AudioClip>[] UiConversationLargeTickDefault = [];

    [AppManifestResource]
    public AssetReference<AudioClip>[] UiStorePurchaseSuccess = [];

    [AppManifestResource]
    public AssetReference<AudioClip>[] UiStorePurchaseFail = [];

    /// <summary>
    /// Discovery sounds are a grid of two ways, Harvest and Craft, by four phases, Start, Loop,
    /// Success and Failure. The template manifest has only one set of these four phases, so the
    /// effects do not tell the two ways apart by slot while the sounds do.
    /// </summary>
    [AppManifestResource]
    public AssetReference<AudioClip>[] ItemDiscoveryHarvestDefaultStart = [];

    [AppManifestResource]
    public AssetReference<AudioClip>[] ItemDiscoveryHarvestDefaultLoop = [];

    [AppManifestResource]
    public AssetReference<AudioClip>[] ItemDiscoveryHarvestDefaultSuccess = [];

    [AppManifestResource]
    public AssetReference<AudioClip>[] ItemDiscoveryHarvestDefaultFailure = [];

    [AppManifestResource]
    public AssetReference<AudioClip>[] ItemDiscoveryCraftDefaultStart = [];

    [AppManifestResource]
    public AssetReference<AudioClip>[] ItemDiscoveryCraftDefaultLoop = [];

    [AppManifestResource]
    public AssetReference<AudioClip>[] ItemDiscoveryCraftDefaultSuccess = [];

    [AppManifestResource]
    public AssetReference<AudioClip>[] ItemDiscoveryCraftDefaultFailure = [];

    /// <summary>
    /// The eight item frame slots match eight in the template manifest, whose names add Fxi or Fxs:
    /// ItemFrameDefaultSelect goes with ItemFrameDefaultSelectFxi, and ItemFrameDefaultRewardLoop
    /// with ItemFrameDefaultRewardLoopFxs. Adding a moment to one list usually calls for the other.
    /// </summary>
    [AppManifestResource]
    public AssetReference<AudioClip>[] ItemFrameDefaultSelect = [];

    [AppManifestResource]
    public AssetReference<AudioClip>[] ItemFrameDefaultRewardSpawn = [];

    [AppManifestResource]
    public AssetReference<AudioClip>[] ItemFrameDefaultRewardLoop = [];

    [AppManifestResource]
    public AssetReference<AudioClip>[] ItemFrameDefaultRewardCollect = [];

    [AppManifestResource]
    public AssetReference<AudioClip>[] ItemFrameDefaultEquipPickUp = [];

    [AppManifestResource]
    public AssetReference<AudioClip>[] ItemFrameDefaultEquipLoop = [];

    [AppManifestResource]
    public AssetReference<AudioClip>[] ItemFrameDefaultEquipSuccess = [];

    [AppManifestResource]
    public AssetReference<AudioClip>[] ItemFrameDefaultEquipFailure = [];

    /// <summary>
    /// Map pin sounds hold one clip each, with entering range, leaving range and expiry kept as
    /// separate slots.
    /// </summary>
    [AppManifestResource]
    public AssetReference<AudioClip> MapPinInRange = new("");

    [AppManifestResource]
    public AssetReference<AudioClip> MapPinOutOfRange = new("");

    [AppManifestResource]
    public AssetReference<AudioClip> MapPinExpires = new("");

    /// <summary>
    /// Three slots grade a hit by quality, and EncounterHitCrit is a fourth beside them, so a
    /// critical hit has its own clips and is not a grade above Good.
    /// </summary>
    [AppManifestResource]
    public AssetReference<AudioClip>[] EncounterHitGoodQuality = [];

    [AppManifestResource]
    public AssetReference<AudioClip>[] EncounterHitNormalQuality = [];

    [AppManifestResource]
    public AssetReference<AudioClip>[] EncounterHitBadQuality = [];

    [AppManifestResource]
    public AssetReference<AudioClip>[] EncounterHitCrit = [];

    [AppManifestResource]
    public AssetReference<AudioClip>[] EncounterManaSpawn = [];

    [AppManifestResource]
    public AssetReference<AudioClip>[] EncounterManaFindLoop = [];

    [AppManifestResource]
    public AssetReference<AudioClip>[] EncounterManaCollect = [];

    /// <summary>
    /// Each reason for a refused cast has its own single clip, and EncounterCannotCastFallback is
    /// the slot for reasons without one. A new reason therefore needs a new slot only if it should
    /// sound different.
    /// </summary>
    [AppManifestResource]
    public AssetReference<AudioClip> EncounterCannotCastNoMana = new("");

    [AppManifestResource]
    public AssetReference<AudioClip> EncounterCannotCastNoCharge = new("");

    [AppManifestResource]
    public AssetReference<AudioClip> EncounterCannotCastFallback = new("");

    [AppManifestResource]
    public AssetReference<AudioClip> EncounterCannotMoveInvalidPos = new("");

    /// <summary>
    /// Unknown and TerrainDefault are different slots, so filling one leaves the other empty. The
    /// template manifest uses the same eight footstep names for its effects; the two are told apart
    /// by the manifest they stand in, not by the name.
    /// </summary>
    [AppManifestResource]
    public AssetReference<AudioClip>[] AvatarFootstepUnknown = [];

    [AppManifestResource]
    public AssetReference<AudioClip>[] AvatarFootstepTerrainDefault = [];

    [AppManifestResource]
    public AssetReference<AudioClip>[] AvatarFootstepTerrainPark = [];

    [AppManifestResource]
    public AssetReference<AudioClip>[] AvatarFootstepTerrainBarren = [];

    [AppManifestResource]
    public AssetReference<AudioClip>[] AvatarFootstepTerrainShore = [];

    [AppManifestResource]
    public AssetReference<AudioClip>[] AvatarFootstepTerrainShallowWater = [];

    [AppManifestResource]
    public AssetReference<AudioClip>[] AvatarFootstepTerrainDeepWater = [];

    [AppManifestResource]
    public AssetReference<AudioClip>[] AvatarFootstepTerrainSnow = [];

    [AppManifestResource]
    public AssetReference<AudioClip>[] PoiseStagger = [];

    /// <summary>
    /// GibDefault comes with four variants by cause. Each is a list of its own, and an empty
    /// variant is not filled from the default by this manifest.
    /// </summary>
    [AppManifestResource]
    public AssetReference<AudioClip>[] GibDefault = [];

    [AppManifestResource]
    public AssetReference<AudioClip>[] GibBurn = [];

    [AppManifestResource]
    public AssetReference<AudioClip>[] GibShock = [];

    [AppManifestResource]
    public AssetReference<AudioClip>[] GibPoison = [];

    [AppManifestResource]
    public AssetReference<AudioClip>[] GibFrozenSolid = [];

    /// <summary>
    /// The staged effects start here. Each of the twenty has a StageUp and a StageDown list, and
    /// the same twenty appear in the template manifest and as StatGroupStaged styles in the
    /// palette, so a new staged effect touches all three.
    /// </summary>
    [AppManifestResource]
    public AssetReference<AudioClip>[] StagedArmorStageUp = [];

    [AppManifestResource]
    public AssetReference<AudioClip>[] StagedArmorStageDown = [];

    /// <summary>
    /// An extra slot outside the StageUp and StageDown pair; its counterpart among the templates is
    /// StagedArmorBlockFxi.
    /// </summary>
    [AppManifestResource]
    public AssetReference<AudioClip>[] StagedArmorBlock = [];

    [AppManifestResource]
    public AssetReference<AudioClip>[] StagedSuperchargeStageUp = [];

    [AppManifestResource]
    public AssetReference<AudioClip>[] StagedSuperchargeStageDown = [];

    [AppManifestResource]
    public AssetReference<AudioClip>[] StagedHasteStageUp = [];

    [AppManifestResource]
    public AssetReference<AudioClip>[] StagedHasteStageDown = [];

    [AppManifestResource]
    public AssetReference<AudioClip>[] StagedInvisibleStageUp = [];

    [AppManifestResource]
    public AssetReference<AudioClip>[] StagedInvisibleStageDown = [];

    [AppManifestResource]
    public AssetReference<AudioClip>[] StagedEnlightenStageUp = [];

    [AppManifestResource]
    public AssetReference<AudioClip>[] StagedEnlightenStageDown = [];

    [AppManifestResource]
    public AssetReference<AudioClip>[] StagedGluttonyStageUp = [];

    [AppManifestResource]
    public AssetReference<AudioClip>[] StagedGluttonyStageDown = [];

    [AppManifestResource]
    public AssetReference<AudioClip>[] StagedSlothStageUp = [];

    [AppManifestResource]
    public AssetReference<AudioClip>[] StagedSlothStageDown = [];

    [AppManifestResource]
    public AssetReference<AudioClip>[] StagedDespairStageUp = [];

    [AppManifestResource]
    public AssetReference<AudioClip>[] StagedDespairStageDown = [];

    [AppManifestResource]
    public AssetReference<AudioClip>[] StagedMuddleStageUp = [];

    [AppManifestResource]
    public AssetReference<AudioClip>[] StagedMuddleStageDown = [];

    [AppManifestResource]
    public AssetReference<AudioClip>[] StagedBurnStageUp = [];

    [AppManifestResource]
    public AssetReference<AudioClip>[] StagedBurnStageDown = [];

    [AppManifestResource]
    public AssetReference<AudioClip>[] StagedShockStageUp = [];

    [AppManifestResource]
    public AssetReference<AudioClip>[] StagedShockStageDown = [];

    [AppManifestResource]
    public AssetReference<AudioClip>[] StagedWetStageUp = [];

    [AppManifestResource]
    public AssetReference<AudioClip>[] StagedWetStageDown = [];

    [AppManifestResource]
    public AssetReference<AudioClip>[] StagedFreezeStageUp = [];

    [AppManifestResource]
    public AssetReference<AudioClip>[] StagedFreezeStageDown = [];

    /// <summary>
    /// Freeze has three slots beyond the usual pair. The on and off names are shorter here than
    /// among the templates, where StagedFreezeSolidOn corresponds to StagedFreezeFrozenSolidOnFxi,
    /// so a search for one name does not find the other.
    /// </summary>
    [AppManifestResource]
    public AssetReference<AudioClip>[] StagedFreezeTap = [];

    [AppManifestResource]
    public AssetReference<AudioClip>[] StagedFreezeSolidOn = [];

    [AppManifestResource]
    public AssetReference<AudioClip>[] StagedFreezeSolidOff = [];

    [AppManifestResource]
    public AssetReference<AudioClip>[] StagedWoundStageUp = [];

    [AppManifestResource]
    public AssetReference<AudioClip>[] StagedWoundStageDown = [];

    [AppManifestResource]
    public AssetReference<AudioClip>[] StagedPoisonStageUp = [];

    [AppManifestResource]
    public AssetReference<AudioClip>[] StagedPoisonStageDown = [];

    [AppManifestResource]
    public AssetReference<AudioClip>[] StagedDysenteryStageUp = [];

    [AppManifestResource]
    public AssetReference<AudioClip>[] StagedDysenteryStageDown = [];

    /// <summary>
    /// Spawn and loop exist for this staged effect alone. The template side has a burst slot
    /// instead, so these two have no counterpart of the same name there.
    /// </summary>
    [AppManifestResource]
    public AssetReference<AudioClip>[] StagedDysenterySpawn = [];

    [AppManifestResource]
    public AssetReference<AudioClip>[] StagedDysenteryLoop = [];

    [AppManifestResource]
    public AssetReference<AudioClip>[] StagedBlindStageUp = [];

    [AppManifestResource]
    public AssetReference<AudioClip>[] StagedBlindStageDown = [];

    [AppManifestResource]
    public AssetReference<AudioClip>[] StagedRootStageUp = [];

    [AppManifestResource]
    public AssetReference<AudioClip>[] StagedRootStageDown = [];

    [AppManifestResource]
    public AssetReference<AudioClip>[] StagedFragileStageUp = [];

    [AppManifestResource]
    public AssetReference<AudioClip>[] StagedFragileStageDown = [];

    [AppManifestResource]
    public AssetReference<AudioClip>[] StagedRageStageUp = [];

    [AppManifestResource]
    public AssetReference<AudioClip>[] StagedRageStageDown = [];
}
