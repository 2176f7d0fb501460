/*
 * Builds raw tiles around textures that belong to the app's resources and not to the tile. Get
 * therefore tells the tile not to destroy them on disposal, which would take them from the other
 * tiles that show them.
 */
namespace Vexar.Core.Map;

/// <summary>Makes raw tiles that share the app's one-pixel textures.</summary>
public sealed class DummyRawDozurTileFactory(IAppResourceRepo appResourceRepo, MapMasterParams mapParams)
    : IRawDozurTileFactory
{
    public RawDozurTile Get(MapTileId id)
    {
        var clear = (PixelTexture)appResourceRepo.Textures.ClearPixel.Val!;
        var black = (PixelTexture)appResourceRepo.Textures.BlackPixel.Val!;
        var raw = new RawDozurTile(
            new(id, mapParams.Tile.TileZoom, mapParams.Tile.TileEngineScale),
            mapParams.TileMeshSize,
            mapParams.Pull.RawRasterSize,
            structureImage: clear,
            natureImage: black,
            elevationImage: clear,
            destroyTexturesOnDispose: false
        );
        raw.SetAllStatuses(RawTileStatus.Waiting);
        return raw;
    }
}
