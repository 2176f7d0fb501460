using System.Globalization;

namespace Vexar.Core.Ui;

/// <summary>The time left until the daily quests change, at the next midnight of universal time.</summary>
internal static class DailyResetCountdown
{
    public static TimeSpan Left(DateTime utcNow) => utcNow.Date.AddDays(1) - utcNow;

    /// <summary>Hours of the day part without a leading zero, then minutes and seconds: 0:00:30, 23:59:59.</summary>
    public static string Text(DateTime utcNow) => Left(utcNow).ToString("h':'mm':'ss", CultureInfo.InvariantCulture);
}
