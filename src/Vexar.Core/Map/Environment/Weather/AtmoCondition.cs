/*
 * Carries the air readings under the JSON names that the weather service uses, as the "main" part
 * of RawWeatherData.
 */
namespace Vexar.Core.Map;

/// <summary>The air: temperatures in kelvin, pressure in hectopascal, humidity in percent.</summary>
public readonly record struct AtmoCondition(
    [property: JsonProperty("temp")] float Temperature,
    [property: JsonProperty("temp_min")] float MinTemperature,
    [property: JsonProperty("temp_max")] float MaxTemperature,
    [property: JsonProperty("feels_like")] float TemperatureFeelsLike,
    [property: JsonProperty("pressure")] float Pressure,
    [property: JsonProperty("humidity")] float Humidity
)
{
    /// <summary>
    /// RawWeatherData.Clear takes this value, because a plain default of the struct would hold 0 in
    /// each field, zero kelvin included.
    /// </summary>
    [StructDefaultValue]
    public static readonly AtmoCondition NeutralRoom = new(273.15f, 270, 275, 273.15f, 760, 50);

    /// <summary>
    /// Numbers are written in the current culture, so the decimal sign can differ between devices.
    /// </summary>
    public override string ToString() =>
        $"temp: {Temperature} ({MinTemperature} - {MaxTemperature}), feels like: {TemperatureFeelsLike}, "
        + $"pressure: {Pressure}, humidity: {Humidity}";
}
