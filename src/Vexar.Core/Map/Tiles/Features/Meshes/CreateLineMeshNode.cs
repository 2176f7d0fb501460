namespace Vexar.Core.Map;

/// <summary>Lays a ribbon along each line of a feature, at the height of its source.</summary>
public sealed class CreateLineMeshNode(
    HeightSource heightSource,
    float scaledWidth,
    VectorFeaturePipePriority priority,
    params IVectorFeaturePipeFilter[] filters
) : VectorFeaturePipeNode(priority, filters)
{
    public HeightSource HeightSource => heightSource;

    /// <summary>From the line to either side, in scene units.</summary>
    public float ScaledWidth => scaledWidth;

    public float GetHeight(BuiltDozurTile p, float x, float z) => HeightSource.GetHeight(p, x, z);

    /// <summary>The left of the line where it passes a point, halving the bend there.</summary>
    public static Vector3 GetNormal(Vector3 p1, Vector3 newPos, Vector3 p2) => Ribbon.GetNormal(p1, newPos, p2);

    public override DozurFeatureController Process(IVectorFeaturePipeSubject handle)
    {
        var context = handle.Context;
        foreach (var line in context.Feature.Points)
            Ribbon.Append(handle.Value.MeshData, line.ConvertAll(Place), ScaledWidth, GetNormal);

        Vector3 Place(Vector3 point) =>
            context.ToObjectSpace(point).WithHeight(GetHeight(context.Built, point.X, point.Z));
        return handle.Value;
    }
}
