namespace Vexar.Core.Map;

/// <summary>Gives a feature its material.</summary>
public sealed class SetMaterialNode(
    Material material,
    VectorFeaturePipePriority priority,
    params IVectorFeaturePipeFilter[] filters
) : VectorFeaturePipeNode(priority, filters)
{
    protected override void Apply(IVectorFeaturePipeSubject handle) =>
        handle.Value.MeshRenderer.SharedMaterial = material;
}
