/*
 * Records which buff runs, since when and through how many encounters; BuffItem combines StartTime
 * with its own time limit to work out expiry.
 */
namespace Vexar.Core.Content;

/// <summary>A buff that is active on the character.</summary>
public class BuffSession
{
    public BuffSession() { }

    public BuffSession(Id<BuffItem> buffId, int elapsedEncounters, DateTime startTime) =>
        (BuffId, ElapsedEncounters, StartTime) = (buffId, elapsedEncounters, startTime);

    public Id<BuffItem> BuffId { get; set; }
    public int ElapsedEncounters { get; set; }
    /// <summary>
    /// A session given no start time counts its expiry from this date.
    /// </summary>
    public DateTime StartTime { get; set; } = ContentDates.Inaugural;

    public override string ToString() => $"{BuffId} start@{StartTime}, elapsed encounters: {ElapsedEncounters}";
}
