/*
 * Asks the weather service for the weather at the device's location and passes each answer to the
 * clock and to the weather system. Switching on through SetAutoUpdate fetches at once; after that
 * OnStep fetches whenever more than ten minutes have passed since its own last request. Each path
 * meets in the private RefreshAndHandleWeather, which ends in Apply when data arrives and in Fail
 * when the location is not valid or the request fails.
 */
using System.Globalization;

namespace Vexar.Core.Map;

/// <summary>Fetches the weather and the day's sunrise and sunset every ten minutes.</summary>
[UniversalEditorIcon(EditorIcon.VexarSystem, false)]
public sealed class WeatherRefreshSystem : Behaviour, IWeatherRefresh
{
    private static readonly TimeSpan Period = TimeSpan.FromMinutes(10);

    private bool _isResolved;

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

    /// <summary>Off until the map switches it on.</summary>
    internal bool _autoUpdate;

    /// <summary>
    /// Written by OnStep alone, when it asks and not when the answer comes. It starts at the
    /// earliest DateTime, so the first step that passes the other two checks is due at once.
    /// </summary>
    private DateTime _lastWeatherSetUtcTime;
    internal bool _showLog;

    public bool AutoUpdate => _autoUpdate;

    public void SetAutoUpdate(bool autoUpdate, AnimProtocol p)
    {
        if (autoUpdate == _autoUpdate)
            return;
        if (_showLog)
            Log.Info(
                $"{nameof(WeatherRefreshSystem)}::{nameof(SetAutoUpdate)} "
                    + string.Format(CultureInfo.InvariantCulture, "{0} -> {1} ({2})", _autoUpdate, autoUpdate, p)
            );
        _autoUpdate = autoUpdate;
        if (autoUpdate)
            RefreshAndHandleWeather(handleDefaultOnFailure: true, p);
    }

    /// <summary>A refresh at once, falling back to clear skies.</summary>
    public void RefreshAndHandleWeather() => RefreshAndHandleWeather(handleDefaultOnFailure: true, AnimProtocol.Skip);

    protected override void OnWake() => Resolve.Auto(this, () => _isResolved = true);

    protected override void OnStep()
    {
        if (!_isResolved || !_autoUpdate || _deviceLocalTime.UtcNow - _lastWeatherSetUtcTime <= Period)
            return;
        // Stamped before the request goes out, so a slow or failed request is not repeated on the
        // next frame but waits out the full period.
        _lastWeatherSetUtcTime = _deviceLocalTime.UtcNow;
        // Clear skies are allowed as a fallback only while no weather map has been chosen; later a
        // failed request leaves the last weather standing.
        RefreshAndHandleWeather(handleDefaultOnFailure: _weather.CurrentWeatherMap.IsNone, AnimProtocol.Do);
    }

    private void RefreshAndHandleWeather(bool handleDefaultOnFailure, AnimProtocol p)
    {
        if (_showLog)
            Log.Info(
                $"{nameof(WeatherRefreshSystem)}::{nameof(RefreshAndHandleWeather)} "
                    + string.Format(
                        CultureInfo.InvariantCulture,
                        "{0}: {1} ({2})",
                        nameof(handleDefaultOnFailure),
                        handleDefaultOnFailure,
                        p
                    )
            );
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
