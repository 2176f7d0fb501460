/*
 * Supplies the sounds for loading, transitions, clicks, conversations, the store, item discovery
 * and item frames, one named property for each cue. Fifty-one of them are AppAudioArray; the eight
 * quest and Zedoz cues are single AppAudio values, which the class starts at AppAudio.Empty.
 * Readers can work through the getter-only interface, while code that fills the repository needs
 * the class and its public setters. Longer interactions are split over several properties, such as
 * start, loop, success and failure, and nothing here links them, so the calling code has to keep
 * their order.
 */
namespace Vexar.Core.App;

// The sounds of the interface.
public partial interface IAppAudioRepo
{
    /// <summary>
    /// The four loading cues are read independently. Code that begins UiLoadingLoop also has to end
    /// it, because UiLoadingComplete is only another sound and not a stop signal.
    /// </summary>
    AppAudioArray UiLoadingStart { get; }

    AppAudioArray UiLoadingComplete { get; }

    AppAudioArray UiLoadingWoosh { get; }

    AppAudioArray UiLoadingLoop { get; }

    AppAudioArray UiErrorGeneric { get; }

    AppAudioArray UiSuccessGeneric { get; }

    AppAudioArray UiAlertGeneric { get; }

    /// <summary>
    /// Transitions come in three kinds, generic, partial and pop-up, each with an in and an out
    /// entry. A partial or pop-up entry that was not assigned does not fall back to the generic
    /// one.
    /// </summary>
    AppAudioArray UiTransitionInGeneric { get; }

    AppAudioArray UiTransitionOutGeneric { get; }

    AppAudioArray UiTransitionInPartial { get; }

    AppAudioArray UiTransitionOutPartial { get; }

    AppAudioArray UiTransitionInPopUp { get; }

    AppAudioArray UiTransitionOutPopUp { get; }

    AppAudioArray UiStampGeneric { get; }

    AppAudioArray UiStampBigGeneric { get; }

    AppAudioArray UiEyeHubExpand { get; }

    AppAudioArray UiEyeHubCollapse { get; }

    /// <summary>
    /// The hub keeps its own start, cancel and confirm cues, so changing UiClickStart or its
    /// companions leaves the hub as it was.
    /// </summary>
    AppAudioArray UiEyeHubClickStart { get; }

    AppAudioArray UiEyeHubClickCancel { get; }

    AppAudioArray UiEyeHubClickConfirm { get; }

    /// <summary>
    /// This stands for a click with a single sound, while the next three split a click into its
    /// start and one of two endings, confirm or cancel.
    /// </summary>
    AppAudioArray UiClickGeneric { get; }

    AppAudioArray UiClickStart { get; }

    AppAudioArray UiClickConfirm { get; }

    AppAudioArray UiClickCancel { get; }

    /// <summary>
    /// The arrow and the X each have a full set of start, confirm and cancel, six properties in
    /// all. A change meant for going back in general has to be made in both sets.
    /// </summary>
    AppAudioArray UiGoBackArrowStart { get; }

    AppAudioArray UiGoBackArrowConfirm { get; }

    AppAudioArray UiGoBackArrowCancel { get; }

    AppAudioArray UiGoBackXStart { get; }

    AppAudioArray UiGoBackXConfirm { get; }

    AppAudioArray UiGoBackXCancel { get; }

    /// <summary>
    /// From here to UiZedozMessageOpened the type is AppAudio and not AppAudioArray. Changing one
    /// of these to an array would alter the contract for the code that reads it.
    /// </summary>
    AppAudio UiQuestClaimSuccess { get; }

    AppAudio UiZedozKeypadCanDial { get; }

    AppAudio UiZedozKeypadDial { get; }

    AppAudio UiZedozKeypadRinging { get; }

    AppAudio UiZedozKeypadDialInvalid { get; }

    AppAudio UiZedozKeypadReset { get; }

    AppAudio UiZedozMessageReceived { get; }

    AppAudio UiZedozMessageOpened { get; }

    /// <summary>
    /// The three tick sizes are separate entries, and the choice between them is left to the
    /// caller, since no threshold is kept here.
    /// </summary>
    AppAudioArray UiConversationShortTickDefault { get; }

    AppAudioArray UiConversationMediumTickDefault { get; }

    AppAudioArray UiConversationLargeTickDefault { get; }

    AppAudioArray UiStorePurchaseSuccess { get; }

    AppAudioArray UiStorePurchaseFail { get; }

    /// <summary>
    /// Harvesting and crafting share one shape: start, loop, then success or failure. A craft that
    /// fails, for example, would use ItemDiscoveryCraftDefaultStart, ItemDiscoveryCraftDefaultLoop
    /// and ItemDiscoveryCraftDefaultFailure.
    /// </summary>
    AppAudioArray ItemDiscoveryHarvestDefaultStart { get; }

    AppAudioArray ItemDiscoveryHarvestDefaultLoop { get; }

    AppAudioArray ItemDiscoveryHarvestDefaultSuccess { get; }

    AppAudioArray ItemDiscoveryHarvestDefaultFailure { get; }

    AppAudioArray ItemDiscoveryCraftDefaultStart { get; }

    AppAudioArray ItemDiscoveryCraftDefaultLoop { get; }

    AppAudioArray ItemDiscoveryCraftDefaultSuccess { get; }

    AppAudioArray ItemDiscoveryCraftDefaultFailure { get; }

    AppAudioArray ItemFrameDefaultSelect { get; }

    /// <summary>
    /// A reward has a single ending, collect, whereas equipping below ends in either success or
    /// failure.
    /// </summary>
    AppAudioArray ItemFrameDefaultRewardSpawn { get; }

    AppAudioArray ItemFrameDefaultRewardLoop { get; }

    AppAudioArray ItemFrameDefaultRewardCollect { get; }

    AppAudioArray ItemFrameDefaultEquipPickUp { get; }

    AppAudioArray ItemFrameDefaultEquipLoop { get; }

    AppAudioArray ItemFrameDefaultEquipSuccess { get; }

    AppAudioArray ItemFrameDefaultEquipFailure { get; }
}

public sealed partial class AppAudioRepo
{
    /// <summary>
    /// The array properties have no initializer, so a read before installation returns the default
    /// value of AppAudioArray.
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
    public AppAudioArray UiErrorGeneric { get; set; }

    [ManifestInstall]
    public AppAudioArray UiSuccessGeneric { get; set; }

    [ManifestInstall]
    public AppAudioArray UiAlertGeneric { get; set; }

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

    [ManifestInstall]
    public AppAudioArray UiEyeHubExpand { get; set; }

    [ManifestInstall]
    public AppAudioArray UiEyeHubCollapse { get; set; }

    [ManifestInstall]
    public AppAudioArray UiEyeHubClickStart { get; set; }

    [ManifestInstall]
    public AppAudioArray UiEyeHubClickCancel { get; set; }

    [ManifestInstall]
    public AppAudioArray UiEyeHubClickConfirm { get; set; }

    [ManifestInstall]
    public AppAudioArray UiClickGeneric { get; set; }

    [ManifestInstall]
    public AppAudioArray UiClickStart { get; set; }

    [ManifestInstall]
    public AppAudioArray UiClickConfirm { get; set; }

    [ManifestInstall]
    public AppAudioArray UiClickCancel { get; set; }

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
    /// The initializer makes a read before installation return AppAudio.Empty. Without it the
    /// property would start at the default value of AppAudio, as the portal sounds do, so keep it
    /// on these eight.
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
}
