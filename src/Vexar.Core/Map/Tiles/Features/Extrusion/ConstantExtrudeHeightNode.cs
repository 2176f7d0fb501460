namespace Vexar.Core.Map;

/// <summary>Raises every feature by the same number of scene units.</summary>
public sealed class ConstantExtrudeHeightNode(
    float maximumHeight,
    ExtrusionKind extrusionType,
    ExtrusionShape geometryType,
    VectorFeaturePipePriority priority,
    params IVectorFeaturePipeFilter[] filters
) : ExtrusionNode(extrusionType, geometryType, priority, filters)
{
    protected override (float Bottom, float Top) Measure(VectorFeaturePipeContext context) => (0, maximumHeight);
}
