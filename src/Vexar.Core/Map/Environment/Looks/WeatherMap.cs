namespace Vexar.Core.Map;

/// <summary>How one kind of weather looks and sounds through the day.</summary>
public sealed class WeatherMap : DataAsset
{
    public EnvWeatherEvent[] WeatherEvents = [];

    // The effects are named by their keys, since a template is built only when first used.
    public AssetId<SustainedFx>[] WeatherFxIds = [];
    public float WetRestPoint;
    public float WetDelta;
    public float SnowCoverRestPoint;
    public float SnowCoverDelta;
    public AudioClip[] DayMusicAudioLoops = [];
    public AudioClip[] NightMusicAudioLoops = [];
    public AmbientAudioPlaylist[] DayAmbientAudioLayers = [];
    public AmbientAudioPlaylist[] NightAmbientAudioLayers = [];

    /// <summary>In ascending order of their thresholds.</summary>
    public SdEnvMapForProgress[] EnvMapsByDayProgress = [];

    public VexarEnvMap GetLook(float dayProgress) =>
        EnvMapsByDayProgress.TakeWhile((entry, i) => i == 0 || entry.ProgressThreshold <= dayProgress).Last().ZazEnv;
}

/// <summary>A look, and the progress of the day from which it applies.</summary>
public readonly record struct SdEnvMapForProgress(VexarEnvMap ZazEnv, float ProgressThreshold);
