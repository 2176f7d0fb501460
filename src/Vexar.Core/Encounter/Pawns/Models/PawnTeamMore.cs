namespace Vexar.Core.Encounter;

/// <summary>Who fights whom, among the teams that content names.</summary>
public static class PawnTeamMore
{
    /// <summary>Not symmetric: a friend attacks the baddies, but they only go for the player.</summary>
    public static bool IsEnemiesWith(this PawnTeam me, PawnTeam them) =>
        (me, them) is (PawnTeam.Player or PawnTeam.Friendly, PawnTeam.Baddy) or (PawnTeam.Baddy, PawnTeam.Player);
}
