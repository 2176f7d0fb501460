namespace Vexar.Core.Map;

/// <summary>Fills a mesh with a built tile's terrain: a square grid from the south-west corner, row by row.</summary>
public sealed class TileMeshGenerator(MapMasterParams mapParams)
{
    private Vector3[] _vertices = [];
    private Vector3[] _normals = [];
    private Color[] _colors = [];
    private Vector2[] _uvs = [];
    private int[] _triangles = [];

    public void Process(Mesh mesh, BuiltDozurTile built)
    {
        var (n, width) = (built.MeshAxisSize, built.T.WorldScale);
        // The mesh copies what it is given, so the same arrays serve tile after tile.
        if (_vertices.Length != n * n)
            (_vertices, _normals, _colors, _uvs, _triangles) = (
                new Vector3[n * n],
                new Vector3[n * n],
                new Color[n * n],
                new Vector2[n * n],
                new int[6 * (n - 1) * (n - 1)]
            );
        var (vertices, normals, colors, uvs, triangles) = (_vertices, _normals, _colors, _uvs, _triangles);
        Array.Clear(normals);
        var added = 0;
        for (var i = 0; i < vertices.Length; i++)
        {
            var uv = uvs[i] = new Vector2(i % n, i / n) / (n - 1);
            var height = built.Height.QueryAsSurface(uv.X, uv.Y) + mapParams.TileMeshVertexHeightOffset;
            vertices[i] = new(width * (uv.X - 0.5f), height, width * (uv.Y - 0.5f));
            colors[i] = built.TerrainColor.QueryAsSurface(uv.X, uv.Y);
        }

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
        mesh.SetTriangles(triangles);

        // The normals stay sums; the shader gives them unit length.
        void AddTriangle(int a, int b, int c)
        {
            var normal = Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]);
            foreach (var corner in (ReadOnlySpan<int>)[a, b, c])
            {
                normals[corner] += normal;
                triangles[added++] = corner;
            }
        }
    }
}
