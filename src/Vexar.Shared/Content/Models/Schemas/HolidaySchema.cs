namespace Vexar.Core.Content;

/// <summary>Dates, weekdays and hours in which spawns are weighted differently.</summary>
public class HolidaySchema
{
    /// <summary>The days on which a holiday may come round each week; the same values as the spawn information's.</summary>
    public enum DaysOfTheWeek
    {
        sunday,
        monday,
        tuesday,
        wednesday,
        thursday,
        friday,
        saturday,
    }

    [AdminConsoleSelectView("EngineEngine.Date")]
    public DateTime StartDate { get; set; }

    [AdminConsoleSelectView("EngineEngine.Date")]
    public DateTime EndDate { get; set; }
    public bool UsesDate { get; set; } = true;
    public List<HolidaySpawnOClock> TimeOfDayConditions { get; set; } = [];

    [AdminConsoleSelectView("Admin.MultiSelect")]
    public DaysOfTheWeek[]? WeeklyOccurances { get; set; }
}

/// <summary>A time of day within a holiday.</summary>
public class HolidaySpawnOClock
{
    [AdminConsoleSelectView("EngineEngine.Time")]
    public DateTime EarliestSpawnTime { get; set; }

    [JsonProperty("latest_spawn_time")]
    [AdminConsoleSelectView("EngineEngine.Time")]
    public DateTime Latest { get; set; }
}
