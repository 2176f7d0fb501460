namespace Vexar.Utilities;

// Compass directions, and angles in degrees.
public static partial class VectorMore
{
    // Degrees in a radian, written out: 180 / pi worked out in floats lands one step lower, and angles are read with
    // this factor.
    private const float DegreesPerRadian = 57.29578f;

    /// <summary>Keeps only the larger of x and z.</summary>
    public static Vector3 Cardinalized(this Vector3 input) =>
        MathF.Abs(input.X) > MathF.Abs(input.Z) ? new(input.X, 0, 0) : new(0, 0, input.Z);

    public static CardinalId Cardinal(this Vector3 subject)
    {
        if (MathF.Abs(subject.Z) > MathF.Abs(subject.X))
            return subject.Z >= 0 ? CardinalId.North : CardinalId.South;
        return subject.X >= 0 ? CardinalId.East : CardinalId.West;
    }

    public static Vector3 Vector(this CardinalId id) =>
        id switch
        {
            CardinalId.North => Vector3.Forward,
            CardinalId.East => Vector3.Right,
            CardinalId.South => Vector3.Back,
            _ => Vector3.Left,
        };

    /// <summary>Positive degrees turn +x towards +y.</summary>
    public static Vector2 Rotate(this Vector2 v, float degrees)
    {
        var (x, y) = MathMore.Rotate(v.X, v.Y, 0, 0, degrees * Maths.DegreesToRadians);
        return new(x, y);
    }

    public static float SignedAngleTo(this Vector2 a, Vector2 b) =>
        MathF.Atan2(a.X * b.Y - a.Y * b.X, Vector2.Dot(a, b)) * DegreesPerRadian;

    public static float FlatSignedAngleTo(this Vector3 a, Vector3 b) => a.Xz().SignedAngleTo(b.Xz());

    /// <summary>The direction of item i in a fan around +y.</summary>
    public static Vector2 GetPositionForSpread(int i, int count, float totalAngleArea)
    {
        // A fan of one has no step between its ends, and dividing by that nothing would turn its one item to NaN.
        var steps = count == 1 ? 1 : count - 1;
        var angle = SpreadStart(count, totalAngleArea) + (float)i / steps * totalAngleArea;
        var (sin, cos) = MathF.SinCos(angle * Maths.DegreesToRadians);
        return new(sin, cos);
    }

    /// <summary>Item i of an upright fan that faces the way of the base rotation. Its length is the fan's angle.</summary>
    public static Vector3 GetPositionForSpread(int i, int count, float totalAngleArea, Quaternion baseRotation)
    {
        var angle = SpreadStart(count, totalAngleArea) + (float)i / count * totalAngleArea;
        return (Quaternion.FromEuler(angle, baseRotation.Euler.Y + 90, 0) * Vector3.Up).Normalized * totalAngleArea;
    }

    private static float SpreadStart(int count, float area) =>
        -area / 2 + (int.IsOddInteger(count) ? area / (2 * count) : 0);
}
