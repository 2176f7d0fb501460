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
}
