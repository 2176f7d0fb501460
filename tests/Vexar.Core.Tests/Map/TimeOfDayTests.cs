/*
 * Checks how TimeOfDaySystem turns a sunrise, a sunset and the device clock into day progress, sun
 * influence and phase. Start puts the system in a headless scene over a stubbed clock that reads
 * this class's fields at each call. A test can therefore move _utcNow after Start and refresh to
 * see another moment of the day.
 */
using System.Globalization;

namespace Vexar.Core.Tests;

public sealed class TimeOfDayTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private DateTime _utcNow = new(2026, 6, 10, 17, 15, 0, DateTimeKind.Utc);
    private float _localHours = 18;

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Progress is 1 at sunrise, 2 at midday and 3 at sunset. Influence falls by 1/12 for each hour
    /// from midday, here 17:15: sunrise at 11:00 is 6.25 hours away, so 1 - 6.25 / 12 = 0.479.
    /// </summary>
    [Theory]
    [InlineData("2026-06-10 17:15", 2, 1, DayPhase.Day)]
    [InlineData("2026-06-10 05:15", 0, 0, DayPhase.Night)]
    [InlineData("2026-06-10 11:00", 1, 0.4791667f, DayPhase.Day)]
    [InlineData("2026-06-10 23:30", 3, 0.4791667f, DayPhase.Day)]
    [InlineData("2026-06-11 00:15", 0, 0.4166667f, DayPhase.Night)]
    public void The_day_runs_from_night_through_midday_to_night(
        string now,
        float progress,
        float influence,
        DayPhase phase
    )
    {
        var time = Start();
        time.SetSunriseSunset(Utc("2026-06-10 11:00"), Utc("2026-06-10 23:30"));

        _utcNow = Utc(now);
        time.RefreshTimeVars();

        Assert.Equal(progress, time.DayProgress, 0.001f);
        Assert.Equal(influence, time.SunInfluence, 0.001f);
        Assert.Equal(phase, time.DayPhase);
        // The yaw is the same in each row because _localHours stays at 18 while _utcNow moves; 18
        // of 24 hours matches 270 of 360 degrees.
        Assert.Equal(270, time.SunYaw);
    }

    [Fact]
    public void A_day_that_begins_in_the_next_month_is_hours_ahead_not_weeks_behind()
    {
        var time = Start();
        _utcNow = Utc("2026-05-31 22:00");

        time.SetSunriseSunset(Utc("2026-06-01 04:00"), Utc("2026-06-01 20:00"));

        // Midday is 12:00 on 1 June, 14 hours ahead, so the influence drops below zero to about
        // -0.167. Comparing days of the month, 31 with 1, would give a far larger distance.
        Assert.Equal(0, time.DayProgress, 0.001f);
        Assert.Equal(1 - 14f / 12, time.SunInfluence, 0.001f);
        _utcNow = Utc("2026-06-01 12:00");
        time.SetSunriseSunset(Utc("2026-06-01 04:00"), Utc("2026-06-01 20:00"));
        Assert.Equal((2f, 1f), (time.DayProgress, time.SunInfluence));
    }

    [Fact]
    public void The_instants_of_the_day_are_kept_by_their_hour_text_and_local_time()
    {
        var time = Start();

        time.SetSunriseSunset(Utc("2026-06-10 11:00"), Utc("2026-06-10 23:30"));

        // Hours count from the day's own midnight and may pass 24: 26.5 is 02:30 the next day,
        // which the clock's one-hour local lead turns into 03:30.
        Assert.Equal(
            [8f, 11f, 17.25f, 23.5f, 26.5f],
            [time.UtcLastnightHour, time.UtcSunriseHour, time.UtcMiddayHour, time.UtcSunsetHour, time.UtcMidnightHour]
        );
        Assert.Equal(("2026-06-10 17:15:00Z", "2026-06-11 03:30:00Z"), (time.UtcMiddayStr, time.LocalMidnightStr));
    }

    [Fact]
    public void Before_any_sunrise_is_known_it_is_night()
    {
        var time = Start();
        time.RefreshTimeVars();

        Assert.Equal((4f, DayPhase.Night), (time.DayProgress, time.DayPhase));
    }

    private TimeOfDaySystem Start()
    {
        SystemSet.Start(
            Stub.Of<IDeviceLocalTime>(
                ("UtcNow", () => _utcNow),
                ("UtcNowHours", () => _utcNow.HoursWithDecimal()),
                ("LocalNowHours", () => _localHours),
                ("LocalNow", () => _utcNow.AddHours(1))
            )
        );
        var time = new SceneObject().Add<TimeOfDaySystem>();
        _host.Step();
        return time;
    }

    /// <summary>
    /// Parsing leaves the kind unspecified; SpecifyKind marks it as UTC without shifting the hour.
    /// </summary>
    private static DateTime Utc(string text) =>
        DateTime.SpecifyKind(DateTime.Parse(text, CultureInfo.InvariantCulture), DateTimeKind.Utc);
}
