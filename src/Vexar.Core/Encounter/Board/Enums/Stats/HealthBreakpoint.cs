namespace Vexar.Core.Encounter;

/// <summary>The band that a pawn's health is in.</summary>
public enum HealthBreakpoint
{
    FullLife = 0,
    Wounded = 1,
    LowLife = 2,
}
