namespace Vexar.Core.Map;

/// <summary>Raises every feature by the same number of scene units.</summary>
/// <param name="extrusionScale">Taken as every extrusion takes it; a constant height is not scaled.</param>
public sealed class ConstantExtrudeHeightNode(
    float maximumHeight,
    ExtrusionKind extrusionType,
    ExtrusionShape geometryType,
    float extrusionScale,
    VectorFeaturePipePriority priority,
    params IVectorFeaturePipeFilter[] filters
) : ExtrusionNode(extrusionType, geometryType, priority, filters)
{
    private readonly float _maximumHeight = maximumHeight;
    private readonly float _extrusionScale = extrusionScale;

    public override DozurFeatureController Process(IVectorFeaturePipeSubject handle)
    {
        _vertexCount = 0;
        if (!HasBase(handle))
            return handle.Value;
        _height = _maximumHeight;
        // The roof rises as high as the walls hang, so that their feet meet the ground.
        GenerateRoofMesh(handle.Value.MeshData, 0, _maximumHeight);
        GenerateWallMesh(handle.Value.MeshData);
        return handle.Value;
    }
}
