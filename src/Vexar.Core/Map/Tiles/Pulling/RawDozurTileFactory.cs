namespace Vexar.Core.Map;

/// <summary>
/// Makes raw tiles with textures of their own. A tile that goes gives its textures back for the next, so that walking
/// over the map makes no new picture memory, which is large enough to cost a full collection.
/// </summary>
/// <param name="format">The pixel format that the device makes pictures in best, which names them.</param>
/// <param name="spare">
/// The textures given back, which the factories that follow one another share: a tile kept from the last map, let go of
/// under the next, gives its picture to the next. Kept by a factory of its own, they would outlive it on the graphics
/// device, which holds a texture whose only copy it has until the texture is destroyed; the map lets go of them as it
/// goes.
/// </param>
public sealed class RawDozurTileFactory(
    IAppResourceRepo appResourceRepo,
    MapMasterParams mapParams,
    TextureFormat format,
    Stack<PixelTexture> spare
) : IRawDozurTileFactory
{
    // As many as a walk lets go of in a row before it pulls new tiles; the rest are destroyed.
    public const int MostSpare = 32;

    private readonly IAppResourceRepo _appResourceRepo = appResourceRepo;
    private readonly MapMasterParams _mapParams = mapParams;
    private readonly TextureFormat _textureFormat = format;
    private readonly Stack<PixelTexture> _spare = spare;

    public RawDozurTileFactory(IAppResourceRepo appResourceRepo, MapMasterParams mapParams, TextureFormat format)
        : this(appResourceRepo, mapParams, format, []) { }

    /// <summary>Whether each tile keeps its nature picture, which is otherwise dropped once it is sampled.</summary>
    public bool CreateNatureImage { get; set; }
    public bool CreateElevationImage { get; set; }

    public RawDozurTile Get(MapTileId id)
    {
        var size = _mapParams.Pull.RawRasterSize;
        var raw = new RawDozurTile(
            new(id, _mapParams.Tile.TileZoom, _mapParams.Tile.TileEngineScale),
            _mapParams.TileMeshSize,
            size,
            Image("_structure_", isDrawn: true),
            CreateNatureImage ? Image("_nature_") : null,
            CreateElevationImage ? Image("_elevation_") : null,
            destroyTexturesOnDispose: true
        )
        {
            GiveBack = Keep,
        };
        raw.SetAllStatuses(RawTileStatus.Waiting);
        return raw;

        // The structure is drawn over the ground, and then only the device needs its pixels.
        PixelTexture Image(string layer, bool isDrawn = false)
        {
            var name = "map_tile_" + id + layer + _textureFormat.ToString().ToLowerInvariant();
            while (_spare.TryPop(out var spare))
                if (spare.IsDestroyed)
                    continue;
                else if (spare.Width == size && spare.Height == size)
                {
                    // A picture that then fails to load must not show the last tile's.
                    spare.Name = name;
                    spare.Clear();
                    return spare;
                }
                else
                    // Of another map's size, it would otherwise be dropped and live on on the device.
                    spare.Destroy();
            return new(size, size, name) { KeepsPixelsOnDevice = isDrawn };
        }
    }

    private void Keep(PixelTexture texture)
    {
        if (_spare.Count < MostSpare)
            _spare.Push(texture);
        else
            texture.Destroy();
    }
}
