namespace Vexar.Core.Encounter;

/// <summary>A demand on the teams of two pawns.</summary>
public enum TeamConstraint
{
    None = 0,
    RequiresSameTeam = 1,
    RequiresSameTeamOrNeutral = 2,
    RequiresOppositeTeam = 3,
    RequiresOppositeTeamOrNeutral = 4,
    RequiresNeutral = 5,
}
