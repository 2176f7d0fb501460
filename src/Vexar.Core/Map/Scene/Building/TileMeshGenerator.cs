/*
 * Turns a built tile's height and colour samples into a terrain mesh. Process sizes or resets the
 * shared working arrays, fills each vertex from the samples, then walks the grid cells to write
 * triangles and add up normals, and finally hands the arrays to the mesh. Since the arrays are
 * shared between calls, one instance can work on only one tile at a time.
 */
namespace Vexar.Core.Map;

/// <summary>Fills a mesh with a built tile's terrain: a square grid from the south-west corner, row by row.</summary>
public sealed class TileMeshGenerator(MapMasterParams mapParams)
{
    private readonly MapMasterParams _mapParams = mapParams;
    private int _workingVertexCountPerAxis;
    private Vector3[] _workingVertices = [];
    private Color[] _workingColors = [];
    private Vector3[] _workingNormals = [];
    private Vector2[] _workingUvs = [];
    private int[] _workingTris = [];

    /// <summary>Makes the working arrays for tiles of this many vertices a side; the mesh copies them, so they are reused.</summary>
    public void SetUpWorkingSpace(int verticesPerAxis)
    {
        _workingVertexCountPerAxis = verticesPerAxis;
        var count = verticesPerAxis * verticesPerAxis;
        _workingVertices = new Vector3[count];
        _workingColors = new Color[count];
        _workingNormals = new Vector3[count];
        _workingUvs = new Vector2[count];
        // Each cell has two triangles, so 3 vertices a side give 2 * 2 cells and 24 indices. The
        // clamp matters at 0, where -1 * -1 would otherwise ask for 6.
        _workingTris = new int[6 * Math.Max(0, verticesPerAxis - 1) * Math.Max(0, verticesPerAxis - 1)];
    }

    public void Process(Mesh mesh, BuiltDozurTile built)
    {
        var (n, width) = (built.MeshAxisSize, built.T.WorldScale);
        // Normals are added to, not overwritten, so a reused array must start at zero; the other
        // arrays are overwritten in full.
        if (n == _workingVertexCountPerAxis)
            Array.Clear(_workingNormals);
        else
            SetUpWorkingSpace(n);
        var (vertices, normals, colors, uvs, triangles) = (
            _workingVertices,
            _workingNormals,
            _workingColors,
            _workingUvs,
            _workingTris
        );
        var added = 0;
        for (var i = 0; i < vertices.Length; i++)
        {
            // With n = 3, vertex 5 is column 2, row 1, so its uv is (1, 0.5) and it lies at x =
            // width / 2, z = 0.
            var uv = uvs[i] = new Vector2(i % n, i / n) / (n - 1);
            var height = GetHeight(built, uv.X, uv.Y) + _mapParams.TileMeshVertexHeightOffset;
            vertices[i] = new(width * (Math.Clamp(uv.X, 0, 1) - 0.5f), height, width * (Math.Clamp(uv.Y, 0, 1) - 0.5f));
            colors[i] = GetTerrainColor(built, uv.X, uv.Y);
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
        mesh.SetTriangles(triangles);
        mesh.SetUvs(0, uvs);
        mesh.ComputeTangents();

        // The normals stay sums; the shader gives them unit length.
        void AddTriangle(int a, int b, int c)
        {
            // The cross product is as long as twice the triangle's area, so larger triangles weigh
            // more in a shared vertex's normal.
            var normal = Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]);
            foreach (var corner in (ReadOnlySpan<int>)[a, b, c])
            {
                normals[corner] += normal;
                triangles[added++] = corner;
            }
        }
    }

    public static float GetHeight(BuiltDozurTile b, float x, float z) => b.Height.QueryAsSurface(x, z);

    /// <summary>The colour of the nearest sample; its alpha marks a slope.</summary>
    public static Color GetTerrainColor(BuiltDozurTile b, float x, float z) => b.TerrainColor.QueryAsSurface(x, z);
}
