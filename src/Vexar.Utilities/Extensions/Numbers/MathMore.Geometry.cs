namespace Vexar.Utilities;

// Points, triangles and grids.
public static partial class MathMore
{
    /// <summary>Turns p about o by an angle in radians, from the x axis towards the y axis.</summary>
    public static (float X, float Y) Rotate(float pX, float pY, float oX, float oY, float theta)
    {
        var (sin, cos) = MathF.SinCos(theta);
        var (x, y) = (pX - oX, pY - oY);
        return (x * cos - y * sin + oX, y * cos + x * sin + oY);
    }

    public static float Distance(float x1, float y1, float x2, float y2) => Vector2.Distance(new(x1, y1), new(x2, y2));

    public static bool InRange(int x1, int y1, int x2, int y2, float range, bool inclusiveRange)
    {
        var distance = Distance(x1, y1, x2, y2);
        return inclusiveRange ? distance <= range : distance < range;
    }

    public static int Index2dTo1d(int x, int y, int size, Axis mainAxis) => Index2dTo1d(x, y, size, size, mainAxis);

    public static int Index2dTo1d(int x, int y, int width, int height, Axis mainAxis) =>
        mainAxis == Axis.X ? x + y * width : y + x * height;

    public static void Index1dTo2d(int i, int width, int height, Axis mainAxis, out int x, out int y) =>
        (x, y) = mainAxis == Axis.X ? (i % width, i / width) : (i / height, i % height);

    /// <summary>Which of several equal segments of the length <paramref name="context"/> holds the subject.</summary>
    public static int SegmentIndex(float context, float subject, int numberOfSegments) =>
        (int)MathF.Floor(subject / (context / numberOfSegments));

    /// <summary>The unit normal of a triangle, or zero when it has no area.</summary>
    public static Vector3 GetNormalFromTri(Vector3 a, Vector3 b, Vector3 c) => Vector3.Cross(b - a, c - a).Normalized;

    public static void SolveTriSurfaceNormal(
        float p1X,
        float p1Y,
        float p1Z,
        float p2X,
        float p2Y,
        float p2Z,
        float p3X,
        float p3Y,
        float p3Z,
        out float normalX,
        out float normalY,
        out float normalZ
    )
    {
        var p1 = new Vector3(p1X, p1Y, p1Z);
        var normal = Vector3.Normalize(Vector3.Cross(new Vector3(p2X, p2Y, p2Z) - p1, new Vector3(p3X, p3Y, p3Z) - p1));
        (normalX, normalY, normalZ) = (normal.X, normal.Y, normal.Z);
    }

    /// <summary>The even-odd test: counts the edges that cross the ray to the right of the point.</summary>
    public static bool IsPointInPolygon(float x, float y, Vector2[] polygon)
    {
        var inside = false;
        for (int i = 0, j = polygon.Length - 1; i < polygon.Length; j = i++)
        {
            var (from, to) = (polygon[j], polygon[i]);
            if (y < from.Y != y < to.Y && x - to.X < (from.X - to.X) * (y - to.Y) / (from.Y - to.Y))
                inside = !inside;
        }
        return inside;
    }
}
