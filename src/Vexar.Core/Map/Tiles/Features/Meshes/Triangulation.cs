using NetTopologySuite.Geometries;
using NetTopologySuite.Geometries.Utilities;
using NetTopologySuite.Triangulate.Polygon;
using Point2 = NetTopologySuite.Geometries.Coordinate;

namespace Vexar.Core.Map;

/// <summary>Cuts polygons on the ground plane into triangles.</summary>
public static class Triangulation
{
    /// <summary>Twice the area of a ring, positive when it runs clockwise as seen from above.</summary>
    public static double Winding(IReadOnlyList<Vector3> ring)
    {
        var sum = 0.0;
        for (var i = 0; i < ring.Count; i++)
        {
            var (a, b) = (ring[i], ring[(i + 1) % ring.Count]);
            sum += (b.X - a.X) * (b.Z + a.Z);
        }
        return sum;
    }

    /// <summary>Triangulates an outline and its holes. The triangles face up, and index the rings' points in a row.</summary>
    public static IEnumerable<int> Of(IReadOnlyList<List<Vector3>> rings) =>
        rings.Count == 0 || Winding(rings[0]) == 0 ? [] : Cut(rings);

    private static IEnumerable<int> Cut(IReadOnlyList<List<Vector3>> rings)
    {
        var indices = new Dictionary<Point2, int>();
        foreach (var (index, point) in rings.SelectMany(ring => ring).Index())
            indices.TryAdd(Flat(point), index);

        var polygon = new Polygon(Close(rings[0]), [.. rings.Skip(1).Where(ring => Winding(ring) != 0).Select(Close)]);
        var triangles = PolygonTriangulator.Triangulate(polygon.IsValid ? polygon : GeometryFixer.Fix(polygon));
        for (var i = 0; i < triangles.NumGeometries; i++)
        {
            var outline = ((Polygon)triangles.GetGeometryN(i)).Shell;
            var corners = outline.Coordinates[..3];
            if (outline.IsCCW)
                Array.Reverse(corners);

            // Mending a ring that crosses itself adds corners, for which the mesh has no vertices.
            if (!Array.TrueForAll(corners, indices.ContainsKey))
                continue;
            foreach (var corner in corners)
                yield return indices[corner];
        }
    }

    private static Point2 Flat(Vector3 point) => new(point.X, point.Z);

    private static LinearRing Close(List<Vector3> ring) => new([.. ring.Select(Flat), Flat(ring[0])]);
}
