namespace Vexar.Core.Encounter;

/// <summary>A team as another team sees it.</summary>
public enum RelativePawnTeam
{
    Inverse = -1,
    Neutral = 0,
    Same = 1,
}
