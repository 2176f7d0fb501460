/*
 * Keeps the game's shared music and sound effects as settable properties, which start out blank
 * and are filled from outside by the installers. The attribute on a property states the route:
 * AutoInstall for the first three, ManifestInstall for the rest. AppAudio holds a single sound and
 * AppAudioArray a set, so the type chosen here decides what the matching source must supply. There
 * is no logic or locking in the class, and a read before installation simply returns the starting
 * value.
 */
namespace Vexar.Core.App;

/// <summary>Holds what the installers put into <see cref="IAppAudioRepo"/>.</summary>
public class AppAudioRepo : IAppAudioRepo, IAppResourceRepoModule
{
    /// <summary>
    /// The three portal sounds have no initialiser, unlike the other AppAudio properties, which
    /// start as AppAudio.Empty. Until they are installed they hold the default value of their type,
    /// so don't compare them with Empty to find out whether installation has run.
    /// </summary>
    [AutoInstall]
    public AppAudio OnboardingPortalOpen { get; set; }

    [AutoInstall]
    public AppAudio OnboardingPortalClose { get; set; }

    [AutoInstall]
    public AppAudio OnboardingPortalCrackleElectric { get; set; }

    /// <summary>
    /// An AppAudioArray property has no initialiser and holds its type's default until it is
    /// installed. Jack's cast has intro, loop and outro sets but no cancel set, which
    /// HexCastFxManifest does offer for its own casts.
    /// </summary>
    [ManifestInstall]
    public AppAudioArray JackCastPrimeIntro { get; set; }

    [ManifestInstall]
    public AppAudioArray JackCastPrimeLoop { get; set; }

    [ManifestInstall]
    public AppAudioArray JackCastPrimeOutro { get; set; }

    [ManifestInstall]
    public AppAudioArray Quack { get; set; }

    /// <summary>
    /// The theme sets are split by situation. Onboarding has only an intro set, whereas the main
    /// theme has an intro and a loop set that are installed separately, so one can be present
    /// without the other.
    /// </summary>
    [ManifestInstall]
    public AppAudioArray OnboardingIntroThemes { get; set; }

    [ManifestInstall]
    public AppAudioArray MainIntroThemes { get; set; }

    [ManifestInstall]
    public AppAudioArray MainLoopThemes { get; set; }

    [ManifestInstall]
    public AppAudioArray VictoryThemes { get; set; }

    [ManifestInstall]
    public AppAudioArray DefeatThemes { get; set; }

    [ManifestInstall]
    public AppAudioArray FleeThemes { get; set; }

    [ManifestInstall]
    public AppAudioArray UiShopThemes { get; set; }

    [ManifestInstall]
    public AppAudioArray UiSettingsThemes { get; set; }

    [ManifestInstall]
    public AppAudioArray UiCreditsThemes { get; set; }

    [ManifestInstall]
    public AppAudioArray UiZedozThemes { get; set; }

    [ManifestInstall]
    public AppAudioArray UiGeneralThemes { get; set; }

    [ManifestInstall]
    public AppAudioArray PlayableThemes { get; set; }

    /// <summary>
    /// This is the only property here that holds playlists and the only plain array. It starts with
    /// zero elements, so a loop over it before installation does nothing, but taking the first
    /// element would throw.
    /// </summary>
    [ManifestInstall]
    public AppCombatMusicPlaylist[] DefaultCombatPlaylists { get; set; } = [];

    [ManifestInstall]
    public AppAudioArray UiErrorGeneric { get; set; }

    [ManifestInstall]
    public AppAudioArray UiSuccessGeneric { get; set; }

    [ManifestInstall]
    public AppAudioArray UiAlertGeneric { get; set; }

    /// <summary>
    /// Transitions come as in and out sets for three sizes, generic, partial and pop-up, which
    /// makes six properties. Nothing here substitutes the generic set when a narrower one is blank.
    /// </summary>
    [ManifestInstall]
    public AppAudioArray UiTransitionInGeneric { get; set; }

    [ManifestInstall]
    public AppAudioArray UiTransitionOutGeneric { get; set; }

    [ManifestInstall]
    public AppAudioArray UiTransitionInPartial { get; set; }

    [ManifestInstall]
    public AppAudioArray UiTransitionOutPartial { get; set; }

    [ManifestInstall]
    public AppAudioArray UiTransitionInPopUp { get; set; }

    [ManifestInstall]
    public AppAudioArray UiTransitionOutPopUp { get; set; }

    [ManifestInstall]
    public AppAudioArray UiStampGeneric { get; set; }

    [ManifestInstall]
    public AppAudioArray UiStampBigGeneric { get; set; }

    /// <summary>
    /// Loading is covered by four separate sets: start, complete, woosh and loop. The loop set is
    /// distinct from the start set, so the caller has to begin and end it.
    /// </summary>
    [ManifestInstall]
    public AppAudioArray UiLoadingStart { get; set; }

    [ManifestInstall]
    public AppAudioArray UiLoadingComplete { get; set; }

    [ManifestInstall]
    public AppAudioArray UiLoadingWoosh { get; set; }

    [ManifestInstall]
    public AppAudioArray UiLoadingLoop { get; set; }

    [ManifestInstall]
    public AppAudioArray UiEyeHubExpand { get; set; }

    [ManifestInstall]
    public AppAudioArray UiEyeHubCollapse { get; set; }

    /// <summary>
    /// A press is split into start, cancel and confirm, so that the sound at the beginning doesn't
    /// commit to an outcome. The same three parts return for UiClick and for both go-back controls.
    /// </summary>
    [ManifestInstall]
    public AppAudioArray UiEyeHubClickStart { get; set; }

    [ManifestInstall]
    public AppAudioArray UiEyeHubClickCancel { get; set; }

    [ManifestInstall]
    public AppAudioArray UiEyeHubClickConfirm { get; set; }

    /// <summary>
    /// The generic click stands beside the three-part click below and isn't a fallback for it
    /// within this class.
    /// </summary>
    [ManifestInstall]
    public AppAudioArray UiClickGeneric { get; set; }

    [ManifestInstall]
    public AppAudioArray UiClickStart { get; set; }

    [ManifestInstall]
    public AppAudioArray UiClickCancel { get; set; }

    [ManifestInstall]
    public AppAudioArray UiClickConfirm { get; set; }

    /// <summary>
    /// The arrow and the X have separate sets for the same three parts. They are listed as start,
    /// confirm, cancel, while the click sets above put cancel before confirm, so copy by name and
    /// not by order.
    /// </summary>
    [ManifestInstall]
    public AppAudioArray UiGoBackArrowStart { get; set; }

    [ManifestInstall]
    public AppAudioArray UiGoBackArrowConfirm { get; set; }

    [ManifestInstall]
    public AppAudioArray UiGoBackArrowCancel { get; set; }

    [ManifestInstall]
    public AppAudioArray UiGoBackXStart { get; set; }

    [ManifestInstall]
    public AppAudioArray UiGoBackXConfirm { get; set; }

    [ManifestInstall]
    public AppAudioArray UiGoBackXCancel { get; set; }

    /// <summary>
    /// From here to UiZedozMessageOpened the properties hold one sound each and start as
    /// AppAudio.Empty, which gives callers a usable value even when a manifest leaves them out.
    /// </summary>
    [ManifestInstall]
    public AppAudio UiQuestClaimSuccess { get; set; } = AppAudio.Empty;

    [ManifestInstall]
    public AppAudio UiZedozKeypadCanDial { get; set; } = AppAudio.Empty;

    [ManifestInstall]
    public AppAudio UiZedozKeypadDial { get; set; } = AppAudio.Empty;

    [ManifestInstall]
    public AppAudio UiZedozKeypadRinging { get; set; } = AppAudio.Empty;

    [ManifestInstall]
    public AppAudio UiZedozKeypadDialInvalid { get; set; } = AppAudio.Empty;

    [ManifestInstall]
    public AppAudio UiZedozKeypadReset { get; set; } = AppAudio.Empty;

    [ManifestInstall]
    public AppAudio UiZedozMessageReceived { get; set; } = AppAudio.Empty;

    [ManifestInstall]
    public AppAudio UiZedozMessageOpened { get; set; } = AppAudio.Empty;

    /// <summary>
    /// Conversation ticks come in three sizes, short, medium and large, and the choice between them
    /// is left to the caller.
    /// </summary>
    [ManifestInstall]
    public AppAudioArray UiConversationShortTickDefault { get; set; }

    [ManifestInstall]
    public AppAudioArray UiConversationMediumTickDefault { get; set; }

    [ManifestInstall]
    public AppAudioArray UiConversationLargeTickDefault { get; set; }

    [ManifestInstall]
    public AppAudioArray UiStorePurchaseSuccess { get; set; }

    [ManifestInstall]
    public AppAudioArray UiStorePurchaseFail { get; set; }

    /// <summary>
    /// Harvest and craft each have start, loop, success and failure, eight properties in all.
    /// Adding another way of discovering items means adding all four parts, as no part is shared
    /// between the two.
    /// </summary>
    [ManifestInstall]
    public AppAudioArray ItemDiscoveryHarvestDefaultStart { get; set; }

    [ManifestInstall]
    public AppAudioArray ItemDiscoveryHarvestDefaultLoop { get; set; }

    [ManifestInstall]
    public AppAudioArray ItemDiscoveryHarvestDefaultSuccess { get; set; }

    [ManifestInstall]
    public AppAudioArray ItemDiscoveryHarvestDefaultFailure { get; set; }

    [ManifestInstall]
    public AppAudioArray ItemDiscoveryCraftDefaultStart { get; set; }

    [ManifestInstall]
    public AppAudioArray ItemDiscoveryCraftDefaultLoop { get; set; }

    [ManifestInstall]
    public AppAudioArray ItemDiscoveryCraftDefaultSuccess { get; set; }

    [ManifestInstall]
    public AppAudioArray ItemDiscoveryCraftDefaultFailure { get; set; }

    /// <summary>
    /// Item frames have one select set, then three for rewards (spawn, loop, collect) and four for
    /// equipping (pick up, loop, success, failure). Equipping can fail, so only it has a failure
    /// set.
    /// </summary>
    [ManifestInstall]
    public AppAudioArray ItemFrameDefaultSelect { get; set; }

    [ManifestInstall]
    public AppAudioArray ItemFrameDefaultRewardSpawn { get; set; }

    [ManifestInstall]
    public AppAudioArray ItemFrameDefaultRewardLoop { get; set; }

    [ManifestInstall]
    public AppAudioArray ItemFrameDefaultRewardCollect { get; set; }

    [ManifestInstall]
    public AppAudioArray ItemFrameDefaultEquipPickUp { get; set; }

    [ManifestInstall]
    public AppAudioArray ItemFrameDefaultEquipLoop { get; set; }

    [ManifestInstall]
    public AppAudioArray ItemFrameDefaultEquipSuccess { get; set; }

    [ManifestInstall]
    public AppAudioArray ItemFrameDefaultEquipFailure { get; set; }

    [ManifestInstall]
    public AppAudio MapPinInRange { get; set; } = AppAudio.Empty;

    [ManifestInstall]
    public AppAudio MapPinOutOfRange { get; set; } = AppAudio.Empty;

    [ManifestInstall]
    public AppAudio MapPinExpires { get; set; } = AppAudio.Empty;

    /// <summary>
    /// Hit sounds are split into good, normal and bad quality, with a separate set for critical
    /// hits. Whether a critical hit replaces or joins the quality sound isn't settled by this
    /// class.
    /// </summary>
    [ManifestInstall]
    public AppAudioArray EncounterHitGoodQuality { get; set; }

    [ManifestInstall]
    public AppAudioArray EncounterHitNormalQuality { get; set; }

    [ManifestInstall]
    public AppAudioArray EncounterHitBadQuality { get; set; }

    [ManifestInstall]
    public AppAudioArray EncounterHitCrit { get; set; }

    [ManifestInstall]
    public AppAudioArray EncounterManaSpawn { get; set; }

    [ManifestInstall]
    public AppAudioArray EncounterManaFindLoop { get; set; }

    [ManifestInstall]
    public AppAudioArray EncounterManaCollect { get; set; }

    /// <summary>
    /// Refused casts have a sound for missing mana, one for missing charge and a fallback for other
    /// reasons. The fallback is just another property: the caller has to choose it, since a blank
    /// NoMana sound doesn't lead to it here.
    /// </summary>
    [ManifestInstall]
    public AppAudio EncounterCannotCastNoMana { get; set; } = AppAudio.Empty;

    [ManifestInstall]
    public AppAudio EncounterCannotCastNoCharge { get; set; } = AppAudio.Empty;

    [ManifestInstall]
    public AppAudio EncounterCannotCastFallback { get; set; } = AppAudio.Empty;

    [ManifestInstall]
    public AppAudio EncounterCannotMoveInvalidPos { get; set; } = AppAudio.Empty;

    /// <summary>
    /// Footsteps have seven terrain sets and this one for an unknown surface. Unknown and
    /// TerrainDefault are two different properties, so both need sounds.
    /// </summary>
    [ManifestInstall]
    public AppAudioArray AvatarFootstepUnknown { get; set; }

    [ManifestInstall]
    public AppAudioArray AvatarFootstepTerrainDefault { get; set; }

    [ManifestInstall]
    public AppAudioArray AvatarFootstepTerrainPark { get; set; }

    [ManifestInstall]
    public AppAudioArray AvatarFootstepTerrainBarren { get; set; }

    [ManifestInstall]
    public AppAudioArray AvatarFootstepTerrainShore { get; set; }

    [ManifestInstall]
    public AppAudioArray AvatarFootstepTerrainShallowWater { get; set; }

    [ManifestInstall]
    public AppAudioArray AvatarFootstepTerrainDeepWater { get; set; }

    [ManifestInstall]
    public AppAudioArray AvatarFootstepTerrainSnow { get; set; }

    [ManifestInstall]
    public AppAudioArray PoiseStagger { get; set; }

    /// <summary>
    /// Besides the default there are gib sets for burn, shock, poison and frozen solid only. Other
    /// staged effects have no set of their own.
    /// </summary>
    [ManifestInstall]
    public AppAudioArray GibDefault { get; set; }

    [ManifestInstall]
    public AppAudioArray GibBurn { get; set; }

    [ManifestInstall]
    public AppAudioArray GibShock { get; set; }

    [ManifestInstall]
    public AppAudioArray GibPoison { get; set; }

    [ManifestInstall]
    public AppAudioArray GibFrozenSolid { get; set; }

    /// <summary>
    /// Twenty staged effects follow, each with a StageUp and a StageDown set, 40 properties in all.
    /// Armor, freeze and dysentery add further sets for events that aren't a change of stage.
    /// </summary>
    [ManifestInstall]
    public AppAudioArray StagedArmorStageUp { get; set; }

    [ManifestInstall]
    public AppAudioArray StagedArmorStageDown { get; set; }

    [ManifestInstall]
    public AppAudioArray StagedArmorBlock { get; set; }

    [ManifestInstall]
    public AppAudioArray StagedSuperchargeStageUp { get; set; }

    [ManifestInstall]
    public AppAudioArray StagedSuperchargeStageDown { get; set; }

    [ManifestInstall]
    public AppAudioArray StagedHasteStageUp { get; set; }

    [ManifestInstall]
    public AppAudioArray StagedHasteStageDown { get; set; }

    [ManifestInstall]
    public AppAudioArray StagedInvisibleStageUp { get; set; }

    [ManifestInstall]
    public AppAudioArray StagedInvisibleStageDown { get; set; }

    [ManifestInstall]
    public AppAudioArray StagedEnlightenStageUp { get; set; }

    [ManifestInstall]
    public AppAudioArray StagedEnlightenStageDown { get; set; }

    [ManifestInstall]
    public AppAudioArray StagedGluttonyStageUp { get; set; }

    [ManifestInstall]
    public AppAudioArray StagedGluttonyStageDown { get; set; }

    [ManifestInstall]
    public AppAudioArray StagedSlothStageUp { get; set; }

    [ManifestInstall]
    public AppAudioArray StagedSlothStageDown { get; set; }

    [ManifestInstall]
    public AppAudioArray StagedDespairStageUp { get; set; }

    [ManifestInstall]
    public AppAudioArray StagedDespairStageDown { get; set; }

    [ManifestInstall]
    public AppAudioArray StagedMuddleStageUp { get; set; }

    [ManifestInstall]
    public AppAudioArray StagedMuddleStageDown { get; set; }

    [ManifestInstall]
    public AppAudioArray StagedBurnStageUp { get; set; }

    [ManifestInstall]
    public AppAudioArray StagedBurnStageDown { get; set; }

    [ManifestInstall]
    public AppAudioArray StagedShockStageUp { get; set; }

    [ManifestInstall]
    public AppAudioArray StagedShockStageDown { get; set; }

    [ManifestInstall]
    public AppAudioArray StagedWetStageUp { get; set; }

    [ManifestInstall]
    public AppAudioArray StagedWetStageDown { get; set; }

    [ManifestInstall]
    public AppAudioArray StagedFreezeStageUp { get; set; }

    [ManifestInstall]
    public AppAudioArray StagedFreezeStageDown { get; set; }

    /// <summary>
    /// Freeze has three extra sets: one for a tap, and a pair for turning solid on and off. The
    /// pair is separate from StageUp and StageDown, so a change of stage and a change to solid can
    /// sound different.
    /// </summary>
    [ManifestInstall]
    public AppAudioArray StagedFreezeTap { get; set; }

    [ManifestInstall]
    public AppAudioArray StagedFreezeSolidOn { get; set; }

    [ManifestInstall]
    public AppAudioArray StagedFreezeSolidOff { get; set; }

    [ManifestInstall]
    public AppAudioArray StagedWoundStageUp { get; set; }

    [ManifestInstall]
    public AppAudioArray StagedWoundStageDown { get; set; }

    [ManifestInstall]
    public AppAudioArray StagedPoisonStageUp { get; set; }

    [ManifestInstall]
    public AppAudioArray StagedPoisonStageDown { get; set; }

    [ManifestInstall]
    public AppAudioArray StagedDysenteryStageUp { get; set; }

    [ManifestInstall]
    public AppAudioArray StagedDysenteryStageDown { get; set; }

    /// <summary>
    /// Dysentery adds a spawn and a loop set to its stage pair; it is the only staged effect here
    /// with a loop.
    /// </summary>
    [ManifestInstall]
    public AppAudioArray StagedDysenterySpawn { get; set; }

    [ManifestInstall]
    public AppAudioArray StagedDysenteryLoop { get; set; }

    [ManifestInstall]
    public AppAudioArray StagedBlindStageUp { get; set; }

    [ManifestInstall]
    public AppAudioArray StagedBlindStageDown { get; set; }

    [ManifestInstall]
    public AppAudioArray StagedRootStageUp { get; set; }

    [ManifestInstall]
    public AppAudioArray StagedRootStageDown { get; set; }

    [ManifestInstall]
    public AppAudioArray StagedFragileStageUp { get; set; }

    [ManifestInstall]
    public AppAudioArray StagedFragileStageDown { get; set; }

    /// <summary>
    /// Keep both halves when adding an effect after this one, because a lone StageUp would leave
    /// the fall in stage without a property to read.
    /// </summary>
    [ManifestInstall]
    public AppAudioArray StagedRageStageUp { get; set; }

    [ManifestInstall]
    public AppAudioArray StagedRageStageDown { get; set; }
}
