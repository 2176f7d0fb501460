namespace Vexar.Core.Map;

/// <summary>Fetches the weather and the day's sunrise and sunset every ten minutes.</summary>
public sealed class WeatherRefreshSystem : Behaviour, IWeatherRefresh
{
    private static readonly TimeSpan Period = TimeSpan.FromMinutes(10);

    [ResolveStatic]
    private readonly IDeviceLocalTime _deviceLocalTime = null!;

    [ResolveStatic]
    private readonly IDeviceLocation _deviceLocation = null!;

    [ResolveStatic]
    private readonly IWeatherApi _weatherApi = null!;

    [ResolveStatic]
    private readonly IWeather _weather = null!;

    [ResolveStatic]
    private readonly ITimeOfDay _timeOfDay = null!;

    private DateTime _lastWeatherSetUtcTime;

    public bool AutoUpdate { get; private set; }

    public void SetAutoUpdate(bool autoUpdate, AnimProtocol p)
    {
        if (autoUpdate == AutoUpdate)
            return;
        AutoUpdate = autoUpdate;
        if (autoUpdate)
            RefreshAndHandleWeather(handleDefaultOnFailure: true, p);
    }

    protected override void OnWake() => Resolve.Auto(this);

    protected override void OnStep()
    {
        if (!AutoUpdate || _deviceLocalTime.UtcNow - _lastWeatherSetUtcTime <= Period)
            return;
        _lastWeatherSetUtcTime = _deviceLocalTime.UtcNow;
        RefreshAndHandleWeather(handleDefaultOnFailure: _weather.CurrentWeatherMap.IsNone, AnimProtocol.Do);
    }

    private void RefreshAndHandleWeather(bool handleDefaultOnFailure, AnimProtocol p)
    {
        if (_deviceLocation.IsValid)
            _weatherApi.GetWeather(_deviceLocation.Location, new FailableRequest<RawWeatherData>(Apply, _ => Fail()));
        else
            Fail();

        void Fail()
        {
            if (handleDefaultOnFailure)
                Apply(RawWeatherData.Clear);
        }

        // The hour comes first, because the weather picks its look by it.
        void Apply(RawWeatherData weather)
        {
            var (_, sunrise, sunset) = weather.TimeOfDay;
            _timeOfDay.SetSunriseSunset(sunrise.UnixTimeStampToDateTime(), sunset.UnixTimeStampToDateTime());
            _weather.SetRealWeather(weather, p);
        }
    }
}
