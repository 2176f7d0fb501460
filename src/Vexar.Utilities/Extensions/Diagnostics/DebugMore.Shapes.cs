namespace Vexar.Utilities;

// Flat shapes lie in the ground plane, at the height of their position.
public static partial class DebugMore
{
    private static readonly Vector3[] GroundCorners = [new(1, 0, 1), new(1, 0, -1), new(-1, 0, 1), new(-1, 0, -1)];
    private static readonly Vector3[] SquareOutline = [new(-1, -1, 0), new(-1, 1, 0), new(1, 1, 0), new(1, -1, 0)];

    /// <summary>Receives every line. The game itself shows none.</summary>
    public static event Action<DebugLine>? LineDrawn;

    public static void DrawLine(Vector3 from, Vector3 to, Color color, float duration) =>
        LineDrawn?.Invoke(new(from, to, color, duration));

    /// <summary>Starts on +z from the centre and goes round towards +x, one step of angle after another.</summary>
    public static void DrawCircle(Vector3 position, float radius, int segments, Color color, float duration)
    {
        var step = 360f / segments;
        var angle = 0f;
        var from = Point(angle);
        for (var k = 1; k <= segments; k++)
        {
            angle += step;
            var to = Point(angle);
            DrawLine(from, to, color, duration);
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
        foreach (var arm in (ReadOnlySpan<Vector3>)[new(scale, 0, scale), new(-scale, 0, scale)])
            DrawLine(position + arm, position - arm, color, duration);
    }

    /// <summary>A chevron that points the way of the rotation.</summary>
    public static void DrawV(Vector3 pos, Quaternion rot, Color color, float duration, float scale)
    {
        foreach (var side in (ReadOnlySpan<float>)[scale, -scale])
            DrawLine(pos + rot * new Vector3(side, 0, -scale), pos + rot * new Vector3(0, 0, scale), color, duration);
    }

    /// <summary>The strokes of the head follow the arrow's length, whatever the scale.</summary>
    public static void DrawArrow(Vector3 posA, Vector3 posB, Color color, float duration, float scale)
    {
        var shaft = posB - posA;
        if (shaft.LengthSquared() < 1e-10f)
            return;
        DrawLine(posA, posB, color, duration);
        var facing = Quaternion.Facing(shaft).Euler;
        foreach (var flare in (ReadOnlySpan<float>)[15, -15])
            DrawLine(posA, posA + Quaternion.FromEuler(facing + Vector3.Up * flare) * shaft * 0.2f, color, duration);
    }

    public static void DrawRay(Ray ray, float distance, Color color, float duration) =>
        DrawLine(ray.Origin, ray.PointAt(distance), color, duration);

    /// <summary>A spike along the normal, and ten nested squares across it.</summary>
    public static void DrawPlane(Vector3 point, Vector3 normal, float scale, Color color, float duration)
    {
        var turn = Quaternion.Between(Vector3.Forward, normal);
        foreach (var side in (ReadOnlySpan<float>)[0.1f, -0.1f])
            DrawLine(point + turn * Vector3.Up * side * scale, point + normal * scale, color, duration);
        for (var square = 0; square < 10; square++)
        {
            for (var k = 0; k < SquareOutline.Length; k++)
                DrawLine(Corner(square, k), Corner(square, k + 1), color, duration);
        }

        Vector3 Corner(int square, int k) =>
            point + turn * SquareOutline[k % SquareOutline.Length] * (0.5f * scale * square);
    }

    /// <summary>Only the corners of a square.</summary>
    public static void DrawCornerFrame(Vector3 center, float frameScale, float cornerScale, Color color, float duration)
    {
        foreach (var outward in GroundCorners)
        {
            var corner = center + outward * frameScale;
            DrawLine(corner, corner - outward.WithZ(0) * cornerScale, color, duration);
            DrawLine(corner, corner - outward.WithX(0) * cornerScale, color, duration);
        }
    }

    /// <summary>The twelve edges of a box standing square to the axes.</summary>
    public static void DrawWireBox(Vector3 center, Vector3 size, Color color, float duration)
    {
        var half = size / 2;
        for (var k = 0; k < 8; k++)
        for (var axis = 1; axis < 8; axis <<= 1)
            if ((k & axis) == 0)
                DrawLine(Corner(k), Corner(k | axis), color, duration);

        Vector3 Corner(int k) =>
            center
            + new Vector3(
                (k & 1) == 0 ? -half.X : half.X,
                (k & 2) == 0 ? -half.Y : half.Y,
                (k & 4) == 0 ? -half.Z : half.Z
            );
    }

    /// <summary>The twelve edges of a cube standing square to the axes.</summary>
    public static void DrawWireCube(Vector3 center, float size, Color color, float duration)
    {
        var half = size / 2;
        foreach (var (a, b) in (ReadOnlySpan<(int, int)>)[(0, 1), (1, 3), (3, 2), (2, 0)])
        {
            DrawLine(Corner(a, -1), Corner(b, -1), color, duration);
            DrawLine(Corner(a, 1), Corner(b, 1), color, duration);
            DrawLine(Corner(a, -1), Corner(a, 1), color, duration);
        }

        Vector3 Corner(int k, int up) =>
            center + new Vector3((k & 1) == 0 ? -half : half, up * half, k < 2 ? -half : half);
    }

    /// <summary>
    /// The twelve edges of the volume that a world-to-clip matrix sees, from its near plane (depth 0) to its far one
    /// (depth 1). Nothing for a matrix that sees nothing.
    /// </summary>
    public static void DrawFrustum(Matrix4x4 worldToClip, Color color, float duration)
    {
        if (!Matrix4x4.Invert(worldToClip, out var clipToWorld))
            return;
        for (var k = 0; k < 8; k++)
        for (var axis = 1; axis < 8; axis <<= 1)
            if ((k & axis) == 0)
                DrawLine(Corner(k), Corner(k | axis), color, duration);

        Vector3 Corner(int k)
        {
            var clip = new Vector4((k & 1) == 0 ? -1 : 1, (k & 2) == 0 ? -1 : 1, (k & 4) == 0 ? 0 : 1, 1);
            var world = Vector4.Transform(clip, clipToWorld);
            return world.AsVector3() / world.W;
        }
    }
}
