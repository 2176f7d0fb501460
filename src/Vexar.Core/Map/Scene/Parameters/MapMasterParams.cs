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
)
{
    public override string ToString() => GetType().FullName!;

    /// <summary>The parameters for the detail and radius that the player chose.</summary>
    public static MapMasterParams From(
        IConfig config,
        IAppResourceRepo resources,
        string owner = nameof(MapMasterParams),
        string operation = nameof(From)
    )
    {
        var data = resources.Data;
        var detail = config.Get(Configs.MapTileDetail);
        var tile = detail switch
        {
            MapTileDetail.Normal => data.MapTileNormalDetail,
            MapTileDetail.High => data.MapTileHighDetail,
            _ => Unhandled.Case(owner, detail, data.MapTileNormalDetail, operation: operation),
        };
        var radius = config.Get(Configs.MapTilePullRadius);
        var pullSize = radius switch
        {
            MapTilePullRadius.Small => tile.SmallMapPullSize,
            MapTilePullRadius.Normal => tile.NormalMapPullSize,
            MapTilePullRadius.Large => tile.LargeMapPullSize,
            _ => Unhandled.Case(owner, radius, 1, operation: operation),
        };
        return new(
            data.MapPullManifest,
            tile.ResourceManifest,
            tile,
            resources.Prefabs.MapTile.Id,
            resources.Prefabs.MapVectorFeature.Id,
            pullSize,
            TileMeshSize: 6,
            TileMeshVertexHeightOffset: 0
        );
    }
}
