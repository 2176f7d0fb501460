namespace Vexar.Core.Encounter;

/// <summary>How a pawn dies.</summary>
public enum DeathType
{
    Normal = 0,
    GibInsta = 1,
    GibFade = 2,
}
