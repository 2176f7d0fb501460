/*
 * Turns a day's sunrise and sunset into a curve from the UTC hour to the day's progress, and reads
 * the clock against it. SetSunriseSunset derives midday and the two night ends, stores all five
 * instants, builds the curve from their hours and refreshes at once. RefreshTimeVars then works
 * out progress, phase, sun influence and yaw, on each step after the clock has been resolved. The
 * properties only return what those two methods last stored.
 */
using System.Globalization;

namespace Vexar.Core.Map;

/// <summary>Reads the clock against the day's sunrise and sunset, every frame.</summary>
[UniversalEditorIcon(EditorIcon.VexarSystem, false)]
public sealed class TimeOfDaySystem : Behaviour, ITimeOfDay
{
    // Until a sunrise is known the day runs from night to night within the first hour.
    public const float DayTimeStart = 0;
    public const float DayTimeEnd = 1;
    /// <summary>
    /// The progress at the curve's five keys. They are one apart however many hours lie between
    /// them, so 2.5 falls between midday and sunset on a short day and on a long one.
    /// </summary>
    public const float DayValNightStart = 0;
    public const float DayValSunrise = 1;
    public const float DayValMidday = 2;
    public const float DayValSunset = 3;
    public const float DayValNightEnd = 4;

    /// <summary>
    /// All five instants start out equal to this, so until real ones are set GetDayPhase answers
    /// Night at any other moment.
    /// </summary>
    private static readonly DateTime DefaultInstant = AppConsts.DefaultWeatherSunriseDateTime;

    /// <summary>
    /// Turns true in the callback of Resolve.Auto and keeps OnStep from reading the clock before
    /// then.
    /// </summary>
    private bool _isResolved;

    /// <summary>
    /// Null until resolved, so neither SetSunriseSunset nor RefreshTimeVars may be called earlier.
    /// </summary>
    [ResolveStatic]
    private readonly IDeviceLocalTime _deviceLocalTime = null!;

    /// <summary>The length of the predawn before sunrise and of the twilight after sunset.</summary>
    internal float _twilightAndPredawnLengthHours = 3;

    private string _utcNowStr = "";
    private string _localNowStr = "";

    // Each instant of the day as it was last set, kept to be looked at: the time, its text, its hour against the day it
    // was set on, and the same time on the device's clock.
    private DateTime _utcLastnight = DefaultInstant;
    private string _utcLastnightStr = "";
    /// <summary>
    /// Counted from the day on which SetSunriseSunset ran and not updated later; it serves as a
    /// time key of the curve.
    /// </summary>
    private float _utcLastnightHour;
    private DateTime _localLastnight = DefaultInstant;
    private string _localLastnightStr = "";
    private DateTime _utcSunrise = DefaultInstant;
    private string _utcSunriseStr = "";
    private float _utcSunriseHour;
    private DateTime _localSunrise = DefaultInstant;
    private string _localSunriseStr = "";
    private DateTime _utcMidday = DefaultInstant;
    private string _utcMiddayStr = "";
    private float _utcMiddayHour;
    private DateTime _localMidday = DefaultInstant;
    private string _localMiddayStr = "";
    private DateTime _utcSunset = DefaultInstant;
    private string _utcSunsetStr = "";
    private float _utcSunsetHour;
    private DateTime _localSunset = DefaultInstant;
    private string _localSunsetStr = "";
    private DateTime _utcMidnight = DefaultInstant;
    private string _utcMidnightStr = "";
    private float _utcMidnightHour;
    private DateTime _localMidnight = DefaultInstant;
    private string _localMidnightStr = "";

    /// <summary>
    /// The time axis is in hours, as RefreshTimeVars passes the UTC hour. This first curve runs
    /// from 0 to 4 within one hour, so half past midnight reads 2.
    /// </summary>
    private Curve _dayCurve = Curve.Linear((DayTimeStart, DayValNightStart), (DayTimeEnd, DayValNightEnd));
    /// <summary>
    /// This and the next three fields are rewritten together by RefreshTimeVars and hold zero
    /// values before its first run.
    /// </summary>
    private float _dayProgress;
    private DayPhase _dayPhase;
    private float _sunYaw;
    private float _sunInfluence;

    internal bool _showLog;
    /// <summary>
    /// Logs on each step while on, where _showLog logs once for each new sunrise and sunset.
    /// </summary>
    internal bool _showTimeVarsLog;

    public float TwilightAndPredawnLengthHours => _twilightAndPredawnLengthHours;
    public string UtcNowStr => _utcNowStr;
    public string LocalNowStr => _localNowStr;
    public DateTime UtcLastnight => _utcLastnight;
    public string UtcLastnightStr => _utcLastnightStr;
    public float UtcLastnightHour => _utcLastnightHour;
    public DateTime LocalLastnight => _localLastnight;
    public string LocalLastnightStr => _localLastnightStr;
    public DateTime UtcSunrise => _utcSunrise;
    public string UtcSunriseStr => _utcSunriseStr;
    public float UtcSunriseHour => _utcSunriseHour;
    public DateTime LocalSunrise => _localSunrise;
    public string LocalSunriseStr => _localSunriseStr;
    public DateTime UtcMidday => _utcMidday;
    public string UtcMiddayStr => _utcMiddayStr;
    public float UtcMiddayHour => _utcMiddayHour;
    public DateTime LocalMidday => _localMidday;
    public string LocalMiddayStr => _localMiddayStr;
    public DateTime UtcSunset => _utcSunset;
    public string UtcSunsetStr => _utcSunsetStr;
    public float UtcSunsetHour => _utcSunsetHour;
    public DateTime LocalSunset => _localSunset;
    public string LocalSunsetStr => _localSunsetStr;
    public DateTime UtcMidnight => _utcMidnight;
    public string UtcMidnightStr => _utcMidnightStr;
    public float UtcMidnightHour => _utcMidnightHour;
    public DateTime LocalMidnight => _localMidnight;
    public string LocalMidnightStr => _localMidnightStr;
    public Curve DayCurve => _dayCurve;
    public float DayProgress => _dayProgress;
    public DayPhase DayPhase => _dayPhase;
    public float SunInfluence => _sunInfluence;
    public float SunYaw => _sunYaw;

    /// <summary>
    /// Read when the night ends are worked out, so a changed length shows in the curve only after
    /// the next SetSunriseSunset.
    /// </summary>
    private TimeSpan Twilight => TimeSpan.FromHours(_twilightAndPredawnLengthHours);

    /// <summary>
    /// Expects both times in UTC and the sunrise before the sunset, which keeps the five keys in
    /// rising order. Call it again for each new day, since the stored instants carry their dates.
    /// </summary>
    public void SetSunriseSunset(DateTime sunriseUtc, DateTime sunsetUtc)
    {
        // Read once, so that the hours of all five instants are counted from the same day.
        var utcNow = _deviceLocalTime.UtcNow;
        // The device's offset from UTC, taken as the difference of its two clocks: 14:00 local at
        // 12:00 UTC gives two hours, and a sunrise at 05:00 UTC is stored as 07:00 local.
        var toLocal = _deviceLocalTime.LocalNow - utcNow;
        (_utcNowStr, _localNowStr) = (utcNow.ToString("u"), _deviceLocalTime.LocalNow.ToString("u"));

        Store(
            sunriseUtc,
            out _utcSunrise,
            out _utcSunriseHour,
            out _utcSunriseStr,
            out _localSunrise,
            out _localSunriseStr
        );
        Store(sunsetUtc, out _utcSunset, out _utcSunsetHour, out _utcSunsetStr, out _localSunset, out _localSunsetStr);
        Store(
            GetMidday(sunriseUtc, sunsetUtc),
            out _utcMidday,
            out _utcMiddayHour,
            out _utcMiddayStr,
            out _localMidday,
            out _localMiddayStr
        );
        Store(
            GetMidNight(sunriseUtc, sunsetUtc),
            out _utcMidnight,
            out _utcMidnightHour,
            out _utcMidnightStr,
            out _localMidnight,
            out _localMidnightStr
        );
        Store(
            GetLastNight(sunriseUtc, sunsetUtc),
            out _utcLastnight,
            out _utcLastnightHour,
            out _utcLastnightStr,
            out _localLastnight,
            out _localLastnightStr
        );

        (float Time, float Value)[] keys =
        [
            (_utcLastnightHour, DayValNightStart),
            (_utcSunriseHour, DayValSunrise),
            (_utcMiddayHour, DayValMidday),
            (_utcSunsetHour, DayValSunset),
            (_utcMidnightHour, DayValNightEnd),
        ];
        // With sunrise at 6, sunset at 18 and a twilight of 3 hours, the keys are 3 to 0, 6 to 1,
        // 12 to 2, 18 to 3 and 21 to 4.
        _dayCurve = Curve.Smooth(keys);
        // The log gives each hour also as a share of the day, so 6 shows as 0.25, and uses the
        // invariant culture to keep the decimal point the same on any device.
        if (_showLog)
            Log.Info(
                $"{nameof(TimeOfDaySystem)}::{nameof(SetSunriseSunset)} "
                    + string.Format(
                        CultureInfo.InvariantCulture,
                        "base sunrise utc: '{0}', base sunset utc: '{1}', ",
                        sunriseUtc,
                        sunsetUtc
                    )
                    + string.Format(
                        CultureInfo.InvariantCulture,
                        "sunrise: {0} from {1}, ",
                        _utcSunriseHour / 24,
                        _utcSunriseHour
                    )
                    + string.Format(
                        CultureInfo.InvariantCulture,
                        "midday: {0} from {1}, ",
                        _utcMiddayHour / 24,
                        _utcMiddayHour
                    )
                    + string.Format(
                        CultureInfo.InvariantCulture,
                        "sunset: {0} from {1}, ",
                        _utcSunsetHour / 24,
                        _utcSunsetHour
                    )
                    + string.Format(
                        CultureInfo.InvariantCulture,
                        "midnight: {0} from {1}\n",
                        _utcMidnightHour / 24,
                        _utcMidnightHour
                    )
                    + "curves: '"
                    + string.Join(
                        ", ",
                        keys.Select(key => string.Format(CultureInfo.InvariantCulture, "{0}: {1}", key.Time, key.Value))
                    )
                    + "'"
            );
        // Without this, readers would see values from the former curve until the next step.
        RefreshTimeVars();

        // Fills all the forms of one instant through out parameters, so that they cannot drift
        // apart. It uses utcNow and toLocal of the enclosing call.
        void Store(
            DateTime utc,
            out DateTime utcField,
            out float hour,
            out string utcStr,
            out DateTime local,
            out string localStr
        )
        {
            (utcField, hour, utcStr) = (utc, utc.HoursWithDecimalWithDayRelativeToNow(utcNow), utc.ToString("u"));
            // Adding a span keeps the Kind of the UTC time, so take the local fields as plain
            // clock readings and do not convert them again.
            local = utc + toLocal;
            localStr = local.ToString("u");
        }
    }

    /// <summary>
    /// Runs each frame from OnStep, and builds text only when its log is on.
    /// </summary>
    public void RefreshTimeVars()
    {
        var (utcNow, utcHours) = (_deviceLocalTime.UtcNow, _deviceLocalTime.UtcNowHours);
        var (localNow, localHours) = (_deviceLocalTime.LocalNow, _deviceLocalTime.LocalNowHours);
        // Follows the device's own clock, not the sunrise: 6:00 gives 90 degrees, 12:00 gives 180
        // and 18:00 gives 270.
        _sunYaw = localHours / 24 * 360;
        // Counts midday's hour anew from the present day, as _utcMiddayHour belongs to the day it
        // was set on. With midday at 13 and the clock at 19 the result is 1 - 6 / 12, or 0.5.
        _sunInfluence = 1 - MathF.Abs(_utcMidday.HoursWithDecimalWithDayRelativeToNow(utcNow) - utcHours) / 12;
        // Takes the hour of the day without a date, in the same unit as the curve's keys.
        _dayProgress = _dayCurve.Evaluate(utcHours);
        // Compares full dates, unlike the curve, so once the stored sunset has passed this stays
        // Night until a later day is set. Predawn and evening count as Night too, though progress
        // is already moving.
        _dayPhase = GetDayPhase(utcNow, _utcSunrise, _utcSunset);
        if (_showTimeVarsLog)
            Log.Info(
                $"{nameof(TimeOfDaySystem)}::{nameof(RefreshTimeVars)} "
                    + string.Format(CultureInfo.InvariantCulture, "localTime: '{0}' ({1} hour), ", localNow, localHours)
                    + string.Format(CultureInfo.InvariantCulture, "utcTime: '{0}' ({1} hour), ", utcNow, utcHours)
                    + string.Format(
                        CultureInfo.InvariantCulture,
                        "utcSun Rise->Set: {0} -> {1}, ",
                        _utcSunrise,
                        _utcSunset
                    )
                    + string.Format(CultureInfo.InvariantCulture, "dayProg: {0}, ", _dayProgress)
                    + string.Format(CultureInfo.InvariantCulture, "dayPhase: {0}", _dayPhase)
            );
    }

    /// <summary>
    /// Works on full instants, so a day that crosses midnight UTC comes out right: 22:00 to 10:00
    /// gives 04:00 on the second day.
    /// </summary>
    public DateTime GetMidday(DateTime sunrise, DateTime sunset) => sunrise + (sunset - sunrise) / 2;

    /// <summary>
    /// Can fall on the day before: sunrise at 02:00 with 3 hours of predawn gives 23:00.
    /// </summary>
    public DateTime GetLastNight(DateTime sunrise, DateTime sunset) => sunrise - Twilight;

    /// <summary>
    /// Is tied to the sunset, not to twelve o'clock: sunset at 18:00 with 3 hours of twilight gives
    /// 21:00.
    /// </summary>
    public DateTime GetMidNight(DateTime sunrise, DateTime sunset) => sunset + Twilight;

    /// <summary>
    /// Depends on its arguments alone, so it can be asked about any day. A sunset earlier than the
    /// sunrise never gives Day.
    /// </summary>
    public DayPhase GetDayPhase(DateTime utcNow, DateTime utcSunrise, DateTime utcSunset) =>
        utcSunrise <= utcNow && utcNow <= utcSunset ? DayPhase.Day : DayPhase.Night;

    protected override void OnWake() => Resolve.Auto(this, () => _isResolved = true);

    protected override void OnStep()
    {
        if (_isResolved)
            RefreshTimeVars();
    }
}
