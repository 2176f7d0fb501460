namespace Vexar.Core.Map;

/// <summary>Everything that one showing of the map is configured by.</summary>
/// <param name="TilePullSize">The radius, in tiles, that is kept around the player.</param>
/// <param name="TileMeshSize">The terrain's vertices along one side of a tile.</param>
public readonly record struct MapMasterParams(
    VexarMapPullManifest Pull,
    VexarMapResourceManifest Resources,
    VexarMapTileSettings Tile,
    AssetId<DozurTile> TileId,
    AssetId<DozurFeatureController> FeatureId,
    int TilePullSize,
    int TileMeshSize,
    float TileMeshVertexHeightOffset
);
