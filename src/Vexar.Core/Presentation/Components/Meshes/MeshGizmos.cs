namespace Vexar.Core.Presentation;

/// <summary>Debug marks of a mesh: its vertices as small spheres, its normals as lines, both in world space.</summary>
public static class MeshGizmos
{
    private const float VertexMarkScale = 0.02f;

    /// <summary>
    /// A green sphere at each vertex, sized by the object's largest local scale, and a blue unit line along each
    /// normal; the normals are drawn only as far as both spans go.
    /// </summary>
    public static void Draw(
        Transform t,
        ReadOnlySpan<Vector3> vertices,
        ReadOnlySpan<Vector3> normals,
        bool drawVertices,
        bool drawNormals
    )
    {
        if (drawVertices)
        {
            var scale = t.LocalScale;
            var radius = VertexMarkScale * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z));
            foreach (var vertex in vertices)
                DebugLines.DrawWireSphere(t.PointToWorld(vertex), radius, Color.Green);
        }
        if (!drawNormals)
            return;
        for (var i = 0; i < Math.Min(vertices.Length, normals.Length); i++)
        {
            var at = t.PointToWorld(vertices[i]);
            DebugLines.DrawLine(at, at + t.DirectionToWorld(normals[i]).Normalized, Color.Blue, 0);
        }
    }
}
