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

    protected override void Apply(IVectorFeaturePipeSubject handle)
    {
        var context = handle.Context;
        foreach (var line in context.Feature.Points)
            Ribbon.Append(handle.Value.MeshData, line.ConvertAll(Place), ScaledWidth);

        Vector3 Place(Vector3 point) =>
            context.ToObjectSpace(point).WithHeight(GetHeight(context.Built, point.X, point.Z));
    }
}
