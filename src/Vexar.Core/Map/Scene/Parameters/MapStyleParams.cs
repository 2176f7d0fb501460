namespace Vexar.Core.Map;

/// <summary>The look of the terrain's relief as a set; the map reads the same values from its tile settings.</summary>
public readonly record struct MapStyleParams(
    float ElevationScale,
    float ElevationPerlinUvScale,
    float ElevationPerlinHeightScale,
    float WaterInfluenceCurve
)
{
    public static readonly MapStyleParams Default = new(2, 0.1f, 3, 1.4f);
}
