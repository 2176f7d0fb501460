/*
 * Cuts triangles against up to four half planes and appends what is left to a target geometry.
 * AddInside first sorts the vertices by the planes they lie beyond, which settles the cases where
 * everything or nothing is kept. Otherwise AddCut trims the remaining triangles one plane at a
 * time through Cut and adds the resulting polygon as a fan. The vertex marks live in one shared
 * list, so calls must not overlap.
 */
using System.Runtime.InteropServices;

namespace Vexar.Engine;

/// <summary>Cuts flat geometry along straight lines. Clipping here, not on the device, keeps batches whole.</summary>
internal static class Clipper
{
    // A triangle gains at most one corner from each of four cuts.
    private const int MostCorners = 8;

    // For each vertex being clipped, one bit for every plane that it lies beyond.
    private static readonly List<byte> Beyond = [];

    /// <summary>Adds to <paramref name="target"/> what lies inside a rectangle.</summary>
    public static void AddInside(this Geometry target, Geometry source, Rect rect) =>
        target.AddInside(
            source,
            [
                new(rect.Min, Vector2.Right),
                new(rect.Min, Vector2.Up),
                new(rect.Max, Vector2.Left),
                new(rect.Max, Vector2.Down),
            ]
        );

    /// <summary>Adds to <paramref name="target"/> what lies inside all of up to four half planes.</summary>
    public static void AddInside(this Geometry target, Geometry source, ReadOnlySpan<HalfPlane> planes)
    {
        var vertices = source.Vertices;
        var indices = source.Indices;
        CollectionsMarshal.SetCount(Beyond, vertices.Length);
        var beyond = CollectionsMarshal.AsSpan(Beyond);
        // One gathers bits by OR from zero, the other keeps common bits by AND from all ones. A
        // vertex beyond planes 0 and 1 is marked 3. A depth of exactly 0 counts as inside.
        int anyBeyond = 0,
            allBeyond = ~0;
        for (var i = 0; i < vertices.Length; i++)
        {
            var sides = 0;
            for (var plane = 0; plane < planes.Length; plane++)
                if (planes[plane].DepthOf(vertices[i].Position) < 0)
                    sides |= 1 << plane;
            beyond[i] = (byte)sides;
            anyBeyond |= sides;
            allBeyond &= sides;
        }

        if (anyBeyond == 0)
            target.Append(source);
        // A bit left in allBeyond means that every vertex is beyond the same plane, so nothing can
        // be inside.
        if (anyBeyond == 0 || allBeyond != 0)
            return;
        for (var i = 0; i + 2 < indices.Length; i += 3)
        {
            int a = indices[i],
                b = indices[i + 1],
                c = indices[i + 2];
            // Corners beyond different planes, such as 1, 2 and 4, share no bit, and the triangle
            // may still cross the inside, so it has to be cut.
            if ((beyond[a] & beyond[b] & beyond[c]) == 0)
                AddCut(target, [vertices[a], vertices[b], vertices[c]], planes, beyond[a] | beyond[b] | beyond[c]);
        }
    }

    private static void AddCut(
        Geometry target,
        ReadOnlySpan<Vertex> triangle,
        ReadOnlySpan<HalfPlane> planes,
        int crossed
    )
    {
        Span<Vertex> polygon = stackalloc Vertex[MostCorners];
        Span<Vertex> rest = stackalloc Vertex[MostCorners];
        triangle.CopyTo(polygon);
        var count = triangle.Length;
        for (var plane = 0; plane < planes.Length; plane++)
        {
            // A plane that no corner lies beyond cannot change the triangle; one that is wholly
            // inside passes through uncut.
            if ((crossed & 1 << plane) == 0)
                continue;
            count = Cut(polygon[..count], planes[plane], rest);
            rest[..count].CopyTo(polygon);
        }

        var first = target.VertexCount;
        foreach (ref readonly var corner in polygon[..count])
            target.AddVertex(corner);
        // Cutting a triangle by straight lines leaves it convex, so a fan from the first corner
        // fills it: five corners give 0-1-2, 0-2-3 and 0-3-4. Fewer than three give no triangle.
        for (var corner = 2; corner < count; corner++)
            target.AddTriangle(first, first + corner - 1, first + corner);
    }

    private static int Cut(ReadOnlySpan<Vertex> polygon, HalfPlane plane, Span<Vertex> result)
    {
        var count = 0;
        // One step can write two corners, so the loop goes on only while there is room for both.
        for (var i = 0; i < polygon.Length && count + 1 < result.Length; i++)
        {
            ref readonly var from = ref polygon[i];
            ref readonly var to = ref polygon[(i + 1) % polygon.Length];
            float fromDepth = plane.DepthOf(from.Position),
                toDepth = plane.DepthOf(to.Position);
            if (fromDepth >= 0)
                result[count++] = from;
            // The edge crosses the plane, so the depths differ in sign and the divisor is not
            // zero. Depths 3 and -1 give t = 3 / 4. One corner beyond turns a triangle into four
            // corners; two leave three.
            if ((fromDepth >= 0) != (toDepth >= 0))
                result[count++] = Between(from, to, fromDepth / (fromDepth - toDepth));
        }
        return count;
    }

    /// <summary>
    /// Mixing the texture coordinates along with the position crops the image at the cut instead of
    /// squeezing it.
    /// </summary>
    private static Vertex Between(in Vertex start, in Vertex end, float t) =>
        start with
        {
            Position = Vector3.Lerp(start.Position, end.Position, t),
            Color = Color.Mix(start.Color, end.Color, t),
            Uv = Vector2.Lerp(start.Uv, end.Uv, t),
            Uv1 = Vector4.Lerp(start.Uv1, end.Uv1, t),
            Uv2 = Vector4.Lerp(start.Uv2, end.Uv2, t),
        };
}
