/*
 * Maps a side and a relation to a side by a fixed table, and throws on a relation it does not
 * know.
 */
namespace Vexar.Core.Encounter;

/// <summary>Finds a side from its relation to another.</summary>
public static class PawnTeamUtils
{
    /// <summary>
    /// Inverse does not always undo itself: Player gives Baddy, but Baddy gives Friendly. Neutral
    /// has no opposite and stays as it is.
    /// </summary>
    public static PawnTeam ApplyRelativity(this PawnTeam subject, RelativePawnTeam relative) =>
        relative switch
        {
            RelativePawnTeam.Same => subject,
            RelativePawnTeam.Neutral => PawnTeam.Neutral,
            RelativePawnTeam.Inverse => subject switch
            {
                PawnTeam.Neutral => PawnTeam.Neutral,
                PawnTeam.Player or PawnTeam.Friendly => PawnTeam.Baddy,
                PawnTeam.Baddy => PawnTeam.Friendly,
                _ => throw new UnhandledCaseException<PawnTeam>(subject),
            },
            _ => throw new UnhandledCaseException<RelativePawnTeam>(relative),
        };
}
