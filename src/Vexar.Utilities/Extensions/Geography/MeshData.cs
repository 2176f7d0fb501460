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
    public List<List<Vector2>> Uvs { get; } = [];
}
