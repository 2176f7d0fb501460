namespace Vexar.Core.Encounter;

/// <summary>The side that content puts a pawn on.</summary>
public enum PawnTeam
{
    Neutral,
    Player,
    Friendly,
    Baddy,
}

/// <summary>A number of pawns of one side.</summary>
public sealed record PawnTeamCount(int Count, PawnTeam Team);
