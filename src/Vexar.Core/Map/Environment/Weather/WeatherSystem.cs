/*
 * Turns raw weather into a weather map and sends wind, wetness, snow cover and the environment
 * look to the shader. Both setters store their value and run RefreshForRawWeatherState, which
 * announces the raw weather, picks the map, sets the wind and calls RefreshZazEnv. RefreshZazEnv
 * can also be called by itself to follow the time of day with the map already chosen, and then
 * leaves the look alone if it has not changed, unless forced.
 */
namespace Vexar.Core.Map;

/// <summary>Chooses the weather map for the present weather, and dresses the world in it.</summary>
[UniversalEditorIcon(EditorIcon.VexarSystem, false)]
public sealed class WeatherSystem : Behaviour, IWeather
{
    private const float EnvLerpTime = 5;
    private static readonly LinLerp GroundLerp = new(EnvLerpTime);
    private static readonly PowLerp LookLerp = new(EnvLerpTime, 2);

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    private readonly ISuperOstrelShader _superOstrelShader = null!;

    [ResolveStatic]
    private readonly ITimeOfDay _timeOfDay = null!;

    // Filled with the system's other services, though the weather reads neither clock nor place itself; only the
    // compiler, which cannot see the resolver fill them, calls them unused.
#pragma warning disable CS0414
    [ResolveStatic]
    private readonly IDeviceLocalTime _deviceLocalTime = null!;

    [ResolveStatic]
    private readonly IDeviceLocation _deviceLocation = null!;

    private bool _isResolved;
#pragma warning restore CS0414

    // The last map and look chosen, to look at while the game runs.
    [ShowOnly]
    internal WeatherMap? _debugWeather;

    [ShowOnly]
    internal VexarEnvMap? _debugEnv;

    internal bool _showLog;

    /// <summary>
    /// The look last sent to the shader, which RefreshZazEnv compares with the new one to avoid
    /// starting the same blend again.
    /// </summary>
    private VexarEnvMap? _lastEnvMap;

    public RawWeatherData RealRawWeather { get; private set; } = RawWeatherData.Clear;
    public Option<RawWeatherData> OverrideRawWeather { get; private set; }
    /// <summary>
    /// An override wins while it holds a value; setting it to none lets the stored real weather
    /// through again.
    /// </summary>
    public RawWeatherData CurrentRawWeather => OverrideRawWeather | RealRawWeather;
    public Option<WeatherMap> CurrentWeatherMap { get; private set; }
    public SubEvent<RawWeatherData> OnWeatherStateChange { get; } = new();
    public SubEvent<WeatherMap> OnWeatherMapChange { get; } = new();

    public void SetOverrideWeather(Option<RawWeatherData> rawWeatherO, AnimProtocol p)
    {
        OverrideRawWeather = rawWeatherO;
        if (_showLog)
            Log.Info($"{nameof(WeatherSystem)}::{nameof(SetOverrideWeather)} {nameof(rawWeatherO)}: {rawWeatherO}");
        RefreshForRawWeatherState(p);
    }

    public void SetRealWeather(RawWeatherData rawWeather, AnimProtocol p)
    {
        RealRawWeather = rawWeather;
        if (_showLog)
            Log.Info($"{nameof(WeatherSystem)}::{nameof(SetRealWeather)} {nameof(rawWeather)}: {rawWeather}");
        RefreshForRawWeatherState(p);
    }

    public void RefreshZazEnv(bool forceRefresh, AnimProtocol p)
    {
        // No map is chosen until the first weather is set, so the clear map stands in until then.
        var map = CurrentWeatherMap | _appResourceRepo.Data.WeatherClear;
        _superOstrelShader.SetWet(map.WetRestPoint, map.WetDelta, GroundLerp, p);
        _superOstrelShader.SetSnowCover(map.SnowCoverRestPoint, map.SnowCoverDelta, GroundLerp, p);
        // Wetness and snow cover have been sent by now; a map without env maps leaves the previous
        // look and _lastEnvMap as they were.
        if (map.EnvMapsByDayProgress.Length == 0)
        {
            Log.Info($"WeatherSystem::RefreshZazEnv encountered 0 env maps @ {map.Name}, skipping");
            return;
        }

        var dayProgress = _timeOfDay.DayProgress;
        if (_showLog)
            Log.Info(
                $"{nameof(WeatherSystem)}::{nameof(RefreshZazEnv)} {forceRefresh}, p: {p}, weather: {map}, dayProg: {dayProgress}"
            );
        var look = map.GetLook(dayProgress);
        if (!forceRefresh && look == _lastEnvMap)
            return;
        _debugEnv = _lastEnvMap = look;
        _superOstrelShader.SetEnv(look, LookLerp, p);
    }

    protected override void OnWake() => Resolve.Auto(this, () => _isResolved = true);

    private void RefreshForRawWeatherState(AnimProtocol p)
    {
        if (_showLog)
            Log.Info(
                $"{nameof(WeatherSystem)}::{nameof(RefreshForRawWeatherState)} {nameof(CurrentRawWeather)}: {CurrentRawWeather} "
                    + $"{nameof(RealRawWeather)}: {RealRawWeather} {nameof(OverrideRawWeather)}: {OverrideRawWeather}"
            );
        // Raised before the map is replaced, so a listener that reads CurrentWeatherMap here still
        // sees the old one. OnWeatherMapChange comes last, when the new map is stored and the
        // shader has been told.
        OnWeatherStateChange.Invoke(CurrentRawWeather);
        var previous = CurrentWeatherMap;
        var map = GetWeatherForState(CurrentRawWeather);
        _debugWeather = map;
        CurrentWeatherMap = new(map);

        // Reads the angle clockwise from north: 0 degrees gives (0, 0, 1), and 90 degrees gives
        // sine 1 and cosine 0, so (1, 0, 0), due east.
        var (east, north) = MathF.SinCos(float.DegreesToRadians(CurrentRawWeather.Wind.Deg));
        _superOstrelShader.SetWind(new(east, 0, north), Timing.LongEase, p);
        RefreshZazEnv(forceRefresh: true, p);
        // The first map chosen counts as a change too, since the previous value was none.
        if (previous != CurrentWeatherMap)
            OnWeatherMapChange.Invoke(map);
    }

    private WeatherMap GetWeatherForState(RawWeatherData weather)
    {
        var data = _appResourceRepo.Data;
        // Only the first condition decides the map; an empty list does not match the pattern and
        // falls back to clear.
        if (weather.Conditions is not [{ Id: var code }, ..])
        {
            Log.Info(
                "WeatherSystem::GetWeatherForState encountered RawWeatherData with empty Conditions, defaulting to clear"
            );
            return data.WeatherClear;
        }

        // The first test that matches wins, so the order matters for a code that two tests accept;
        // a code that none accepts gives clear.
        return code.IsCloud() ? data.WeatherCloud
            : code.IsDrizzle() || code.IsRain() ? data.WeatherRain
            : code.IsSnow() ? data.WeatherSnow
            : code.IsThunderstorm() ? data.WeatherThunderstorm
            : code.IsBlizzard() ? data.WeatherBlizzard
            : data.WeatherClear;
    }
}
