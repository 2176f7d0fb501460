namespace Vexar.Server;

/// <summary>The reply of the weather call, in the members and units that the game reads. Times are Unix seconds.</summary>
internal sealed record WeatherReport(
    WeatherReport.Condition[] Weather,
    WeatherReport.Air Main,
    WeatherReport.Breeze Wind,
    WeatherReport.Day Sys,
    long Dt
)
{
    public sealed record Condition(int Id, string Description);

    /// <summary>Kelvin, hectopascals and percent.</summary>
    public sealed record Air(double Temp, double TempMin, double TempMax, double FeelsLike, int Pressure, int Humidity);

    /// <summary>Metres a second and degrees.</summary>
    public sealed record Breeze(double Speed, int Deg);

    public sealed record Day(string Country, long Sunrise, long Sunset);
}
