namespace Vexar.Core.Map;

/// <summary>Widens a line into a flat strip, whose vertices run up its left side and back down its right.</summary>
public static class Ribbon
{
    /// <summary>
    /// The direction to the left of a line at its middle point, halving the bend there, in the ground's plane. At an
    /// end, or where the line turns straight back, it is the left of the line from the first point to the last.
    /// </summary>
    public static Vector3 GetNormal(Vector3 p1, Vector3 newPos, Vector3 p2)
    {
        var (from, at, to) = (Flat(p1), Flat(newPos), Flat(p2));
        var along =
            IsSame(at, from) || IsSame(at, to)
                ? Vector3.Zero
                : Normalise(Normalise(to - at) + at - (Normalise(from - at) + at));
        if (along == Vector3.Zero)
            along = Normalise(to - from);
        return new(-along.Z, 0, along.X);

        static Vector3 Flat(Vector3 v) => v with { Y = 0 };

        static bool IsSame(Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b) < 1e-5f * 1e-5f;

        static Vector3 Normalise(Vector3 v) => v.Length() > 1e-5f ? v / v.Length() : Vector3.Zero;
    }

    /// <summary>
    /// Adds a line's strip. A lone point still adds its two vertices, at the origin and facing nowhere, and the
    /// outline between them, but no triangle; a line without points adds nothing.
    /// </summary>
    public static void Append(
        MeshData mesh,
        IReadOnlyList<Vector3> line,
        float halfWidth,
        Func<Vector3, Vector3, Vector3, Vector3> getNormal
    )
    {
        if (line.Count == 0)
            return;
        var (start, count) = (mesh.Vertices.Count, line.Count * 2);
        var (vertices, normals) = (new Vector3[count], new Vector3[count]);
        var (uvs, tangents) = (new Vector2[count], new Vector4[count]);
        var length = 0f;
        for (var left = 0; line.Count > 1 && left < line.Count; left++)
        {
            var right = count - 1 - left;
            var (before, point, after) = (
                line[Math.Max(left - 1, 0)],
                line[left],
                line[Math.Min(left + 1, line.Count - 1)]
            );
            var offset = getNormal(before, point, after) * halfWidth;
            length += Vector3.Distance(before, point);
            (vertices[left], vertices[right]) = (point + offset, point - offset);
            normals[left] = normals[right] = Vector3.UnitY;
            (uvs[left], uvs[right]) = (new(0, length), new(1, length));
            tangents[left] = tangents[right] = Vector4.Normalize(new(left == 0 ? after - point : point - before, 1));
        }

        mesh.Vertices.AddRange(vertices);
        mesh.Normals.AddRange(normals);
        mesh.Uvs[0].AddRange(uvs);
        mesh.Tangents.AddRange(tangents);

        var end = start + count - 1;
        for (var vertex = start; vertex < end; vertex++)
            mesh.Edges.AddRange(vertex + 1, vertex);
        mesh.Edges.AddRange(start, end);
        var triangles = mesh.FirstTriangles;
        for (var i = 0; i < line.Count - 1; i++)
            triangles.AddRange(start + i, start + i + 1, end - i, start + i + 1, end - i - 1, end - i);
    }
}
