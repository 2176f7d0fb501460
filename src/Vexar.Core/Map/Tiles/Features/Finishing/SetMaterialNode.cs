/*
 * Assigns the one Material reference the node holds to the renderer of each feature it processes,
 * making no copy here, so those features refer to the same object.
 */
namespace Vexar.Core.Map;

/// <summary>Gives a feature its material.</summary>
public sealed class SetMaterialNode(
    Material material,
    VectorFeaturePipePriority priority,
    params IVectorFeaturePipeFilter[] filters
) : VectorFeaturePipeNode(priority, filters)
{
    private readonly Material _material = material;

    public override DozurFeatureController Process(IVectorFeaturePipeSubject handle)
    {
        handle.Value.MeshRenderer.SharedMaterial = _material;
        return handle.Value;
    }
}
