namespace Vexar.Core.Map;

/// <summary>Lays a level ribbon along each line of a feature, in the tile's own coordinates.</summary>
public sealed class CreateRoadMeshNode(
    HeightSource heightSource,
    float scaledWidth,
    VectorFeaturePipePriority priority,
    params IVectorFeaturePipeFilter[] filters
) : VectorFeaturePipeNode(priority, filters)
{
    private readonly HeightSource _heightSource = heightSource;
    private readonly float _scaledWidth = scaledWidth;

    /// <summary>The left of the road where it passes a point, halving the bend there.</summary>
    public static Vector3 GetNormal(Vector3 p1, Vector3 newPos, Vector3 p2) => Ribbon.GetNormal(p1, newPos, p2);

    /// <summary>The tile's height at a point, by the node's source. A road lies level, so its ribbon never asks.</summary>
    public float GetHeight(BuiltDozurTile p, float x, float z) => _heightSource.GetHeight(p, x, z);

    public override DozurFeatureController Process(IVectorFeaturePipeSubject handle)
    {
        var mesh = handle.Value.MeshData;
        mesh.RestartSubMeshes();
        foreach (var line in handle.Context.Feature.Points)
            Ribbon.Append(mesh, line, _scaledWidth * handle.Context.Scale, GetNormal);
        return handle.Value;
    }
}
