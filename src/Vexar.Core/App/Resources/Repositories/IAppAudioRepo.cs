namespace Vexar.Core.App;

/// <summary>The named sounds and tunes that the game plays outside its content.</summary>
public partial interface IAppAudioRepo : IAppResourceRepoModule
{
    AppAudioArray JackCastPrimeIntro { get; }

    AppAudioArray JackCastPrimeLoop { get; }

    AppAudioArray JackCastPrimeOutro { get; }

    AppAudioArray Quack { get; }

    AppAudioArray OnboardingIntroThemes { get; }

    AppAudioArray MainIntroThemes { get; }

    AppAudioArray MainLoopThemes { get; }

    AppAudioArray VictoryThemes { get; }

    AppAudioArray DefeatThemes { get; }

    AppAudioArray FleeThemes { get; }

    AppAudioArray UiShopThemes { get; }

    AppAudioArray UiSettingsThemes { get; }

    AppAudioArray UiCreditsThemes { get; }

    AppAudioArray UiZedozThemes { get; }

    AppAudioArray UiGeneralThemes { get; }

    AppAudioArray PlayableThemes { get; }

    AppCombatMusicPlaylist[] DefaultCombatPlaylists { get; }

    // The pin cues alone may be changed by the game after installation.
    AppAudio MapPinInRange { get; set; }

    AppAudio MapPinOutOfRange { get; set; }

    AppAudio MapPinExpires { get; set; }

    AppAudioArray EncounterHitGoodQuality { get; }

    AppAudioArray EncounterHitNormalQuality { get; }

    AppAudioArray EncounterHitBadQuality { get; }

    AppAudioArray EncounterHitCrit { get; }

    AppAudioArray EncounterManaSpawn { get; }

    AppAudioArray EncounterManaFindLoop { get; }

    AppAudioArray EncounterManaCollect { get; }

    AppAudio EncounterCannotCastNoMana { get; }

    AppAudio EncounterCannotCastNoCharge { get; }

    AppAudio EncounterCannotCastFallback { get; }

    AppAudio EncounterCannotMoveInvalidPos { get; }

    AppAudioArray AvatarFootstepUnknown { get; }

    AppAudioArray AvatarFootstepTerrainDefault { get; }

    AppAudioArray AvatarFootstepTerrainPark { get; }

    AppAudioArray AvatarFootstepTerrainBarren { get; }

    AppAudioArray AvatarFootstepTerrainShore { get; }

    AppAudioArray AvatarFootstepTerrainShallowWater { get; }

    AppAudioArray AvatarFootstepTerrainDeepWater { get; }

    AppAudioArray AvatarFootstepTerrainSnow { get; }

    AppAudioArray PoiseStagger { get; }

    AppAudioArray GibDefault { get; }

    AppAudioArray GibBurn { get; }

    AppAudioArray GibShock { get; }

    AppAudioArray GibPoison { get; }

    AppAudioArray GibFrozenSolid { get; }
}

public sealed partial class AppAudioRepo
{
    [ManifestInstall]
    public AppAudio MapPinInRange { get; set; } = AppAudio.Empty;

    [ManifestInstall]
    public AppAudio MapPinOutOfRange { get; set; } = AppAudio.Empty;

    [ManifestInstall]
    public AppAudio MapPinExpires { get; set; } = AppAudio.Empty;

    [ManifestInstall]
    public AppAudioArray JackCastPrimeIntro { get; set; }

    [ManifestInstall]
    public AppAudioArray JackCastPrimeLoop { get; set; }

    [ManifestInstall]
    public AppAudioArray JackCastPrimeOutro { get; set; }

    [ManifestInstall]
    public AppAudioArray Quack { get; set; }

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

    [ManifestInstall]
    public AppCombatMusicPlaylist[] DefaultCombatPlaylists { get; set; } = [];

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

    [ManifestInstall]
    public AppAudio EncounterCannotCastNoMana { get; set; } = AppAudio.Empty;

    [ManifestInstall]
    public AppAudio EncounterCannotCastNoCharge { get; set; } = AppAudio.Empty;

    [ManifestInstall]
    public AppAudio EncounterCannotCastFallback { get; set; } = AppAudio.Empty;

    [ManifestInstall]
    public AppAudio EncounterCannotMoveInvalidPos { get; set; } = AppAudio.Empty;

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
}

/// <summary>Holds what the installers put into <see cref="IAppAudioRepo"/>.</summary>
public sealed partial class AppAudioRepo : IAppAudioRepo;
