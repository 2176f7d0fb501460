/*
 * Carries a start and an end date under an id that is itself a DateTime, named "_id" in JSON.
 */
namespace Vexar.Core.Content;

/// <summary>An occasion between two dates.</summary>
public class ScheduledOccasionSchema
{
    [JsonProperty("_id")]
    public DateTime Id { get; set; }

    [AdminConsoleSelectView("EngineEngine.DateTime")]
    public DateTime StartDate { get; set; }

    [AdminConsoleSelectView("EngineEngine.DateTime")]
    public DateTime EndDate { get; set; }
}
