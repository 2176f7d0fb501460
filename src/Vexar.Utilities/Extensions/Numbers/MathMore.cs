namespace Vexar.Utilities;

/// <summary>The number functions that the whole game shares: clamps, wraps, rounding and tolerance tests.</summary>
public static partial class MathMore
{
    private const float ZeroTolerance = 0.0001f;

    public static float SafeClamp01(this float value) => SafeClamp(value, 0, 1);

    /// <summary>Clamps, and takes not-a-number as <paramref name="min"/>.</summary>
    public static float SafeClamp(this float value, float min, float max) =>
        float.IsNaN(value) ? min : Bound(value, min, max);

    /// <summary>Replaces not-a-number and the infinities by 0.</summary>
    public static float SafeClamp(this float value) => float.IsFinite(value) ? value : 0;

    /// <summary>Clamps without objecting to crossed bounds: the minimum is tested first.</summary>
    public static int Bound(this int value, int inclusiveMin, int inclusiveMax) =>
        Maths.Clamp(value, inclusiveMin, inclusiveMax);

    /// <inheritdoc cref="Bound(int, int, int)"/>
    public static float Bound(this float value, float inclusiveMin, float inclusiveMax) =>
        Maths.Clamp(value, inclusiveMin, inclusiveMax);

    public static bool InBounds(this int value, int inclusiveMin, int inclusiveMax) =>
        inclusiveMin <= value && value <= inclusiveMax;

    public static bool InBounds(this float value, float inclusiveMin, float inclusiveMax) =>
        inclusiveMin <= value && value <= inclusiveMax;

    public static int Wrap(this int value, int inclusiveMin, int inclusiveMax)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(inclusiveMax, inclusiveMin);
        var period = (long)inclusiveMax - inclusiveMin + 1;
        var offset = ((long)value - inclusiveMin) % period;
        return (int)(inclusiveMin + (offset < 0 ? offset + period : offset));
    }

    /// <summary>
    /// Wraps with the period of the integer form, so 0 to 360 repeats every 361. The value moves one period at a time,
    /// so a value several periods out carries the rounding of each step.
    /// </summary>
    public static float Wrap(this float value, float inclusiveMin, float inclusiveMax)
    {
        var period = inclusiveMax - inclusiveMin + 1;
        // Bounds crossed by a whole period or more leave nothing to step by: the loops below would never end.
        if (period <= 0)
            throw new ArgumentOutOfRangeException(
                nameof(inclusiveMax),
                inclusiveMax,
                $"Wrap needs a positive period; {inclusiveMin} to {inclusiveMax} has none"
            );
        while (value < inclusiveMin)
        {
            var next = value + period;
            // So far out that a period is lost in the rounding: stepping would never arrive.
            if (next == value)
                return Wrap(
                    value + MathF.Ceiling((inclusiveMin - value) / period) * period,
                    inclusiveMin,
                    inclusiveMax
                );
            value = next;
        }
        while (value > inclusiveMax)
        {
            var next = value - period;
            if (next == value)
                return Wrap(
                    value - MathF.Ceiling((value - inclusiveMax) / period) * period,
                    inclusiveMin,
                    inclusiveMax
                );
            value = next;
        }
        return value;
    }

    /// <summary>The signed shortest step from a to b on a circle of the given length.</summary>
    public static float WrappedDifference(float a, float b, float contextSize)
    {
        var half = contextSize * 0.5f;
        var step = (b - a + half) % contextSize - half;
        return step < -half ? step + contextSize : step;
    }

    public static float ValueToRatio(this float value, float sourceMin, float sourceMax) =>
        (value - sourceMin) / (sourceMax - sourceMin);

    public static float RatioToValue(this float ratio, float targetMin, float targetMax) =>
        targetMin + (targetMax - targetMin) * ratio;

    public static int RatioToValue(this float ratio, int targetMin, int targetMax) =>
        targetMin + (int)MathF.Round((targetMax - targetMin) * ratio);

    public static bool InRange(this float value, float min, float max, bool inclusiveRange) =>
        inclusiveRange ? min <= value && value <= max : min < value && value < max;

    /// <summary>The sign, with a dead zone of 0.001 around zero.</summary>
    public static int Norm(this float value) =>
        MathF.Abs(value) < 0.001f ? 0
        : value > 0 ? 1
        : -1;

    public static int Sign(this float subject) => float.IsNaN(subject) ? 0 : MathF.Sign(subject);

    /// <summary>Rounds to a number of decimal places, halves to even.</summary>
    public static float Round(this float v, int decimals)
    {
        var scale = MathF.Pow(10, decimals);
        return (int)MathF.Round(scale * v) / scale;
    }

    /// <summary>Rounds to a number of decimal places, halves to even, at any magnitude.</summary>
    public static float ToSignificant(this float value, int targetSignificant)
    {
        var scale = MathF.Pow(10, targetSignificant);
        return MathF.Round(scale * value) / scale;
    }

    /// <inheritdoc cref="ToSignificant(float, int)"/>
    public static double ToSignificant(this double value, double targetSignificant)
    {
        var scale = Math.Pow(10, targetSignificant);
        return Math.Round(scale * value) / scale;
    }

    public static int Lerp(int a, int b, float p) => (int)(a + (b - a) * p);

    public static int To01Int(this bool b) => b ? 1 : 0;

    /// <summary>An S-shaped curve through 0, 0.5 and 1.</summary>
    public static float Ease(float value)
    {
        var rest = 1 - value;
        var cube = value * value * value;
        return cube / (cube + rest * rest * rest);
    }

    /// <summary>Multiplies a score by each positive weight, as far as that weight's ratio (0 to 1) says.</summary>
    public static float MultScore(float score, (float Weight, float Ratio)[] weightToScorePairings)
    {
        foreach (var (weight, ratio) in weightToScorePairings)
        {
            if (weight > 0)
                score += (score * weight - score) * Bound(ratio, 0, 1);
        }
        return score;
    }

    public static int Max(int[] range) => range.Length == 0 ? 0 : range.Max();

    public static float Max(float[] range) => range.Length == 0 ? 0 : range.Max();

    public static int Min(int[] range) => range.Length == 0 ? 0 : range.Min();

    public static float Min(float[] range) => range.Length == 0 ? 0 : range.Min();

    /// <summary>The distance from the smallest element to the largest.</summary>
    public static float Bounds(float[] range) => range.Length < 2 ? 0 : Max(range) - Min(range);

    public static float FarthestFromZero(float a, float b) => MathF.Abs(a) > MathF.Abs(b) ? a : b;

    /// <summary>Limits the magnitude and keeps the sign.</summary>
    public static int MinAbs(this int val, int absMin) => val >= 0 ? Math.Min(val, absMin) : Math.Max(val, -absMin);

    /// <inheritdoc cref="MinAbs(int, int)"/>
    public static float MinAbs(this float val, float absMin) =>
        val >= 0 ? Math.Min(val, absMin) : Math.Max(val, -absMin);

    /// <summary>Pushes the value away from zero to at least the given magnitude.</summary>
    public static int MaxAbs(this int val, int absMax) => val >= 0 ? Math.Max(val, absMax) : Math.Min(val, -absMax);

    /// <inheritdoc cref="MaxAbs(int, int)"/>
    public static float MaxAbs(this float val, float absMax) =>
        val >= 0 ? Math.Max(val, absMax) : Math.Min(val, -absMax);

    public static bool IsZero(this float a) => MathF.Abs(a) < ZeroTolerance;

    public static bool IsNotZero(this float a) => MathF.Abs(a) > ZeroTolerance;

    public static bool TolerantEquals(this float a, float b, float tolerance) => MathF.Abs(a - b) < tolerance;

    public static bool TolerantEquals(this double a, double b, double tolerance) => Math.Abs(a - b) < tolerance;

    public static bool EqualToSignificantDigits(this float a, float b, int digits) =>
        a == b || MathF.Abs(a - b) < MathF.Pow(0.1f, digits);

    /// <summary>True for even numbers and for every negative number. For true parity use <c>int.IsEvenInteger</c>.</summary>
    public static bool IsEven(this int a) => IsEven((float)a);

    /// <inheritdoc cref="IsEven(int)"/>
    public static bool IsEven(this float a) => a % 2 < ZeroTolerance;
}
