namespace Vexar.Core.App;

// The sounds of the interface.
public partial interface IAppAudioRepo
{
    [ManifestInstall]
    AppAudioArray UiLoadingStart => Get<AppAudioArray>();

    [ManifestInstall]
    AppAudioArray UiLoadingComplete => Get<AppAudioArray>();

    [ManifestInstall]
    AppAudioArray UiLoadingWoosh => Get<AppAudioArray>();

    [ManifestInstall]
    AppAudioArray UiLoadingLoop => Get<AppAudioArray>();

    [ManifestInstall]
    AppAudioArray UiErrorGeneric => Get<AppAudioArray>();

    [ManifestInstall]
    AppAudioArray UiSuccessGeneric => Get<AppAudioArray>();

    [ManifestInstall]
    AppAudioArray UiAlertGeneric => Get<AppAudioArray>();

    [ManifestInstall]
    AppAudioArray UiTransitionInGeneric => Get<AppAudioArray>();

    [ManifestInstall]
    AppAudioArray UiTransitionOutGeneric => Get<AppAudioArray>();

    [ManifestInstall]
    AppAudioArray UiTransitionInPartial => Get<AppAudioArray>();

    [ManifestInstall]
    AppAudioArray UiTransitionOutPartial => Get<AppAudioArray>();

    [ManifestInstall]
    AppAudioArray UiTransitionInPopUp => Get<AppAudioArray>();

    [ManifestInstall]
    AppAudioArray UiTransitionOutPopUp => Get<AppAudioArray>();

    [ManifestInstall]
    AppAudioArray UiStampGeneric => Get<AppAudioArray>();

    [ManifestInstall]
    AppAudioArray UiStampBigGeneric => Get<AppAudioArray>();

    [ManifestInstall]
    AppAudioArray UiEyeHubExpand => Get<AppAudioArray>();

    [ManifestInstall]
    AppAudioArray UiEyeHubCollapse => Get<AppAudioArray>();

    [ManifestInstall]
    AppAudioArray UiEyeHubClickStart => Get<AppAudioArray>();

    [ManifestInstall]
    AppAudioArray UiEyeHubClickCancel => Get<AppAudioArray>();

    [ManifestInstall]
    AppAudioArray UiEyeHubClickConfirm => Get<AppAudioArray>();

    [ManifestInstall]
    AppAudioArray UiClickGeneric => Get<AppAudioArray>();

    [ManifestInstall]
    AppAudioArray UiClickStart => Get<AppAudioArray>();

    [ManifestInstall]
    AppAudioArray UiClickConfirm => Get<AppAudioArray>();

    [ManifestInstall]
    AppAudioArray UiClickCancel => Get<AppAudioArray>();

    [ManifestInstall]
    AppAudioArray UiGoBackArrowStart => Get<AppAudioArray>();

    [ManifestInstall]
    AppAudioArray UiGoBackArrowConfirm => Get<AppAudioArray>();

    [ManifestInstall]
    AppAudioArray UiGoBackArrowCancel => Get<AppAudioArray>();

    [ManifestInstall]
    AppAudioArray UiGoBackXStart => Get<AppAudioArray>();

    [ManifestInstall]
    AppAudioArray UiGoBackXConfirm => Get<AppAudioArray>();

    [ManifestInstall]
    AppAudioArray UiGoBackXCancel => Get<AppAudioArray>();

    [ManifestInstall]
    AppAudio UiQuestClaimSuccess => Get<AppAudio?>() ?? AppAudio.Empty;

    [ManifestInstall]
    AppAudio UiZedozKeypadCanDial => Get<AppAudio?>() ?? AppAudio.Empty;

    [ManifestInstall]
    AppAudio UiZedozKeypadDial => Get<AppAudio?>() ?? AppAudio.Empty;

    [ManifestInstall]
    AppAudio UiZedozKeypadRinging => Get<AppAudio?>() ?? AppAudio.Empty;

    [ManifestInstall]
    AppAudio UiZedozKeypadDialInvalid => Get<AppAudio?>() ?? AppAudio.Empty;

    [ManifestInstall]
    AppAudio UiZedozKeypadReset => Get<AppAudio?>() ?? AppAudio.Empty;

    [ManifestInstall]
    AppAudio UiZedozMessageReceived => Get<AppAudio?>() ?? AppAudio.Empty;

    [ManifestInstall]
    AppAudio UiZedozMessageOpened => Get<AppAudio?>() ?? AppAudio.Empty;

    [ManifestInstall]
    AppAudioArray UiConversationShortTickDefault => Get<AppAudioArray>();

    [ManifestInstall]
    AppAudioArray UiConversationMediumTickDefault => Get<AppAudioArray>();

    [ManifestInstall]
    AppAudioArray UiConversationLargeTickDefault => Get<AppAudioArray>();

    [ManifestInstall]
    AppAudioArray UiStorePurchaseSuccess => Get<AppAudioArray>();

    [ManifestInstall]
    AppAudioArray UiStorePurchaseFail => Get<AppAudioArray>();

    [ManifestInstall]
    AppAudioArray ItemDiscoveryHarvestDefaultStart => Get<AppAudioArray>();

    [ManifestInstall]
    AppAudioArray ItemDiscoveryHarvestDefaultLoop => Get<AppAudioArray>();

    [ManifestInstall]
    AppAudioArray ItemDiscoveryHarvestDefaultSuccess => Get<AppAudioArray>();

    [ManifestInstall]
    AppAudioArray ItemDiscoveryHarvestDefaultFailure => Get<AppAudioArray>();

    [ManifestInstall]
    AppAudioArray ItemDiscoveryCraftDefaultStart => Get<AppAudioArray>();

    [ManifestInstall]
    AppAudioArray ItemDiscoveryCraftDefaultLoop => Get<AppAudioArray>();

    [ManifestInstall]
    AppAudioArray ItemDiscoveryCraftDefaultSuccess => Get<AppAudioArray>();

    [ManifestInstall]
    AppAudioArray ItemDiscoveryCraftDefaultFailure => Get<AppAudioArray>();

    [ManifestInstall]
    AppAudioArray ItemFrameDefaultSelect => Get<AppAudioArray>();

    [ManifestInstall]
    AppAudioArray ItemFrameDefaultRewardSpawn => Get<AppAudioArray>();

    [ManifestInstall]
    AppAudioArray ItemFrameDefaultRewardLoop => Get<AppAudioArray>();

    [ManifestInstall]
    AppAudioArray ItemFrameDefaultRewardCollect => Get<AppAudioArray>();

    [ManifestInstall]
    AppAudioArray ItemFrameDefaultEquipPickUp => Get<AppAudioArray>();

    [ManifestInstall]
    AppAudioArray ItemFrameDefaultEquipLoop => Get<AppAudioArray>();

    [ManifestInstall]
    AppAudioArray ItemFrameDefaultEquipSuccess => Get<AppAudioArray>();

    [ManifestInstall]
    AppAudioArray ItemFrameDefaultEquipFailure => Get<AppAudioArray>();
}
