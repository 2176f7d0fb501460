namespace Vexar.Core.Map;

/// <summary>Reads the clock against the day's sunrise and sunset, every frame.</summary>
public sealed class TimeOfDaySystem : Behaviour, ITimeOfDay
{
    private static readonly TimeSpan Twilight = TimeSpan.FromHours(3);

    [ResolveStatic]
    private readonly IDeviceLocalTime _deviceLocalTime = null!;

    private bool _isResolved;
    private Curve _dayCurve = Curve.Linear((0, 0), (1, 4));

    public DateTime UtcSunrise { get; private set; } = AppConsts.DefaultWeatherSunriseDateTime;
    public DateTime UtcSunset { get; private set; } = AppConsts.DefaultWeatherSunriseDateTime;
    public float DayProgress { get; private set; }
    public DayPhase DayPhase { get; private set; }
    public float SunInfluence { get; private set; }
    public float SunYaw { get; private set; }

    private DateTime UtcMidday => UtcSunrise + (UtcSunset - UtcSunrise) / 2;

    public void SetSunriseSunset(DateTime sunriseUtc, DateTime sunsetUtc)
    {
        (UtcSunrise, UtcSunset) = (sunriseUtc, sunsetUtc);
        _dayCurve = Curve.Smooth(
            (Hour(sunriseUtc - Twilight), 0),
            (Hour(sunriseUtc), 1),
            (Hour(UtcMidday), 2),
            (Hour(sunsetUtc), 3),
            (Hour(sunsetUtc + Twilight), 4)
        );
        RefreshTimeVars();
    }

    public void RefreshTimeVars()
    {
        var (now, hours) = (_deviceLocalTime.UtcNow, _deviceLocalTime.UtcNowHours);
        SunYaw = _deviceLocalTime.LocalNowHours / 24 * 360;
        SunInfluence = 1 - MathF.Abs(Hour(UtcMidday) - hours) / 12;
        DayProgress = _dayCurve.Evaluate(hours);
        DayPhase = UtcSunrise <= now && now <= UtcSunset ? DayPhase.Day : DayPhase.Night;
    }

    protected override void OnWake() => Resolve.Auto(this, () => _isResolved = true);

    protected override void OnStep()
    {
        if (_isResolved)
            RefreshTimeVars();
    }

    private float Hour(DateTime utc) => utc.HoursWithDecimalWithDayRelativeToNow(_deviceLocalTime.UtcNow);
}
