namespace Vexar.Core.Map;

/// <summary>Replaces all of a mesh's texture coordinates with ones that follow from its vertices.</summary>
public abstract class UvNode(VectorFeaturePipePriority priority, IVectorFeaturePipeFilter[] filters)
    : VectorFeaturePipeNode(priority, filters)
{
    public sealed override DozurFeatureController Process(IVectorFeaturePipeSubject handle)
    {
        var (mesh, tile) = (handle.Value.MeshData, handle.Context.T);
        mesh.Uvs.Clear();
        for (var i = 0; i <= mesh.Triangles.Count; i++)
            mesh.Uvs.Add(mesh.Vertices.ConvertAll(vertex => UvAt(new(vertex.X, vertex.Z), tile)));
        return handle.Value;
    }

    protected abstract Vector2 UvAt(Vector2 ground, in MapTileTransform tile);
}

/// <summary>Stretches a texture once over the tile.</summary>
public sealed class UvFromTileSpaceNode(VectorFeaturePipePriority priority, params IVectorFeaturePipeFilter[] filters)
    : UvNode(priority, filters)
{
    protected override Vector2 UvAt(Vector2 ground, in MapTileTransform tile) =>
        (ground + new Vector2(tile.HalfWorldScale)) / tile.WorldScale;
}

/// <summary>Repeats a texture every scene unit.</summary>
public sealed class UvFromWorldNode(VectorFeaturePipePriority priority, params IVectorFeaturePipeFilter[] filters)
    : UvNode(priority, filters)
{
    protected override Vector2 UvAt(Vector2 ground, in MapTileTransform tile) => ground;
}
