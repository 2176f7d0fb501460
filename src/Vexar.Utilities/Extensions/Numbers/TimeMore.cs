namespace Vexar.Utilities;

/// <summary>Elapsed seconds, times of day as hours, and Unix time stamps.</summary>
public static class TimeMore
{
    public const float MinuteToHour = 60;
    public const float SecondToHour = 3600;
    public const float MillisecondToHour = 3600000;

    public static readonly DateTime UtcEpoch = DateTime.UnixEpoch;

    /// <summary>The seconds from a local time until now.</summary>
    public static float Since(this DateTime from) => Delta(from, WallClock.LocalNow);

    public static float Delta(this DateTime start, DateTime end) => (float)(end - start).TotalSeconds;

    public static float HoursWithDecimal(this DateTime t) => HoursWithDecimalWithDayRelativeToNow(t, t);

    /// <summary>Hours from the midnight that began the day of <paramref name="now"/>: tomorrow 06:00 is 30.</summary>
    public static float HoursWithDecimalWithDayRelativeToNow(this DateTime t, DateTime now) =>
        t.Hour
        + (t.Date - now.Date).Days * 24
        + t.Minute / MinuteToHour
        + t.Second / SecondToHour
        + t.Millisecond / MillisecondToHour;

    public static int ToUnixTimeStamp(this DateTime utcDateTime) => (int)(utcDateTime - UtcEpoch).TotalSeconds;

    public static DateTime UnixTimeStampToDateTime(this int u) => UtcEpoch.AddSeconds(u);
}
