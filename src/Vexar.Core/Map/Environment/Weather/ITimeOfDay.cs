namespace Vexar.Core.Map;

/// <summary>Where the sun stands in the player's day.</summary>
[ResolvableAsStatic]
public interface ITimeOfDay
{
    DateTime UtcSunrise { get; }
    DateTime UtcSunset { get; }

    /// <summary>0 is night, 1 sunrise, 2 midday, 3 sunset and 4 night again.</summary>
    float DayProgress { get; }
    DayPhase DayPhase { get; }

    /// <summary>1 at midday and 0 twelve hours from it; not clamped.</summary>
    float SunInfluence { get; }
    float SunYaw { get; }

    void SetSunriseSunset(DateTime sunriseUtc, DateTime sunsetUtc);
    void RefreshTimeVars();

    DateTime GetMidday(DateTime sunrise, DateTime sunset);

    /// <summary>The start of the predawn, a twilight before sunrise.</summary>
    DateTime GetLastNight(DateTime sunrise, DateTime sunset);

    /// <summary>The end of the evening, a twilight after sunset.</summary>
    DateTime GetMidNight(DateTime sunrise, DateTime sunset);

    /// <summary>Day from sunrise to sunset, both included.</summary>
    DayPhase GetDayPhase(DateTime utcNow, DateTime utcSunrise, DateTime utcSunset);
}
