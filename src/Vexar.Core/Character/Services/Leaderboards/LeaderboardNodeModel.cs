namespace Vexar.Core.Character;

/// <summary>One row of a leaderboard.</summary>
public sealed record LeaderboardNodeModel(int Score, CharacterModel CharacterModel)
{
    public override string ToString() => $"{Score} @ '{CharacterModel}'";
}
