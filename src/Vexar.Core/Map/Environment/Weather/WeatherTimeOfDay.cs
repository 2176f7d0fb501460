/*
 * Carries sunrise and sunset as integer Unix timestamps, read from JSON together with the country
 * code, and offers a default for Canada built from the app's constants.
 */
namespace Vexar.Core.Map;

/// <summary>The day's sunrise and sunset at a place.</summary>
public readonly record struct WeatherTimeOfDay(
    [property: JsonProperty("country")] string CountryCode,
    [property: JsonProperty("sunrise")] int SunriseUtcUnixTime,
    [property: JsonProperty("sunset")] int SunsetUtcUnixTime
)
{
    [StructDefaultValue]
    public static readonly WeatherTimeOfDay DefaultCanada = new(
        "CA",
        AppConsts.DefaultWeatherSunriseUnixTimeStamp,
        AppConsts.DefaultWeatherSunsetUnixTimeStamp
    );

    public override string ToString() => $"country: {CountryCode}, sun:{SunriseUtcUnixTime} - {SunsetUtcUnixTime}";
}
