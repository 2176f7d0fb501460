namespace Vexar.Core.Encounter;

/// <summary>Makes a square patch of rough ground that rises toward its edges.</summary>
public sealed class EncounterTerrainMeshGenerator(Random rand, float worldScale, int verticesPerAxis)
{
    private static readonly Color[] _vColors = [Color.Black, Color.White];

    public float GetHeight(float x, float z)
    {
        var rise = MathF.Pow(MathF.Max(MathF.Abs(x - 0.5f), MathF.Abs(z - 0.5f)), 3);
        return rand.Next(0f, 0.011f) + rand.Next(rise, 1.2f * rise);
    }

    /// <summary>Black or white at random, wherever the vertex lies.</summary>
    public Color GetTerrainColor(float x, float z) => _vColors.Random(rand);

    public void Process(Mesh mesh)
    {
        var n = verticesPerAxis;
        var (vertices, colors, uvs) = (new Vector3[n * n], new Color[n * n], new Vector2[n * n]);
        List<int> triangles = [];
        for (var i = 0; i < vertices.Length; i++)
        {
            var (row, column) = Math.DivRem(i, n);
            var uv = uvs[i] = new Vector2(column, row) / (n - 1);
            vertices[i] = new(worldScale * (uv.X - 0.5f), GetHeight(uv.X, uv.Y), worldScale * (uv.Y - 0.5f));
            colors[i] = GetTerrainColor(uv.X, uv.Y);
            if (row < n - 1 && column < n - 1)
                triangles.AddRange([i, i + n, i + n + 1, i, i + n + 1, i + 1]);
        }

        // Each vertex takes the sum of its triangles' cross products, so a larger face weighs more; the sums are left
        // at their length, which the shading divides out.
        var normals = new Vector3[n * n];
        for (var t = 0; t < triangles.Count; t += 3)
        {
            var (a, b, c) = (triangles[t], triangles[t + 1], triangles[t + 2]);
            var face = Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]);
            (normals[a], normals[b], normals[c]) = (normals[a] + face, normals[b] + face, normals[c] + face);
        }

        // The old triangles go first, so that a smaller grid never meets their indices; the rest is written over.
        mesh.SubMeshCount = 1;
        mesh.SetTriangles([]);
        mesh.SetVertices(vertices);
        mesh.SetColors(colors);
        mesh.SetNormals(normals);
        mesh.SetTriangles([.. triangles]);
        mesh.SetUvs(0, uvs);
        mesh.ComputeTangents();
    }
}
