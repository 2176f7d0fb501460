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

    public static void Append(MeshData mesh, IReadOnlyList<Vector3> line, float halfWidth)
    {
        if (line.Count < 2)
            return;
        var (start, count) = (mesh.Vertices.Count, line.Count * 2);
        var (vertices, uvs, tangents) = (new Vector3[count], new Vector2[count], new Vector4[count]);
        var length = 0f;
        for (var left = 0; left < line.Count; left++)
        {
            var right = count - 1 - left;
            var (before, point, after) = (
                line[Math.Max(left - 1, 0)],
                line[left],
                line[Math.Min(left + 1, line.Count - 1)]
            );
            var offset = GetNormal(before, point, after) * halfWidth;
            length += Vector3.Distance(before, point);
            (vertices[left], vertices[right]) = (point + offset, point - offset);
            (uvs[left], uvs[right]) = (new(0, length), new(1, length));
            tangents[left] = tangents[right] = Vector4.Normalize(new(left == 0 ? after - point : point - before, 1));
        }

        mesh.Vertices.AddRange(vertices);
        mesh.Normals.AddRange(Enumerable.Repeat(Vector3.UnitY, count));
        mesh.Uvs[0].AddRange(uvs);
        mesh.Tangents.AddRange(tangents);

        var end = start + count - 1;
        for (var vertex = start; vertex < end; vertex++)
            mesh.Edges.AddRange(vertex + 1, vertex);
        mesh.Edges.AddRange(start, end);
        for (var i = 0; i < line.Count - 1; i++)
            mesh.FirstTriangles.AddRange(start + i, start + i + 1, end - i, start + i + 1, end - i - 1, end - i);
    }
}
