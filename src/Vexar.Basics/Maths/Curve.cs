namespace Vexar.Basics;

/// <summary>
/// An unchanging cubic curve through keys. It is level beyond its ends, and an infinite slope makes a step.
/// </summary>
[Shared]
public sealed class Curve(params IEnumerable<CurveKey> keys)
{
    private readonly CurveKey[] _keys = [.. keys.OrderBy(key => key.Time)];

    public IReadOnlyList<CurveKey> Keys => _keys;

    public static Curve Constant(float value) => new(new CurveKey(0f, value), new CurveKey(1f, value));

    /// <summary>Straight lines between points given in order of time.</summary>
    public static Curve Linear(params ReadOnlySpan<(float Time, float Value)> points)
    {
        var keys = new CurveKey[points.Length];
        for (var i = 0; i < keys.Length; i++)
            keys[i] = new(points[i].Time, points[i].Value, Slope(points, i - 1, i), Slope(points, i, i + 1));
        return new(keys);
    }

    /// <summary>A curve that comes to rest at every point.</summary>
    public static Curve Eased(params IEnumerable<(float Time, float Value)> points) =>
        new(points.Select(point => new CurveKey(point.Time, point.Value)));

    /// <summary>A curve that flows through points given in order of time.</summary>
    public static Curve Smooth(params ReadOnlySpan<(float Time, float Value)> points)
    {
        var keys = new CurveKey[points.Length];
        for (var i = 0; i < keys.Length; i++)
        {
            var slope = Slope(points, i - 1, i + 1);
            keys[i] = new(points[i].Time, points[i].Value, slope, slope);
        }
        return new(keys);
    }

    /// <summary>The value at a time; 0 when there are no keys.</summary>
    public float Evaluate(float time)
    {
        if (_keys.Length == 0)
            return 0f;
        if (!(time > _keys[0].Time))
            return _keys[0].Value;
        if (time >= _keys[^1].Time)
            return _keys[^1].Value;

        var next = 1;
        while (_keys[next].Time <= time)
            next++;
        var (from, to) = (_keys[next - 1], _keys[next]);
        if (float.IsInfinity(from.OutSlope) || float.IsInfinity(to.InSlope))
            return from.Value;

        var span = to.Time - from.Time;
        var t = (time - from.Time) / span;
        var rest = 1f - t;
        return from.Value
            + (to.Value - from.Value) * t * t * (3f - 2f * t)
            + span * t * rest * (from.OutSlope * rest - to.InSlope * t);
    }

    private static float Slope(ReadOnlySpan<(float Time, float Value)> points, int first, int second)
    {
        var (from, to) = (points[Math.Max(first, 0)], points[Math.Min(second, points.Length - 1)]);
        return to.Time > from.Time ? (to.Value - from.Value) / (to.Time - from.Time) : 0f;
    }
}
