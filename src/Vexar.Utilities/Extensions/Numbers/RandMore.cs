namespace Vexar.Utilities;

/// <summary>Quantised draws from a seeded generator.</summary>
public static class RandMore
{
    /// <summary>
    /// One of <paramref name="steps"/> evenly spaced values from min up to, but never, max. The bounds must be floats:
    /// two integers choose the generator's own integer draw.
    /// </summary>
    public static float Next(this Random r, float min, float max, int steps) =>
        min + 1f / steps * ((max - min) * r.Next(steps));

    /// <summary>One of a hundred evenly spaced values from min up to, but never, max.</summary>
    public static float Next(this Random r, float min, float max) => Next(r, min, max, 100);
}
