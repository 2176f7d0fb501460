namespace Vexar.Utilities;

/// <summary>The growing lists of a map mesh, which can be built away from the main thread.</summary>
public sealed class MeshData
{
    public List<Vector3> Vertices { get; } = [];

    public List<Vector3> Normals { get; } = [];

    public List<Vector4> Tangents { get; } = [];

    /// <summary>One list of indices for each submesh.</summary>
    public List<List<int>> Triangles { get; } = [];

    /// <summary>One list for each channel.</summary>
    public List<List<Vector2>> Uvs { get; } =
    [
        [],
    ];

    /// <summary>The outline, as pairs of indices.</summary>
    public List<int> Edges { get; } = [];

    /// <summary>The indices of the first submesh, which is begun if there is none.</summary>
    public List<int> FirstTriangles
    {
        get
        {
            if (Triangles.Count == 0)
                Triangles.Add([]);
            return Triangles[0];
        }
    }

    /// <summary>Leaves one empty submesh and one empty channel.</summary>
    public void RestartSubMeshes()
    {
        Triangles.Clear();
        Triangles.Add([]);
        Uvs.Clear();
        Uvs.Add([]);
    }
}
