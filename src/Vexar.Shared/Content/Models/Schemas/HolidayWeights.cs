namespace Vexar.Core.Content;

/// <summary>A holiday, and the weight of a spawn during it.</summary>
public class HolidayWeights
{
    [ContentSelection([typeof(HolidaySchema)])]
    public ServerContentId<HolidaySchema>? Holiday { get; set; }

    [JsonProperty("weight")]
    public int weight { get; set; }
}
