namespace Vexar.Core.App;

/// <summary>The paths of the weather service.</summary>
public static class OpenWeatherApi
{
    public const string Weather = "data/2.5/weather";
}
