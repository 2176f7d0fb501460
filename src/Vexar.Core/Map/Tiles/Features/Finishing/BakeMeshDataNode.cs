namespace Vexar.Core.Map;

/// <summary>Turns the mesh data into the feature's mesh and collider. A mesh that is not shown still takes rays.</summary>
public sealed class BakeMeshDataNode(
    bool showMesh,
    VectorFeaturePipePriority priority,
    params IVectorFeaturePipeFilter[] filters
) : VectorFeaturePipeNode(priority, filters)
{
    public bool ShowMesh => showMesh;

    public override DozurFeatureController Process(IVectorFeaturePipeSubject handle)
    {
        var renderer = handle.Value.MeshRenderer;
        handle.Value.RefreshMeshToMeshData();
        renderer.SharedMesh?.ComputeNormals();
        renderer.SharedMesh?.ComputeTangents();
        renderer.Enabled = ShowMesh;
        return handle.Value;
    }
}
