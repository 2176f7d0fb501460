namespace Vexar.Core.Map;

/// <summary>The groups of condition codes that have a look of their own.</summary>
public static class WeatherCodeUtils
{
    public static bool IsCloud(this WeatherCode c) => c == WeatherCode.OvercastClouds;

    public static bool IsThunderstorm(this WeatherCode c) => (int)c is >= 200 and <= 232;

    public static bool IsDrizzle(this WeatherCode c) => (int)c is >= 300 and <= 321;

    public static bool IsRain(this WeatherCode c) => (int)c is >= 500 and <= 531;

    public static bool IsSnow(this WeatherCode c) => (int)c is >= 600 and <= 620;

    public static bool IsBlizzard(this WeatherCode c) => (int)c is 621 or 622;
}
