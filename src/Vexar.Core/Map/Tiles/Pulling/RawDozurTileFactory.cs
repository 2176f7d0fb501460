namespace Vexar.Core.Map;

/// <summary>Makes raw tiles with textures of their own.</summary>
public sealed class RawDozurTileFactory(MapMasterParams mapParams) : IRawDozurTileFactory
{
    /// <summary>Whether each tile keeps its nature picture, which is otherwise dropped once it is sampled.</summary>
    public bool CreateNatureImage { get; set; }
    public bool CreateElevationImage { get; set; }

    public RawDozurTile Get(MapTileId id)
    {
        var size = mapParams.Pull.RawRasterSize;
        var raw = new RawDozurTile(
            new(id, mapParams.Tile.TileZoom, mapParams.Tile.TileEngineScale),
            mapParams.TileMeshSize,
            size,
            Image("structure"),
            CreateNatureImage ? Image("nature") : null,
            CreateElevationImage ? Image("elevation") : null,
            destroyTexturesOnDispose: true
        );
        raw.SetAllStatuses(RawTileStatus.Waiting);
        return raw;

        PixelTexture Image(string layer) => new(size, size, $"map_tile_{id}_{layer}_rgba");
    }
}
