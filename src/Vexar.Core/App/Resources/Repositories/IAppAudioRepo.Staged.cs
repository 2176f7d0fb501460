namespace Vexar.Core.App;

// The sounds of staged effects.
public partial interface IAppAudioRepo
{
    [ManifestInstall]
    AppAudioArray StagedArmorStageUp => Get<AppAudioArray>();

    [ManifestInstall]
    AppAudioArray StagedArmorStageDown => Get<AppAudioArray>();

    [ManifestInstall]
    AppAudioArray StagedArmorBlock => Get<AppAudioArray>();

    [ManifestInstall]
    AppAudioArray StagedSuperchargeStageUp => Get<AppAudioArray>();

    [ManifestInstall]
    AppAudioArray StagedSuperchargeStageDown => Get<AppAudioArray>();

    [ManifestInstall]
    AppAudioArray StagedHasteStageUp => Get<AppAudioArray>();

    [ManifestInstall]
    AppAudioArray StagedHasteStageDown => Get<AppAudioArray>();

    [ManifestInstall]
    AppAudioArray StagedInvisibleStageUp => Get<AppAudioArray>();

    [ManifestInstall]
    AppAudioArray StagedInvisibleStageDown => Get<AppAudioArray>();

    [ManifestInstall]
    AppAudioArray StagedEnlightenStageUp => Get<AppAudioArray>();

    [ManifestInstall]
    AppAudioArray StagedEnlightenStageDown => Get<AppAudioArray>();

    [ManifestInstall]
    AppAudioArray StagedGluttonyStageUp => Get<AppAudioArray>();

    [ManifestInstall]
    AppAudioArray StagedGluttonyStageDown => Get<AppAudioArray>();

    [ManifestInstall]
    AppAudioArray StagedSlothStageUp => Get<AppAudioArray>();

    [ManifestInstall]
    AppAudioArray StagedSlothStageDown => Get<AppAudioArray>();

    [ManifestInstall]
    AppAudioArray StagedDespairStageUp => Get<AppAudioArray>();

    [ManifestInstall]
    AppAudioArray StagedDespairStageDown => Get<AppAudioArray>();

    [ManifestInstall]
    AppAudioArray StagedMuddleStageUp => Get<AppAudioArray>();

    [ManifestInstall]
    AppAudioArray StagedMuddleStageDown => Get<AppAudioArray>();

    [ManifestInstall]
    AppAudioArray StagedBurnStageUp => Get<AppAudioArray>();

    [ManifestInstall]
    AppAudioArray StagedBurnStageDown => Get<AppAudioArray>();

    [ManifestInstall]
    AppAudioArray StagedShockStageUp => Get<AppAudioArray>();

    [ManifestInstall]
    AppAudioArray StagedShockStageDown => Get<AppAudioArray>();

    [ManifestInstall]
    AppAudioArray StagedWetStageUp => Get<AppAudioArray>();

    [ManifestInstall]
    AppAudioArray StagedWetStageDown => Get<AppAudioArray>();

    [ManifestInstall]
    AppAudioArray StagedFreezeStageUp => Get<AppAudioArray>();

    [ManifestInstall]
    AppAudioArray StagedFreezeStageDown => Get<AppAudioArray>();

    [ManifestInstall]
    AppAudioArray StagedFreezeTap => Get<AppAudioArray>();

    [ManifestInstall]
    AppAudioArray StagedFreezeSolidOn => Get<AppAudioArray>();

    [ManifestInstall]
    AppAudioArray StagedFreezeSolidOff => Get<AppAudioArray>();

    [ManifestInstall]
    AppAudioArray StagedWoundStageUp => Get<AppAudioArray>();

    [ManifestInstall]
    AppAudioArray StagedWoundStageDown => Get<AppAudioArray>();

    [ManifestInstall]
    AppAudioArray StagedPoisonStageUp => Get<AppAudioArray>();

    [ManifestInstall]
    AppAudioArray StagedPoisonStageDown => Get<AppAudioArray>();

    [ManifestInstall]
    AppAudioArray StagedDysenteryStageUp => Get<AppAudioArray>();

    [ManifestInstall]
    AppAudioArray StagedDysenteryStageDown => Get<AppAudioArray>();

    [ManifestInstall]
    AppAudioArray StagedDysenterySpawn => Get<AppAudioArray>();

    [ManifestInstall]
    AppAudioArray StagedDysenteryLoop => Get<AppAudioArray>();

    [ManifestInstall]
    AppAudioArray StagedBlindStageUp => Get<AppAudioArray>();

    [ManifestInstall]
    AppAudioArray StagedBlindStageDown => Get<AppAudioArray>();

    [ManifestInstall]
    AppAudioArray StagedRootStageUp => Get<AppAudioArray>();

    [ManifestInstall]
    AppAudioArray StagedRootStageDown => Get<AppAudioArray>();

    [ManifestInstall]
    AppAudioArray StagedFragileStageUp => Get<AppAudioArray>();

    [ManifestInstall]
    AppAudioArray StagedFragileStageDown => Get<AppAudioArray>();

    [ManifestInstall]
    AppAudioArray StagedRageStageUp => Get<AppAudioArray>();

    [ManifestInstall]
    AppAudioArray StagedRageStageDown => Get<AppAudioArray>();
}
