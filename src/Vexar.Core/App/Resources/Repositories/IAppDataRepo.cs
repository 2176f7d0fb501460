/*
 * Gathers thirty-five data assets under one typed interface: manifests, platform and tile
 * settings, camera settings, weather maps and environment maps. Readers hold IAppDataRepo, which
 * has getters only, while AppDataRepo keeps the same properties with setters through which the
 * installer fills them. Nothing here loads, checks or computes a value; a getter hands back
 * whatever was last assigned. Installation has to come before the first read, because every
 * property starts as null.
 */
namespace Vexar.Core.App;

/// <summary>The data assets built into the game, each read as it was authored.</summary>
public interface IAppDataRepo : IAppResourceRepoModule
{
    InauguralContentManifest InauguralContentManifest { get; }

    VexarMapPullManifest MapPullManifest { get; }

    VexarMapTileSettings MapTileNormalDetail { get; }

    VexarMapTileSettings MapTileHighDetail { get; }

    SuperOstrelPlatformSettings SuperOstrelPlatformSettings { get; }

    /// <summary>
    /// Seven properties share the type CamMasterSettings: this one, MapCam and the five Encounter
    /// cameras. The compiler cannot tell them apart, so an assignment to the wrong one builds and
    /// shows only at run time.
    /// </summary>
    CamMasterSettings InertCamMasterSettings { get; }

    ZedozPortraitManifest ZedozPortraitManifest { get; }

    CamMasterSettings MapCam { get; }

    CamMasterSettings EncounterArFpsCam { get; }

    CamMasterSettings EncounterArBoardCam { get; }

    CamMasterSettings EncounterGyroCam { get; }

    CamMasterSettings EncounterTouchFpsCam { get; }

    CamMasterSettings EncounterTouchBoardCam { get; }

    /// <summary>
    /// Default stands beside Large, Medium and Small as a fourth value; nothing here ties it to one
    /// of the three sizes.
    /// </summary>
    CamDriverMapSettings CamDriverMapDefault { get; }

    CamDriverMapSettings CamDriverMapLarge { get; }

    CamDriverMapSettings CamDriverMapMedium { get; }

    CamDriverMapSettings CamDriverMapSmall { get; }

    /// <summary>
    /// There is no lookup by key, so code that picks a WeatherMap must name the property for each
    /// of the six weathers.
    /// </summary>
    WeatherMap WeatherClear { get; }

    WeatherMap WeatherCloud { get; }

    WeatherMap WeatherRain { get; }

    WeatherMap WeatherSnow { get; }

    WeatherMap WeatherBlizzard { get; }

    WeatherMap WeatherThunderstorm { get; }

    /// <summary>
    /// The time of day and the sky together pick one property: a soft day under overcast is
    /// EnvMapDozurSoftDayOvercast, and the same hour without it is EnvMapDozurSoftDay.
    /// </summary>
    VexarEnvMap EnvMapDozurMorning { get; }

    VexarEnvMap EnvMapDozurMorningOvercast { get; }

    VexarEnvMap EnvMapDozurSoftDay { get; }

    VexarEnvMap EnvMapDozurSoftDayOvercast { get; }

    VexarEnvMap EnvMapDozurDeepDay { get; }

    VexarEnvMap EnvMapDozurDeepDayOvercast { get; }

    VexarEnvMap EnvMapDozurEvening { get; }

    VexarEnvMap EnvMapDozurEveningOvercast { get; }

    VexarEnvMap EnvMapDozurSoftNight { get; }

    VexarEnvMap EnvMapDozurSoftNightOvercast { get; }

    VexarEnvMap EnvMapDozurDeepNight { get; }

    VexarEnvMap EnvMapDozurDeepNightOvercast { get; }
}

/// <summary>Holds what the manifest installer puts into <see cref="IAppDataRepo"/>; only it sets them.</summary>
public class AppDataRepo : IAppDataRepo
{
    /// <summary>
    /// The null! initialiser only quiets the compiler's nullable warning; the stored value is still
    /// null. A read before installation therefore compiles without complaint and fails later, where
    /// the caller first dereferences it.
    /// </summary>
    public InauguralContentManifest InauguralContentManifest { get; set; } = null!;

    public VexarMapPullManifest MapPullManifest { get; set; } = null!;

    public VexarMapTileSettings MapTileNormalDetail { get; set; } = null!;

    public VexarMapTileSettings MapTileHighDetail { get; set; } = null!;

    public SuperOstrelPlatformSettings SuperOstrelPlatformSettings { get; set; } = null!;

    public CamMasterSettings InertCamMasterSettings { get; set; } = null!;

    public ZedozPortraitManifest ZedozPortraitManifest { get; set; } = null!;

    public CamMasterSettings MapCam { get; set; } = null!;

    public CamMasterSettings EncounterArFpsCam { get; set; } = null!;

    public CamMasterSettings EncounterArBoardCam { get; set; } = null!;

    public CamMasterSettings EncounterGyroCam { get; set; } = null!;

    public CamMasterSettings EncounterTouchFpsCam { get; set; } = null!;

    public CamMasterSettings EncounterTouchBoardCam { get; set; } = null!;

    public CamDriverMapSettings CamDriverMapDefault { get; set; } = null!;

    public CamDriverMapSettings CamDriverMapLarge { get; set; } = null!;

    public CamDriverMapSettings CamDriverMapMedium { get; set; } = null!;

    public CamDriverMapSettings CamDriverMapSmall { get; set; } = null!;

    public WeatherMap WeatherClear { get; set; } = null!;

    public WeatherMap WeatherCloud { get; set; } = null!;

    public WeatherMap WeatherRain { get; set; } = null!;

    public WeatherMap WeatherSnow { get; set; } = null!;

    public WeatherMap WeatherBlizzard { get; set; } = null!;

    public WeatherMap WeatherThunderstorm { get; set; } = null!;

    public VexarEnvMap EnvMapDozurMorning { get; set; } = null!;

    public VexarEnvMap EnvMapDozurMorningOvercast { get; set; } = null!;

    public VexarEnvMap EnvMapDozurSoftDay { get; set; } = null!;

    public VexarEnvMap EnvMapDozurSoftDayOvercast { get; set; } = null!;

    public VexarEnvMap EnvMapDozurDeepDay { get; set; } = null!;

    public VexarEnvMap EnvMapDozurDeepDayOvercast { get; set; } = null!;

    public VexarEnvMap EnvMapDozurEvening { get; set; } = null!;

    public VexarEnvMap EnvMapDozurEveningOvercast { get; set; } = null!;

    public VexarEnvMap EnvMapDozurSoftNight { get; set; } = null!;

    public VexarEnvMap EnvMapDozurSoftNightOvercast { get; set; } = null!;

    public VexarEnvMap EnvMapDozurDeepNight { get; set; } = null!;

    public VexarEnvMap EnvMapDozurDeepNightOvercast { get; set; } = null!;
}
