namespace Vexar.Basics;

/// <summary>
/// Lines in the world for a debugging view, each shown for some seconds, and the few wire shapes made of them. Nothing
/// is shown unless something listens; the game itself shows none.
/// </summary>
public static class DebugLines
{
    private const int SphereSegments = 16;

    /// <summary>Receives every line, on the thread that drew it.</summary>
    public static event Action<DebugLine>? LineDrawn;

    public static void DrawLine(Vector3 from, Vector3 to, Color color, float duration) =>
        LineDrawn?.Invoke(new(from, to, color, duration));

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

    /// <summary>A sphere as its ring in the ground plane, starting on +z and going round towards +x, for one frame.</summary>
    public static void DrawWireSphere(Vector3 center, float radius, Color color)
    {
        for (var k = 0; k < SphereSegments; k++)
            DrawLine(Point(k), Point(k + 1), color, 0);

        Vector3 Point(int k)
        {
            var angle = 2 * MathF.PI * k / SphereSegments;
            return center + new Vector3(MathF.Sin(angle), 0, MathF.Cos(angle)) * radius;
        }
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
