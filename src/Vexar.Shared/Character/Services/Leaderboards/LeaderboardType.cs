namespace Vexar.Core.Character;

/// <summary>Who is ranked on a leaderboard.</summary>
public enum LeaderboardType
{
    global,
    local,
    friends,
}
