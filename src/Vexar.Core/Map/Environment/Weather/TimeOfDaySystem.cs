namespace Vexar.Core.Map;

/// <summary>Reads the clock against the day's sunrise and sunset, every frame.</summary>
public sealed class TimeOfDaySystem : Behaviour, ITimeOfDay
{
    // Until a sunrise is known the day runs from night to night within the first hour.
    public const float DayTimeStart = 0;
    public const float DayTimeEnd = 1;
    public const float DayValNightStart = 0;
    public const float DayValSunrise = 1;
    public const float DayValMidday = 2;
    public const float DayValSunset = 3;
    public const float DayValNightEnd = 4;

    [ResolveStatic]
    private readonly IDeviceLocalTime _deviceLocalTime = null!;

    private bool _isResolved;
    private Curve _dayCurve = Curve.Linear((DayTimeStart, DayValNightStart), (DayTimeEnd, DayValNightEnd));

    /// <summary>The length of the predawn before sunrise and of the twilight after sunset.</summary>
    public float TwilightAndPredawnLengthHours { get; set; } = 3;

    public bool ShowLog { get; set; }

    public DateTime UtcSunrise { get; private set; } = AppConsts.DefaultWeatherSunriseDateTime;
    public DateTime UtcSunset { get; private set; } = AppConsts.DefaultWeatherSunriseDateTime;
    public float DayProgress { get; private set; }
    public DayPhase DayPhase { get; private set; }
    public float SunInfluence { get; private set; }
    public float SunYaw { get; private set; }

    private TimeSpan Twilight => TimeSpan.FromHours(TwilightAndPredawnLengthHours);

    public void SetSunriseSunset(DateTime sunriseUtc, DateTime sunsetUtc)
    {
        (UtcSunrise, UtcSunset) = (sunriseUtc, sunsetUtc);
        (float Time, float Value)[] keys =
        [
            (Hour(GetLastNight(sunriseUtc, sunsetUtc)), DayValNightStart),
            (Hour(sunriseUtc), DayValSunrise),
            (Hour(GetMidday(sunriseUtc, sunsetUtc)), DayValMidday),
            (Hour(sunsetUtc), DayValSunset),
            (Hour(GetMidNight(sunriseUtc, sunsetUtc)), DayValNightEnd),
        ];
        _dayCurve = Curve.Smooth(keys);
        if (ShowLog)
            Log.Info(
                $"{nameof(SetSunriseSunset)} base sunrise utc: '{sunriseUtc:u}', base sunset utc: '{sunsetUtc:u}', "
                    + $"curves: '{string.Join(", ", keys.Select(key => $"{key.Time}: {key.Value}"))}'"
            );
        RefreshTimeVars();
    }

    public void RefreshTimeVars()
    {
        var (now, hours) = (_deviceLocalTime.UtcNow, _deviceLocalTime.UtcNowHours);
        SunYaw = _deviceLocalTime.LocalNowHours / 24 * 360;
        SunInfluence = 1 - MathF.Abs(Hour(GetMidday(UtcSunrise, UtcSunset)) - hours) / 12;
        DayProgress = _dayCurve.Evaluate(hours);
        DayPhase = GetDayPhase(now, UtcSunrise, UtcSunset);
    }

    public DateTime GetMidday(DateTime sunrise, DateTime sunset) => sunrise + (sunset - sunrise) / 2;

    public DateTime GetLastNight(DateTime sunrise, DateTime sunset) => sunrise - Twilight;

    public DateTime GetMidNight(DateTime sunrise, DateTime sunset) => sunset + Twilight;

    public DayPhase GetDayPhase(DateTime utcNow, DateTime utcSunrise, DateTime utcSunset) =>
        utcSunrise <= utcNow && utcNow <= utcSunset ? DayPhase.Day : DayPhase.Night;

    protected override void OnWake() => Resolve.Auto(this, () => _isResolved = true);

    protected override void OnStep()
    {
        if (_isResolved)
            RefreshTimeVars();
    }

    private float Hour(DateTime utc) => utc.HoursWithDecimalWithDayRelativeToNow(_deviceLocalTime.UtcNow);
}
