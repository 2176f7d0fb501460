namespace Vexar.Core.Map;

/// <summary>A decoded feature of a vector tile.</summary>
/// <param name="Parts">
/// Its rings, lines or groups of points, clipped to the tile, from 0 to 1 eastwards and northwards. An outline runs
/// clockwise and is followed by its holes, which run the other way. A ring does not repeat its first point.
/// </param>
public sealed record VectorTileFeature(
    string LayerName,
    IReadOnlyDictionary<string, object> Properties,
    IReadOnlyList<Vector2[]> Parts
);
