namespace Vexar.Core.Map;

/// <summary>
/// Background sound for the map, weighed by the hour, the weather and the ground. Authored for a later ambience; the
/// map's ambience plays the weather maps' layers.
/// </summary>
public sealed class MapAmbiencePlaylist : DataAsset
{
    public float BaseWeight = 1;
    public Curve LocalHourWeighting = Curve.Constant(1);

    // Each from 0 to 1.
    public float WeatherClearWeight;
    public float WeatherCloudyWeight;
    public float WeatherDrizzleWeight;
    public float WeatherRainWeight;
    public float WeatherStormWeight;
    public float WeatherSnowWeight;
    public float WeatherMistWeight;

    public float BiomeDefaultWeight = 1;
    public float BiomeParkWeight = 1;
    public float BiomeBarrenWeight = 1;
    public float BiomeShoreWaterWeight = 1;
    public float BiomeShallowWaterWeight = 1;
    public float BiomeDeepWaterWeight = 1;
    public float BiomeAnyWaterWeight = 1;

    public ConstantLoop[] ConstantLoopTracks = [];
    public Element[] IntermittentSoundElements = [];

    /// <summary>A track that loops the whole time, one of its elements at a time.</summary>
    public sealed class ConstantLoop
    {
        public string TrackLabel = "UNNAMED_CONSTANT_LOOP";
        public Element[] Elements = [];
        public float RelativeFrequency = 1;
    }

    /// <summary>A sound and how often it is picked.</summary>
    public sealed class Element
    {
        public AudioClip? AudioClip;
        public float RelativeFrequency = 1;
    }
}
