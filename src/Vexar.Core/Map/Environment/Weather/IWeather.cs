namespace Vexar.Core.Map;

/// <summary>The game's one state of the weather.</summary>
[ResolvableAsStatic]
public interface IWeather
{
    /// <summary>The override when one is set, else the real weather.</summary>
    RawWeatherData CurrentRawWeather { get; }
}
