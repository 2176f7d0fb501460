namespace Vexar.Core.Map;

/// <summary>The game's one weather: the real one, unless a level or a developer overrides it.</summary>
[ResolvableAsStatic]
public interface IWeather
{
    RawWeatherData CurrentRawWeather { get; }

    /// <summary>Empty until the first weather is set.</summary>
    Option<WeatherMap> CurrentWeatherMap { get; }
    SubEvent<RawWeatherData> OnWeatherStateChange { get; }
    SubEvent<WeatherMap> OnWeatherMapChange { get; }

    void SetOverrideWeather(RawWeatherData weatherOverride, AnimProtocol p) =>
        SetOverrideWeather(weatherOverride.Some(), p);
    void SetOverrideWeather(Option<RawWeatherData> rawWeatherO, AnimProtocol p);
    void SetRealWeather(RawWeatherData rawWeather, AnimProtocol p);

    /// <summary>Hands the shaders the wetness, snow and look for this weather and hour.</summary>
    void RefreshZazEnv(bool forceRefresh, AnimProtocol p);
    WeatherWeightData GetWeightData() => WeatherConditionWeightings.Weigh(CurrentRawWeather.Conditions);
}
