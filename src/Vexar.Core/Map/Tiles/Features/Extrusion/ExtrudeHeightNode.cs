namespace Vexar.Core.Map;

/// <summary>Raises a feature to the height that one of its properties gives.</summary>
public class ExtrudeHeightNode(
    string propertyName,
    float minimumHeight,
    float maximumHeight,
    ExtrusionKind extrusionType,
    ExtrusionShape geometryType,
    float extrusionScale,
    VectorFeaturePipePriority priority,
    params IVectorFeaturePipeFilter[] filters
) : ExtrusionNode(extrusionType, geometryType, priority, filters)
{
    private const string MinHeightProperty = "min_height";

    protected override (float Bottom, float Top) Measure(VectorFeaturePipeContext context)
    {
        QueryHeight(context.Feature, out var bottom, out var top);
        return (bottom * extrusionScale * context.Scale, top * extrusionScale * context.Scale);
    }

    /// <summary>The feature's base and top heights, before scaling; none for a height that is not a number.</summary>
    protected virtual void QueryHeight(DozurVectorFeature feature, out float minHeight, out float maxHeight) =>
        (minHeight, maxHeight) = Heights(feature);

    private (float Bottom, float Top) Heights(DozurVectorFeature feature)
    {
        if (Kind == ExtrusionKind.AbsoluteHeight)
            return (0, maximumHeight);
        if (Kind == ExtrusionKind.None || !feature.Properties.TryGetValue(propertyName, out var value))
            return default;
        if (Kind == ExtrusionKind.RangeHeight && minimumHeight > maximumHeight)
        {
            Log.Error("Maximum Height less than Minimum Height.Swapping values for extrusion.");
            (minimumHeight, maximumHeight) = (maximumHeight, minimumHeight);
        }
        if (DozurVectorFeature.AsNumber(value) is not { } top)
        {
            Log.Error($"Property: '{propertyName}' must contain a numerical value for extrusion.");
            return default;
        }

        var bottom = DozurVectorFeature.AsNumber(feature.Properties.GetValueOrDefault(MinHeightProperty)) ?? 0;
        return Kind == ExtrusionKind.RangeHeight
            ? (Math.Min(bottom, maximumHeight), Math.Clamp(top, minimumHeight, maximumHeight))
            : (bottom, top);
    }
}
