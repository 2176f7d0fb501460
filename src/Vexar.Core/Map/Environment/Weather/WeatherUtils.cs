namespace Vexar.Core.Map;

/// <summary>Makes weather from weather.</summary>
public static class WeatherUtils
{
    /// <summary>The same weather under another name and with other conditions; the first is not changed.</summary>
    public static RawWeatherData GetWithConditions(
        this RawWeatherData w,
        string debugName,
        params WeatherCondition[] conditions
    ) => w with { DebugName = debugName, Conditions = conditions };
}
