/*
 * Defines what the rest of the game can read by name: portal, cast, theme, interface, map, fight,
 * footstep and staged effect sounds. It extends IAppResourceRepoModule, so an implementation has
 * to meet that contract too. Choosing a sound is left to the caller: no method here maps a
 * terrain, hit quality or effect to a property, and a name with Default or Fallback in it causes
 * no redirect. Only the three map pin sounds have setters. DefaultCombatPlaylists is a plain C#
 * array, so its getter prevents replacing the array but not overwriting its elements; treat it as
 * read-only.
 */
namespace Vexar.Core.App;

/// <summary>The named sounds and tunes that the game plays outside its content.</summary>
public interface IAppAudioRepo : IAppResourceRepoModule
{
    // The portal through which a new player arrives.
    AppAudio OnboardingPortalOpen { get; }

    AppAudio OnboardingPortalClose { get; }

    AppAudio OnboardingPortalCrackleElectric { get; }

    // Jack's cast as it primes.
    AppAudioArray JackCastPrimeIntro { get; }

    /// <summary>
    /// Intro, loop and outro are three separate arrays. Code that plays the loop has to end it
    /// itself before moving on to the outro.
    /// </summary>
    AppAudioArray JackCastPrimeLoop { get; }

    AppAudioArray JackCastPrimeOutro { get; }

    AppAudioArray Quack { get; }

    // The tunes of the screens and of how a fight ends.
    AppAudioArray OnboardingIntroThemes { get; }

    AppAudioArray MainIntroThemes { get; }

    /// <summary>
    /// The main theme is split into an intro and a loop, so the two can be played in turn.
    /// Onboarding has only an intro entry.
    /// </summary>
    AppAudioArray MainLoopThemes { get; }

    AppAudioArray VictoryThemes { get; }

    AppAudioArray DefeatThemes { get; }

    /// <summary>
    /// Fleeing has its own theme beside victory and defeat, so code that handles the end of a fight
    /// has three outcomes to tell apart, not two.
    /// </summary>
    AppAudioArray FleeThemes { get; }

    AppAudioArray UiShopThemes { get; }

    AppAudioArray UiSettingsThemes { get; }

    AppAudioArray UiCreditsThemes { get; }

    AppAudioArray UiZedozThemes { get; }

    /// <summary>
    /// Shop, settings, credits and Zedoz have themes of their own. A screen without one can only
    /// get this general theme if its code asks for it.
    /// </summary>
    AppAudioArray UiGeneralThemes { get; }

    AppAudioArray PlayableThemes { get; }

    // The fights' music, one playlist picked at random.
    AppCombatMusicPlaylist[] DefaultCombatPlaylists { get; }

    // The loading screen.
    AppAudioArray UiLoadingStart { get; }

    AppAudioArray UiLoadingComplete { get; }

    AppAudioArray UiLoadingWoosh { get; }

    AppAudioArray UiLoadingLoop { get; }

    // The interface in general.
    AppAudioArray UiErrorGeneric { get; }

    AppAudioArray UiSuccessGeneric { get; }

    AppAudioArray UiAlertGeneric { get; }

    AppAudioArray UiTransitionInGeneric { get; }

    AppAudioArray UiTransitionOutGeneric { get; }

    AppAudioArray UiTransitionInPartial { get; }

    AppAudioArray UiTransitionOutPartial { get; }

    AppAudioArray UiTransitionInPopUp { get; }

    AppAudioArray UiTransitionOutPopUp { get; }

    AppAudioArray UiStampGeneric { get; }

    AppAudioArray UiStampBigGeneric { get; }

    // The eye hub.
    AppAudioArray UiEyeHubExpand { get; }

    AppAudioArray UiEyeHubCollapse { get; }

    AppAudioArray UiEyeHubClickStart { get; }

    AppAudioArray UiEyeHubClickCancel { get; }

    AppAudioArray UiEyeHubClickConfirm { get; }

    // Buttons.
    AppAudioArray UiClickGeneric { get; }

    AppAudioArray UiClickStart { get; }

    AppAudioArray UiClickConfirm { get; }

    AppAudioArray UiClickCancel { get; }

    // Going back.
    AppAudioArray UiGoBackArrowStart { get; }

    AppAudioArray UiGoBackArrowConfirm { get; }

    AppAudioArray UiGoBackArrowCancel { get; }

    AppAudioArray UiGoBackXStart { get; }

    AppAudioArray UiGoBackXConfirm { get; }

    AppAudioArray UiGoBackXCancel { get; }

    // Quests.
    AppAudio UiQuestClaimSuccess { get; }

    // The Zedoz device.
    AppAudio UiZedozKeypadCanDial { get; }

    AppAudio UiZedozKeypadDial { get; }

    AppAudio UiZedozKeypadRinging { get; }

    AppAudio UiZedozKeypadDialInvalid { get; }

    AppAudio UiZedozKeypadReset { get; }

    AppAudio UiZedozMessageReceived { get; }

    AppAudio UiZedozMessageOpened { get; }

    // Conversations.
    AppAudioArray UiConversationShortTickDefault { get; }

    AppAudioArray UiConversationMediumTickDefault { get; }

    AppAudioArray UiConversationLargeTickDefault { get; }

    // The store.
    AppAudioArray UiStorePurchaseSuccess { get; }

    AppAudioArray UiStorePurchaseFail { get; }

    // Harvesting and crafting.
    AppAudioArray ItemDiscoveryHarvestDefaultStart { get; }

    AppAudioArray ItemDiscoveryHarvestDefaultLoop { get; }

    AppAudioArray ItemDiscoveryHarvestDefaultSuccess { get; }

    AppAudioArray ItemDiscoveryHarvestDefaultFailure { get; }

    AppAudioArray ItemDiscoveryCraftDefaultStart { get; }

    AppAudioArray ItemDiscoveryCraftDefaultLoop { get; }

    AppAudioArray ItemDiscoveryCraftDefaultSuccess { get; }

    AppAudioArray ItemDiscoveryCraftDefaultFailure { get; }

    // Items in their frames.
    AppAudioArray ItemFrameDefaultSelect { get; }

    AppAudioArray ItemFrameDefaultRewardSpawn { get; }

    AppAudioArray ItemFrameDefaultRewardLoop { get; }

    AppAudioArray ItemFrameDefaultRewardCollect { get; }

    AppAudioArray ItemFrameDefaultEquipPickUp { get; }

    AppAudioArray ItemFrameDefaultEquipLoop { get; }

    AppAudioArray ItemFrameDefaultEquipSuccess { get; }

    AppAudioArray ItemFrameDefaultEquipFailure { get; }

    // The map's pins. These alone may be changed by the game after installation.
    AppAudio MapPinInRange { get; set; }

    /// <summary>
    /// There is one property for the whole repository and not one per pin, so assigning it is not a
    /// way to change the sound of a single pin.
    /// </summary>
    AppAudio MapPinOutOfRange { get; set; }

    AppAudio MapPinExpires { get; set; }

    // Fights.
    AppAudioArray EncounterHitGoodQuality { get; }

    /// <summary>
    /// Good, normal and bad are three separate properties, so the caller turns its own measure of
    /// quality into one of these names.
    /// </summary>
    AppAudioArray EncounterHitNormalQuality { get; }

    AppAudioArray EncounterHitBadQuality { get; }

    /// <summary>
    /// A critical hit is an entry of its own and not a fourth quality. Whether it replaces the
    /// quality sound or joins it is up to the caller.
    /// </summary>
    AppAudioArray EncounterHitCrit { get; }

    AppAudioArray EncounterManaSpawn { get; }

    /// <summary>
    /// The middle of the three mana cues, between spawn and collect. As a loop it has to be ended
    /// by the code that began it.
    /// </summary>
    AppAudioArray EncounterManaFindLoop { get; }

    AppAudioArray EncounterManaCollect { get; }

    AppAudio EncounterCannotCastNoMana { get; }

    AppAudio EncounterCannotCastNoCharge { get; }

    /// <summary>
    /// Covers a refused cast whose cause is neither missing mana nor missing charge. The caller has
    /// to select it, because the two specific entries do not lead here by themselves.
    /// </summary>
    AppAudio EncounterCannotCastFallback { get; }

    AppAudio EncounterCannotMoveInvalidPos { get; }

    // Footsteps on the map.
    AppAudioArray AvatarFootstepUnknown { get; }

    /// <summary>
    /// This is distinct from AvatarFootstepUnknown: one is the default terrain, the other a terrain
    /// that is not known. A new kind of terrain needs both a property here and a branch in the code
    /// that picks the footstep.
    /// </summary>
    AppAudioArray AvatarFootstepTerrainDefault { get; }

    AppAudioArray AvatarFootstepTerrainPark { get; }

    AppAudioArray AvatarFootstepTerrainBarren { get; }

    AppAudioArray AvatarFootstepTerrainShore { get; }

    AppAudioArray AvatarFootstepTerrainShallowWater { get; }

    /// <summary>
    /// Water is split by depth into two entries, so a caller has to know the depth and not just
    /// that the terrain is water.
    /// </summary>
    AppAudioArray AvatarFootstepTerrainDeepWater { get; }

    AppAudioArray AvatarFootstepTerrainSnow { get; }

    // Poise.
    AppAudioArray PoiseStagger { get; }

    // Bodies that burst.
    AppAudioArray GibDefault { get; }

    /// <summary>
    /// Burn, shock, poison and frozen solid have their own bursts. For a body under another effect,
    /// such as wound, the caller has to choose GibDefault.
    /// </summary>
    AppAudioArray GibBurn { get; }

    AppAudioArray GibShock { get; }

    AppAudioArray GibPoison { get; }

    /// <summary>
    /// Named for the solid state, like StagedFreezeSolidOn, and not for freeze in general; a lesser
    /// stage of freeze has no burst of its own.
    /// </summary>
    AppAudioArray GibFrozenSolid { get; }

    // Staged effects.
    AppAudioArray StagedArmorStageUp { get; }

    AppAudioArray StagedArmorStageDown { get; }

    AppAudioArray StagedArmorBlock { get; }

    AppAudioArray StagedSuperchargeStageUp { get; }

    AppAudioArray StagedSuperchargeStageDown { get; }

    AppAudioArray StagedHasteStageUp { get; }

    AppAudioArray StagedHasteStageDown { get; }

    AppAudioArray StagedInvisibleStageUp { get; }

    AppAudioArray StagedInvisibleStageDown { get; }

    AppAudioArray StagedEnlightenStageUp { get; }

    AppAudioArray StagedEnlightenStageDown { get; }

    AppAudioArray StagedGluttonyStageUp { get; }

    AppAudioArray StagedGluttonyStageDown { get; }

    AppAudioArray StagedSlothStageUp { get; }

    AppAudioArray StagedSlothStageDown { get; }

    AppAudioArray StagedDespairStageUp { get; }

    AppAudioArray StagedDespairStageDown { get; }

    AppAudioArray StagedMuddleStageUp { get; }

    AppAudioArray StagedMuddleStageDown { get; }

    AppAudioArray StagedBurnStageUp { get; }

    AppAudioArray StagedBurnStageDown { get; }

    AppAudioArray StagedShockStageUp { get; }

    AppAudioArray StagedShockStageDown { get; }

    AppAudioArray StagedWetStageUp { get; }

    AppAudioArray StagedWetStageDown { get; }

    AppAudioArray StagedFreezeStageUp { get; }

    AppAudioArray StagedFreezeStageDown { get; }

    AppAudioArray StagedFreezeTap { get; }

    AppAudioArray StagedFreezeSolidOn { get; }

    AppAudioArray StagedFreezeSolidOff { get; }

    AppAudioArray StagedWoundStageUp { get; }

    AppAudioArray StagedWoundStageDown { get; }

    AppAudioArray StagedPoisonStageUp { get; }

    AppAudioArray StagedPoisonStageDown { get; }

    AppAudioArray StagedDysenteryStageUp { get; }

    AppAudioArray StagedDysenteryStageDown { get; }

    AppAudioArray StagedDysenterySpawn { get; }

    /// <summary>
    /// The one loop among the staged effects; the others are cues for a stage change, block, tap,
    /// solid state or spawn. Code that handles staged sounds uniformly still has to end this one.
    /// </summary>
    AppAudioArray StagedDysenteryLoop { get; }

    AppAudioArray StagedBlindStageUp { get; }

    AppAudioArray StagedBlindStageDown { get; }

    AppAudioArray StagedRootStageUp { get; }

    AppAudioArray StagedRootStageDown { get; }

    AppAudioArray StagedFragileStageUp { get; }

    AppAudioArray StagedFragileStageDown { get; }

    AppAudioArray StagedRageStageUp { get; }

    AppAudioArray StagedRageStageDown { get; }
}
