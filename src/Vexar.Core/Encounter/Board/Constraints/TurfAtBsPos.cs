/*
 * Reduces the cell to one holder, reading a row without turf as Neutral, and returns the flag for
 * that holder.
 */
namespace Vexar.Core.Encounter;

/// <summary>Accepts cells by who holds their row. Neutral turf counts as nobody's.</summary>
public sealed class TurfAtBsPos : IBsPosConstraint
{
    /// <summary>
    /// All three flags start true, so a constraint left as it is refuses no player, baddy or
    /// neutral row.
    /// </summary>
    public bool AllowPlayerTurf { get; set; } = true;
    public bool AllowBaddyTurf { get; set; } = true;
    public bool AllowEmptyTurf { get; set; } = true;

    public bool IsValid(BsPosConstraintParams p)
    {
        var holder = p.Chunk.Turf.TryGetOut(p.Pos, out var turf) ? turf.TeamKey : EncounterTeam.Neutral;
        return holder switch
        {
            EncounterTeam.Player => AllowPlayerTurf,
            EncounterTeam.Baddy => AllowBaddyTurf,
            EncounterTeam.Neutral => AllowEmptyTurf,
            _ => Unhandled.Case(nameof(TurfAtBsPos), holder, false),
        };
    }
}
