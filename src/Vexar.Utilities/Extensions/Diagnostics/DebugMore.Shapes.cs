/*
 * Draws debugging shapes out of straight lines. Each method works out end points in world space
 * and passes them to DebugLines.DrawLine with the caller's colour and duration unchanged. The
 * methods don't call one another and need no order of calls; what they share is two tables of unit
 * corners, which they read and scale.
 */
namespace Vexar.Utilities;

// Flat shapes lie in the ground plane, at the height of their position.
public static partial class DebugMore
{
    /// <summary>
    /// Each corner is drawn by itself, so the order here is free, unlike in SquareOutline.
    /// </summary>
    private static readonly Vector3[] GroundCorners = [new(1, 0, 1), new(1, 0, -1), new(-1, 0, 1), new(-1, 0, -1)];
    /// <summary>
    /// Neighbours in this list are joined by lines, so the order must go round the square.
    /// </summary>
    private static readonly Vector3[] SquareOutline = [new(-1, -1, 0), new(-1, 1, 0), new(1, 1, 0), new(1, -1, 0)];

    /// <summary>Starts on +z from the centre and goes round towards +x, one step of angle after another.</summary>
    public static void DrawCircle(Vector3 position, float radius, int segments, Color color, float duration)
    {
        // Four segments give steps of 90 degrees and points at +z, +x, -z, -x and +z again. With
        // zero segments the float division gives infinity instead of throwing, and the loop draws
        // nothing.
        var step = 360f / segments;
        var angle = 0f;
        var from = Point(angle);
        for (var k = 1; k <= segments; k++)
        {
            angle += step;
            var to = Point(angle);
            DebugLines.DrawLine(from, to, color, duration);
            from = to;
        }

        Vector3 Point(float degrees) =>
            new(
                position.X + MathF.Sin(degrees * Maths.DegreesToRadians) * radius,
                position.Y,
                position.Z + MathF.Cos(degrees * Maths.DegreesToRadians) * radius
            );
    }

    public static void DrawX(Vector3 position, Color color, float duration, float scale)
    {
        // Each line runs through the centre to the opposite tip, so two arms make the whole cross,
        // and scale is half the side of the square it fills.
        foreach (var arm in (ReadOnlySpan<Vector3>)[new(scale, 0, scale), new(-scale, 0, scale)])
            DebugLines.DrawLine(position + arm, position - arm, color, duration);
    }

    /// <summary>A chevron that points the way of the rotation.</summary>
    public static void DrawV(Vector3 pos, Quaternion rot, Color color, float duration, float scale)
    {
        foreach (var side in (ReadOnlySpan<float>)[scale, -scale])
            DebugLines.DrawLine(
                pos + rot * new Vector3(side, 0, -scale),
                pos + rot * new Vector3(0, 0, scale),
                color,
                duration
            );
    }

    /// <summary>The strokes of the head follow the arrow's length, whatever the scale.</summary>
    public static void DrawArrow(Vector3 posA, Vector3 posB, Color color, float duration, float scale)
    {
        var shaft = posB - posA;
        // The length is compared squared, so a shaft shorter than 0.00001 draws nothing; one of no
        // length would have no direction to normalize.
        if (shaft.LengthSquared() < 1e-10f)
            return;
        DebugLines.DrawLine(posA, posB, color, duration);
        var length = shaft.Length();
        var direction = shaft.Normalized;
        var facing = Quaternion.Facing(direction).Euler;
        foreach (var flare in (ReadOnlySpan<float>)[15, -15])
        {
            // The direction has length 1, so a shaft of length 5 gets strokes of length 1.
            var stroke = Quaternion.FromEuler(facing + Vector3.Up * flare) * direction * (length * 0.2f);
            DebugLines.DrawLine(posA, posA + stroke, color, duration);
        }
    }

    public static void DrawRay(Ray ray, float distance, Color color, float duration) =>
        DebugLines.DrawLine(ray.Origin, ray.PointAt(distance), color, duration);

    /// <summary>A spike along the normal, and ten nested squares across it.</summary>
    public static void DrawPlane(Vector3 point, Vector3 normal, float scale, Color color, float duration)
    {
        var turn = Quaternion.Between(Vector3.Forward, normal);
        foreach (var side in (ReadOnlySpan<float>)[0.1f, -0.1f])
            DebugLines.DrawLine(point + turn * Vector3.Up * side * scale, point + normal * scale, color, duration);
        // Half the side grows by 0.5 * scale each time: square 0 shrinks to the point itself, and
        // square 9 reaches 4.5 * scale.
        for (var square = 0; square < 10; square++)
        {
            for (var k = 0; k < SquareOutline.Length; k++)
                DebugLines.DrawLine(Corner(square, k), Corner(square, k + 1), color, duration);
        }

        // The remainder takes k = 4 back to corner 0, which closes the square.
        Vector3 Corner(int square, int k) =>
            point + turn * SquareOutline[k % SquareOutline.Length] * (0.5f * scale * square);
    }

    /// <summary>Only the corners of a square.</summary>
    public static void DrawCornerFrame(Vector3 center, float frameScale, float cornerScale, Color color, float duration)
    {
        foreach (var outward in GroundCorners)
        {
            var corner = center + outward * frameScale;
            // Clearing one component leaves a step along the other axis, back towards the middle.
            // With frameScale 2 and cornerScale 0.5, the corner at (2, 0, 2) from the centre gets
            // lines to (1.5, 0, 2) and (2, 0, 1.5).
            DebugLines.DrawLine(corner, corner - outward.WithZ(0) * cornerScale, color, duration);
            DebugLines.DrawLine(corner, corner - outward.WithX(0) * cornerScale, color, duration);
        }
    }
}
