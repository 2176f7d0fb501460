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

    private readonly string _propertyName = propertyName;
    private float _minimumHeight = minimumHeight;
    private float _maximumHeight = maximumHeight;
    private readonly float _extrusionScale = extrusionScale;

    protected override (float Bottom, float Top) Measure(VectorFeaturePipeContext context)
    {
        QueryHeight(context.Feature, out var bottom, out var top);
        return (context.Scale * (_extrusionScale * bottom), context.Scale * (top * _extrusionScale));
    }

    /// <summary>The feature's base and top heights, before scaling; none for a height that is not a number.</summary>
    protected virtual void QueryHeight(DozurVectorFeature feature, out float minHeight, out float maxHeight) =>
        (minHeight, maxHeight) = Heights(feature);

    private (float Bottom, float Top) Heights(DozurVectorFeature feature)
    {
        if (_extrusionType == ExtrusionKind.AbsoluteHeight)
            return (0, _maximumHeight);
        if (_extrusionType == ExtrusionKind.None || !feature.Properties.TryGetValue(_propertyName, out var value))
            return default;
        var isRange = _extrusionType == ExtrusionKind.RangeHeight;
        if (isRange && _minimumHeight > _maximumHeight)
        {
            Log.Error("Maximum Height less than Minimum Height.Swapping values for extrusion.");
            (_minimumHeight, _maximumHeight) = (_maximumHeight, _minimumHeight);
        }
        if (DozurVectorFeature.AsNumber(value) is not { } top)
        {
            Log.Error($"Property: '{_propertyName}' must contain a numerical value for extrusion.");
            return default;
        }

        // A base height that is not a number counts as none.
        if (DozurVectorFeature.AsNumber(feature.Properties.GetValueOrDefault(MinHeightProperty)) is not { } bottom)
            return (0, isRange ? Math.Clamp(top, _minimumHeight, _maximumHeight) : top);
        return isRange
            ? (Math.Min(bottom, _maximumHeight), Math.Clamp(top, _minimumHeight, _maximumHeight))
            : (bottom, top);
    }
}
