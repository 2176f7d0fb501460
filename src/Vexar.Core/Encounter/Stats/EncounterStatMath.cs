/*
 * Turns the filled share of a health value into a breakpoint, testing the lowest bound first.
 */
namespace Vexar.Core.Encounter;

/// <summary>Divides health into thirds.</summary>
public static class EncounterStatMath
{
    public const float LowLifeBreakpoint = 1f / 3;
    public const float WoundedBreakpoint = 2f / 3;

    /// <summary>
    /// The bounds differ: exactly 1/3 is still LowLife, exactly 2/3 is already FullLife, and 0.5 is
    /// Wounded.
    /// </summary>
    public static HealthBreakpoint GetBreakpoint(this IntWithMaxStatValue v) =>
        v.Percent switch
        {
            <= LowLifeBreakpoint => HealthBreakpoint.LowLife,
            < WoundedBreakpoint => HealthBreakpoint.Wounded,
            _ => HealthBreakpoint.FullLife,
        };
}
