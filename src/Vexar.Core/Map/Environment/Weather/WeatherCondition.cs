/*
 * Pairs a condition code with a text, read from JSON through the two-argument constructor that the
 * attribute picks. The presets need only a code and take their text from its name.
 */
namespace Vexar.Core.Map;

/// <summary>One thing that the weather is doing.</summary>
[method: JsonConstructor]
public readonly record struct WeatherCondition(
    [property: JsonProperty("id")] WeatherCode Id,
    [property: JsonProperty("description")] string Description
)
{
    [StructDefaultValue]
    public static readonly WeatherCondition Clear = new(WeatherCode.Clear);
    public static readonly WeatherCondition Cloudy = new(WeatherCode.OvercastClouds);
    public static readonly WeatherCondition Rain = new(WeatherCode.ModerateRain);
    public static readonly WeatherCondition Thunderstorm = new(WeatherCode.Thunderstorm);
    public static readonly WeatherCondition Snow = new(WeatherCode.Snow);
    public static readonly WeatherCondition Blizzard = new(WeatherCode.HeavyShowerSnow);

    /// <summary>
    /// OvercastClouds becomes "overcastclouds", with no space. Equality also compares the text, so
    /// compare Id to find out whether a reported condition matches a preset.
    /// </summary>
    public WeatherCondition(WeatherCode id)
        : this(id, id.ToString().ToLowerInvariant()) { }

    public override string ToString() => $"{Id} ({Description})";
}
