/*
 * Reads a feature's base and top heights, scales them, then has ExtrusionNode lift the flat mesh
 * to the top and hang walls from its outline. The wall height travels through the _height field,
 * so a node instance can handle only one feature at a time.
 */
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

    public override DozurFeatureController Process(IVectorFeaturePipeSubject handle)
    {
        _vertexCount = 0;
        if (!HasBase(handle))
            return handle.Value;
        QueryHeight(handle.Context.Feature, out var min, out var max);
        var scale = handle.Context.Scale;
        (min, max) = (scale * (_extrusionScale * min), scale * (max * _extrusionScale));
        // Set before the roof is made, because GenerateRoofMesh may lengthen it. A base of 10 and
        // a top of 30 lift the roof by 30 but hang walls of 20, leaving their feet 10 above the
        // ground.
        _height = max - min;
        GenerateRoofMesh(handle.Value.MeshData, min, max);
        // Comes after the roof, as the walls hang from the raised vertices and would be lifted
        // themselves if added first.
        GenerateWallMesh(handle.Value.MeshData);
        return handle.Value;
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
        // The swap changes the node's own fields, so it holds for later features too and is logged
        // once.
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
        // Only the top is held to the minimum: with a range of 5 to 20, a base of 3 and a top of
        // 30 give 3 and 20.
        return isRange
            ? (Math.Min(bottom, _maximumHeight), Math.Clamp(top, _minimumHeight, _maximumHeight))
            : (bottom, top);
    }
}
