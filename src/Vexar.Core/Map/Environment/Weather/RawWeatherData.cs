/*
 * Maps the service's JSON reply onto a record, whose Conditions go on to
 * WeatherConditionWeightings through IWeather. A null "weather" is ignored and leaves the empty
 * array, so that loops over it still work. Records compare arrays by reference, so two replies
 * with equal content but separate arrays are not equal.
 */
namespace Vexar.Core.Map;

/// <summary>The weather as the weather service reports it.</summary>
public sealed record RawWeatherData
{
    [StructDefaultValue]
    public static readonly RawWeatherData Clear = new()
    {
        DebugName = "default clear",
        Conditions = [WeatherCondition.Clear],
        Atmo = AtmoCondition.NeutralRoom,
        TimeOfDay = WeatherTimeOfDay.DefaultCanada,
        TimeStamp = AppConsts.DefaultWeatherSunriseUnixTimeStamp,
    };

    /// <summary>
    /// May be missing from the JSON, which keeps the text below, but an explicit null makes reading
    /// fail.
    /// </summary>
    [JsonProperty("debug_name", Required = Required.DisallowNull)]
    public string DebugName { get; init; } = "Real Weather";

    /// <summary>The first one decides the look of the world.</summary>
    [JsonProperty("weather", NullValueHandling = NullValueHandling.Ignore)]
    public WeatherCondition[] Conditions { get; init; } = [];

    /// <summary>
    /// Stays at the struct's default, all zeros, when the reply has no "main".
    /// </summary>
    [JsonProperty("main")]
    public AtmoCondition Atmo { get; init; }

    [JsonProperty("wind")]
    public WindCondition Wind { get; init; }

    [JsonProperty("sys")]
    public WeatherTimeOfDay TimeOfDay { get; init; }

    [JsonProperty("dt")]
    public int TimeStamp { get; init; }

    public override string ToString() =>
        $"conditions: '{string.Join(", ", Conditions)}', atmo: {Atmo}, wind: {Wind}, sys: {TimeOfDay}";
}
