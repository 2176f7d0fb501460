/*
 * Supplies small vector helpers that return new values and leave their arguments as they were. The
 * short ones replace, drop or combine components, and the longer ones build on them: the flat
 * distance subtracts, keeps x and z and measures the rest, and the 2D average goes through the 3D
 * one. Apart from a few constant vectors nothing is kept between calls, so they can be called in
 * any order.
 */
namespace Vexar.Utilities;

/// <summary>The game's own arithmetic on vectors. "Flat" means in the ground plane, x and z.</summary>
public static partial class VectorMore
{
    /// <summary>
    /// Masks to multiply by: a 1 keeps an axis and a 0 drops it, so (3, 4, 5) times XzPlane is (3,
    /// 0, 5).
    /// </summary>
    public static readonly Vector3 XyPlane = new(1, 1, 0);
    public static readonly Vector3 XzPlane = new(1, 0, 1);
    public static readonly Vector3 YzPlane = new(0, 1, 1);
    public static readonly Vector2 ViewportCenter = new(0.5f, 0.5f);

    public static Vector3 Solid(float value) => new(value);

    public static Vector3 Flat(this Vector3 v) => v with { Y = 0 };

    public static Vector3 WithHeight(this Vector3 v, float y) => v with { Y = y };

    public static Vector3 WithX(this Vector3 v, float x) => v with { X = x };

    public static Vector3 WithZ(this Vector3 v, float z) => v with { Z = z };

    public static Vector3 WithZ(this Vector2 v, float z) => new(v, z);

    public static Vector3 WithDeltaZ(this Vector3 v, float deltaZ) => v with { Z = v.Z + deltaZ };

    public static Vector3 Xy(this Vector3 v) => v with { Z = 0 };

    public static Vector2 Xy(this Vector4 v) => new(v.X, v.Y);

    /// <summary>
    /// The z component lands in the result's Y: (3, 4, 5) becomes (3, 5). The Xy above differs, as
    /// it stays three-dimensional with a z of 0.
    /// </summary>
    public static Vector2 Xz(this Vector3 v) => new(v.X, v.Z);

    public static Vector2 Zw(this Vector4 v) => new(v.Z, v.W);

    public static Vector3 Abs(this Vector3 v) => Vector3.Abs(v);

    public static Vector3 Abs3(this Vector3 v) => Vector3.Abs(v);

    public static Vector2 Abs2(this Vector2 v) => Vector2.Abs(v);

    public static float Min(this Vector3 v) => MathF.Min(v.X, MathF.Min(v.Y, v.Z));

    public static float Max(this Vector3 v) => MathF.Max(v.X, MathF.Max(v.Y, v.Z));

    public static float Min(this Vector2 v) => MathF.Min(v.X, v.Y);

    public static float Max(this Vector2 v) => MathF.Max(v.X, v.Y);

    public static float Average(this Vector3 v) => (v.X + v.Y + v.Z) / 3;

    public static Vector3 MultiplyByAxis(this Vector3 a, Vector3 b) => a * b;

    public static Vector3 DivideByAxis(this Vector3 a, Vector3 b) => a / b;

    public static Vector2 DivideByAxis(this Vector2 a, Vector2 b) => a / b;

    public static Vector3 SubtractToFlat(this Vector3 a, Vector3 b) => (a - b).Flat();

    public static Vector2 SubtractToFlat2d(this Vector3 a, Vector3 b) => (a - b).Xz();

    public static Vector3 SubtractToFlatMaybe(this Vector3 a, Vector3 b, bool isFlat) =>
        isFlat ? a.SubtractToFlat(b) : a - b;

    public static float DistanceFlat(this Vector3 a, Vector3 b) => a.SubtractToFlat2d(b).Length();

    public static Color ToColor(this Vector3 v) => new(v.X, v.Y, v.Z);

    /// <summary>A normal map keeps the height in its blue channel.</summary>
    public static Color ToNormalColor(this Vector3 v) => new(v.X, v.Z, v.Y);

    public static bool IsValid(this Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    /// <summary>A box of size a, centred on a.</summary>
    public static Bounds ToScaleBounds(this Vector3 a) => new(a, a);

    /// <summary>Raises each component's magnitude to a power and keeps its sign.</summary>
    public static Vector3 GetCurved(this Vector3 v, float pow)
    {
        return new(Curved(v.X), Curved(v.Y), Curved(v.Z));

        // The power is taken of the magnitude, because a negative base with a fractional exponent
        // gives NaN; with the sign put back, -3 to the power 2 gives -9. Zero returns early, since
        // an exponent of 0 would turn it into 1 and a negative one into infinity.
        float Curved(float c) => c == 0 ? 0 : MathF.CopySign(MathF.Pow(MathF.Abs(c), pow), c);
    }

    /// <summary>Rounds each component, halves to even.</summary>
    public static Vector3 Integerized(this Vector3 v) => new(Maths.Round(v.X), Maths.Round(v.Y), Maths.Round(v.Z));

    /// <inheritdoc cref="Integerized(Vector3)"/>
    public static Vector2 Integerized(this Vector2 v) => new(Maths.Round(v.X), Maths.Round(v.Y));

    public static Vector3 FlatIntegerized(this Vector3 v) => v.Flat().Integerized();

    public static Vector2 Average(this IEnumerable<Vector2> range) =>
        range.Select(v => v.WithZ(0)).Average().AsVector2();

    public static Vector3 Average(this IEnumerable<Vector3> range)
    {
        // Sums and counts in one pass, so a lazy sequence runs only once. The range must hold at
        // least one vector, as the sum is divided by the count.
        var (sum, count) = (Vector3.Zero, 0);
        foreach (var v in range)
            (sum, count) = (sum + v, count + 1);
        return sum / count;
    }

    /// <summary>An average whose weights go from the first to the last weight along a power curve.</summary>
    public static Vector3 AverageWithWeightedOrder(
        this IEnumerable<Vector3> range,
        float firstIndexWeight,
        float lastIndexWeight,
        float weightPow
    )
    {
        var points = range.ToArray();
        var (sum, totalWeight) = (Vector3.Zero, 0f);
        for (var i = 0; i < points.Length; i++)
        {
            // The ratio starts at 1 / Length, not at 0, and ends at 1. Four points with a power of
            // 2 give 0.0625, 0.25, 0.5625 and 1, so the last point gets the full last weight while
            // the first is already a little past the first weight.
            var weight = MathF.Pow((i + 1f) / points.Length, weightPow).RatioToValue(firstIndexWeight, lastIndexWeight);
            sum += points[i] * weight;
            totalWeight += weight;
        }
        // Dividing by the sum of the weights means they need not add up to 1, but they must not
        // add up to 0, as they do for an empty range.
        return sum / totalWeight;
    }

    /// <summary>How far the points spread along each axis.</summary>
    public static Vector3 Bounds(this IEnumerable<Vector3> range) =>
        range.ToArray() is { Length: > 1 } points ? Basics.Bounds.Around(points).Size : Vector3.Zero;

    public static Vector2 Cap(this Vector2 subject, float max) =>
        subject.Length() <= max ? subject : subject.Normalized * max;

    public static Vector3 Cap(this Vector3 subject, float max) =>
        subject.Length() <= max ? subject : subject.Normalized * max;

    /// <summary>
    /// Scales a longer vector down to the limit by its own length, however short it is. Only a limit below zero can make
    /// the zero vector too long, and that gives no number.
    /// </summary>
    public static Vector3 GetLimitedMagnitude(this Vector3 subject, float magnitudeLimit)
    {
        var length = subject.Length();
        return length <= magnitudeLimit ? subject : subject / length * magnitudeLimit;
    }

    public static Vector2 Clamp01(this Vector2 i) => i.Clamp(Vector2.Zero, Vector2.One);

    public static Vector3 Clamp01(this Vector3 i) => i.Clamp(Vector3.Zero, Vector3.One);

    /// <summary>
    /// Each axis is bounded alone, so the direction can change: (4, 0.5) held between 0 and 1 gives
    /// (1, 0.5), where Cap would shrink both components alike.
    /// </summary>
    public static Vector2 Clamp(this Vector2 i, Vector2 min, Vector2 max) =>
        new(i.X.Bound(min.X, max.X), i.Y.Bound(min.Y, max.Y));

    public static Vector3 Clamp(this Vector3 i, Vector3 min, Vector3 max) =>
        new(i.X.Bound(min.X, max.X), i.Y.Bound(min.Y, max.Y), i.Z.Bound(min.Z, max.Z));

    public static Rect Lerp(this Rect a, Rect b, float p) =>
        new(Vector2.Mix(a.Min, b.Min, p), Vector2.Mix(a.Size, b.Size, p));

    /// <summary>A point of the quadratic curve.</summary>
    public static Vector3 GetBezier(Vector3 start, Vector3 end, Vector3 control, float progress)
    {
        var rest = 1 - progress;
        // The three weights add up to 1 for any progress; at 0.5 they are 0.25, 0.5 and 0.25.
        // Progress 0 gives the start and 1 the end, while the control point only pulls the curve
        // towards itself.
        return rest * rest * start + 2 * progress * rest * control + progress * progress * end;
    }

    /// <summary>
    /// Works on the offset from lineOrigin and adds the origin back, because the direction alone
    /// does not say where the line lies.
    /// </summary>
    public static Vector3 NearestPointOnLine(Vector3 lineOrigin, Vector3 lineDir, Vector3 point) =>
        lineOrigin + (point - lineOrigin).Along(lineDir);
}
