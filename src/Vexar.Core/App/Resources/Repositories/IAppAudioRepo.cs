namespace Vexar.Core.App;

/// <summary>The named sounds and tunes that the game plays outside its content.</summary>
public partial interface IAppAudioRepo : IAppResourceRepoModule
{
    [ManifestInstall]
    AppAudioArray JackCastPrimeIntro => Get<AppAudioArray>();

    [ManifestInstall]
    AppAudioArray JackCastPrimeLoop => Get<AppAudioArray>();

    [ManifestInstall]
    AppAudioArray JackCastPrimeOutro => Get<AppAudioArray>();

    [ManifestInstall]
    AppAudioArray Quack => Get<AppAudioArray>();

    [ManifestInstall]
    AppAudioArray OnboardingIntroThemes => Get<AppAudioArray>();

    [ManifestInstall]
    AppAudioArray MainIntroThemes => Get<AppAudioArray>();

    [ManifestInstall]
    AppAudioArray MainLoopThemes => Get<AppAudioArray>();

    [ManifestInstall]
    AppAudioArray VictoryThemes => Get<AppAudioArray>();

    [ManifestInstall]
    AppAudioArray DefeatThemes => Get<AppAudioArray>();

    [ManifestInstall]
    AppAudioArray FleeThemes => Get<AppAudioArray>();

    [ManifestInstall]
    AppAudioArray UiShopThemes => Get<AppAudioArray>();

    [ManifestInstall]
    AppAudioArray UiSettingsThemes => Get<AppAudioArray>();

    [ManifestInstall]
    AppAudioArray UiCreditsThemes => Get<AppAudioArray>();

    [ManifestInstall]
    AppAudioArray UiZedozThemes => Get<AppAudioArray>();

    [ManifestInstall]
    AppAudioArray UiGeneralThemes => Get<AppAudioArray>();

    [ManifestInstall]
    AppAudioArray PlayableThemes => Get<AppAudioArray>();

    [ManifestInstall]
    AppCombatMusicPlaylist[] DefaultCombatPlaylists => Get<AppCombatMusicPlaylist[]?>() ?? [];

    // The pin cues alone may be changed by the game after installation.
    [ManifestInstall]
    AppAudio MapPinInRange
    {
        get => Get<AppAudio?>() ?? AppAudio.Empty;
        set => Values[nameof(MapPinInRange)] = value;
    }

    [ManifestInstall]
    AppAudio MapPinOutOfRange
    {
        get => Get<AppAudio?>() ?? AppAudio.Empty;
        set => Values[nameof(MapPinOutOfRange)] = value;
    }

    [ManifestInstall]
    AppAudio MapPinExpires
    {
        get => Get<AppAudio?>() ?? AppAudio.Empty;
        set => Values[nameof(MapPinExpires)] = value;
    }

    [ManifestInstall]
    AppAudioArray EncounterHitGoodQuality => Get<AppAudioArray>();

    [ManifestInstall]
    AppAudioArray EncounterHitNormalQuality => Get<AppAudioArray>();

    [ManifestInstall]
    AppAudioArray EncounterHitBadQuality => Get<AppAudioArray>();

    [ManifestInstall]
    AppAudioArray EncounterHitCrit => Get<AppAudioArray>();

    [ManifestInstall]
    AppAudioArray EncounterManaSpawn => Get<AppAudioArray>();

    [ManifestInstall]
    AppAudioArray EncounterManaFindLoop => Get<AppAudioArray>();

    [ManifestInstall]
    AppAudioArray EncounterManaCollect => Get<AppAudioArray>();

    [ManifestInstall]
    AppAudio EncounterCannotCastNoMana => Get<AppAudio?>() ?? AppAudio.Empty;

    [ManifestInstall]
    AppAudio EncounterCannotCastNoCharge => Get<AppAudio?>() ?? AppAudio.Empty;

    [ManifestInstall]
    AppAudio EncounterCannotCastFallback => Get<AppAudio?>() ?? AppAudio.Empty;

    [ManifestInstall]
    AppAudio EncounterCannotMoveInvalidPos => Get<AppAudio?>() ?? AppAudio.Empty;

    [ManifestInstall]
    AppAudioArray AvatarFootstepUnknown => Get<AppAudioArray>();

    [ManifestInstall]
    AppAudioArray AvatarFootstepTerrainDefault => Get<AppAudioArray>();

    [ManifestInstall]
    AppAudioArray AvatarFootstepTerrainPark => Get<AppAudioArray>();

    [ManifestInstall]
    AppAudioArray AvatarFootstepTerrainBarren => Get<AppAudioArray>();

    [ManifestInstall]
    AppAudioArray AvatarFootstepTerrainShore => Get<AppAudioArray>();

    [ManifestInstall]
    AppAudioArray AvatarFootstepTerrainShallowWater => Get<AppAudioArray>();

    [ManifestInstall]
    AppAudioArray AvatarFootstepTerrainDeepWater => Get<AppAudioArray>();

    [ManifestInstall]
    AppAudioArray AvatarFootstepTerrainSnow => Get<AppAudioArray>();

    [ManifestInstall]
    AppAudioArray PoiseStagger => Get<AppAudioArray>();

    [ManifestInstall]
    AppAudioArray GibDefault => Get<AppAudioArray>();

    [ManifestInstall]
    AppAudioArray GibBurn => Get<AppAudioArray>();

    [ManifestInstall]
    AppAudioArray GibShock => Get<AppAudioArray>();

    [ManifestInstall]
    AppAudioArray GibPoison => Get<AppAudioArray>();

    [ManifestInstall]
    AppAudioArray GibFrozenSolid => Get<AppAudioArray>();
}

/// <summary>Holds what the installers put into <see cref="IAppAudioRepo"/>.</summary>
public sealed class AppAudioRepo : AppResourceRepoModule<IAppAudioRepo>, IAppAudioRepo;
