namespace Vexar.Core.Map;

/// <summary>What the nodes may read while they make a feature's object.</summary>
/// <param name="Scale">The side of the tile, in scene units.</param>
public readonly record struct VectorFeaturePipeContext(
    RawDozurTile Raw,
    BuiltDozurTile Built,
    DozurVectorFeature Feature,
    MapMasterParams MapParams,
    Vector3 TileWorldspacePosition,
    float Scale
)
{
    public MapTileTransform T => Raw.T;

    /// <summary>Places a point of the tile in the feature's object, whose origin is the tile's centre.</summary>
    public Vector3 ToObjectSpace(Vector3 point) => (point - new Vector3(0.5f, 0, 0.5f)) * Scale;
}
