namespace Vexar.Core.Map;

/// <summary>Stretches a texture once over the tile.</summary>
public sealed class UvFromTileSpaceNode(VectorFeaturePipePriority priority, params IVectorFeaturePipeFilter[] filters)
    : VectorFeaturePipeNode(priority, filters)
{
    public override DozurFeatureController Process(IVectorFeaturePipeSubject handle)
    {
        var tile = handle.Context.T;
        Uvs.Rewrite(handle.Value.MeshData, ground => (ground + new Vector2(tile.HalfWorldScale)) / tile.WorldScale);
        return handle.Value;
    }
}

/// <summary>Repeats a texture every scene unit.</summary>
public sealed class UvFromWorldNode(VectorFeaturePipePriority priority, params IVectorFeaturePipeFilter[] filters)
    : VectorFeaturePipeNode(priority, filters)
{
    public override DozurFeatureController Process(IVectorFeaturePipeSubject handle)
    {
        Uvs.Rewrite(handle.Value.MeshData, ground => ground);
        return handle.Value;
    }
}

/// <summary>What the two nodes that set texture coordinates from the vertices share.</summary>
internal static class Uvs
{
    /// <summary>
    /// Replaces every list of texture coordinates by one made from the vertices' places on the ground, one list for
    /// each list of triangles and one over.
    /// </summary>
    public static void Rewrite(MeshData mesh, Func<Vector2, Vector2> uvAt)
    {
        mesh.Uvs.Clear();
        for (var i = 0; i <= mesh.Triangles.Count; i++)
            mesh.Uvs.Add(mesh.Vertices.ConvertAll(vertex => uvAt(new(vertex.X, vertex.Z))));
    }
}
