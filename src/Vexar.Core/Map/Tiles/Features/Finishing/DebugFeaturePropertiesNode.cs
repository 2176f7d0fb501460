/*
 * Writes one info entry for each feature it processes, with the layer name on the first line and
 * the properties below, and leaves the controller as it was.
 */
namespace Vexar.Core.Map;

/// <summary>Logs a feature's layer and properties.</summary>
public sealed class DebugFeaturePropertiesNode(
    VectorFeaturePipePriority priority,
    params IVectorFeaturePipeFilter[] filters
) : VectorFeaturePipeNode(priority, filters)
{
    public override DozurFeatureController Process(IVectorFeaturePipeSubject handle)
    {
        var feature = handle.Context.Feature;
        Log.Info($"{feature.LayerName}...\n{DozurVectorFeature.Describe(feature.Properties)}");
        return handle.Value;
    }
}
