namespace Vexar.Server;

/// <summary>Randomness that depends only on a seed and a place, precise enough to span the whole Earth.</summary>
internal readonly record struct SeededField(ulong Seed)
{
    /// <summary>An unrelated field, for another purpose.</summary>
    public SeededField Fork(int purpose) => new(Scramble(Seed + (ulong)purpose));

    /// <summary>A value in [0, 1) for one cell.</summary>
    public double Roll(long x, long y) => (Scramble(Scramble(Seed + (ulong)x) + (ulong)y) >> 11) / (double)(1UL << 53);

    /// <summary>A value in [0, 1) that changes smoothly over about one unit.</summary>
    public double Smooth(double x, double y)
    {
        var (column, row) = ((long)Math.Floor(x), (long)Math.Floor(y));
        var across = Ease(x - column);
        return double.Lerp(
            double.Lerp(Roll(column, row), Roll(column + 1, row), across),
            double.Lerp(Roll(column, row + 1), Roll(column + 1, row + 1), across),
            Ease(y - row)
        );
    }

    /// <summary>Rises from 0 to 1 as its argument does, level at both ends.</summary>
    public static double Ease(double t)
    {
        t = Math.Clamp(t, 0, 1);
        return t * t * (3 - 2 * t);
    }

    private static ulong Scramble(ulong value)
    {
        value += 0x9E3779B97F4A7C15;
        value = (value ^ value >> 30) * 0xBF58476D1CE4E5B9;
        value = (value ^ value >> 27) * 0x94D049BB133111EB;
        return value ^ value >> 31;
    }
}
