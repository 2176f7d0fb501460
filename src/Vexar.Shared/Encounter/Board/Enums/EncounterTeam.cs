namespace Vexar.Core.Encounter;

/// <summary>The side that a pawn fights on.</summary>
public enum EncounterTeam
{
    Baddy = -1,
    Neutral = 0,
    Player = 1,
}
