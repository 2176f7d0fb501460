namespace Vexar.Core.Content;

/// <summary>A time of day, and the weight of a spawn during it.</summary>
public class SpawnOClock
{
    [AdminConsoleSelectView("EngineEngine.Time")]
    public DateTime EarliestSpawnTime { get; set; }

    [AdminConsoleSelectView("EngineEngine.Time")]
    public DateTime LatestSpawnTime { get; set; }

    [JsonProperty("weight")]
    public int weight { get; set; }
}
