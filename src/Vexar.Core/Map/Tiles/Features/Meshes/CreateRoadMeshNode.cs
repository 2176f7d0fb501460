namespace Vexar.Core.Map;

/// <summary>Lays a level ribbon along each line of a feature, in the tile's own coordinates.</summary>
public sealed class CreateRoadMeshNode(
    float scaledWidth,
    VectorFeaturePipePriority priority,
    params IVectorFeaturePipeFilter[] filters
) : VectorFeaturePipeNode(priority, filters)
{
    protected override void Apply(IVectorFeaturePipeSubject handle)
    {
        var mesh = handle.Value.MeshData;
        mesh.RestartSubMeshes();
        foreach (var line in handle.Context.Feature.Points)
            Ribbon.Append(mesh, line, scaledWidth * handle.Context.Scale);
    }
}
