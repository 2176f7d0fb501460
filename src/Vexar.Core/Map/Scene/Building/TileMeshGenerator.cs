namespace Vexar.Core.Map;

/// <summary>Fills a mesh with a built tile's terrain: a square grid from the south-west corner, row by row.</summary>
public sealed class TileMeshGenerator(MapMasterParams mapParams)
{
    public void Process(Mesh mesh, BuiltDozurTile built)
    {
        var (n, width) = (built.MeshAxisSize, built.T.WorldScale);
        var (vertices, normals, colors, uvs) = (
            new Vector3[n * n],
            new Vector3[n * n],
            new Color[n * n],
            new Vector2[n * n]
        );
        for (var i = 0; i < vertices.Length; i++)
        {
            var uv = uvs[i] = new Vector2(i % n, i / n) / (n - 1);
            var height = built.Height.QueryAsSurface(uv.X, uv.Y) + mapParams.TileMeshVertexHeightOffset;
            vertices[i] = new(width * (uv.X - 0.5f), height, width * (uv.Y - 0.5f));
            colors[i] = built.TerrainColor.QueryAsSurface(uv.X, uv.Y);
        }

        var triangles = new List<int>(6 * (n - 1) * (n - 1));
        for (var row = 0; row < n - 1; row++)
        {
            for (var column = 0; column < n - 1; column++)
            {
                var corner = column + row * n;
                AddTriangle(corner, corner + n, corner + n + 1);
                AddTriangle(corner, corner + n + 1, corner + 1);
            }
        }

        mesh.Clear();
        mesh.SetVertices(vertices);
        mesh.SetColors(colors);
        mesh.SetNormals(normals);
        mesh.SetUvs(0, uvs);
        mesh.SetTriangles([.. triangles]);

        // The normals stay sums; the shader gives them unit length.
        void AddTriangle(int a, int b, int c)
        {
            var normal = Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]);
            foreach (var corner in (ReadOnlySpan<int>)[a, b, c])
            {
                normals[corner] += normal;
                triangles.Add(corner);
            }
        }
    }
}
