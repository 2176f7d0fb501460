namespace Vexar.Core.Map;

/// <summary>A tile's shaped terrain, with a sample for each vertex. Neighbours both hold the edge between them.</summary>
public sealed class BuiltDozurTile(MapTileTransform pos, int meshAxisSize, int rasterSize) : IDozurTile, IDisposable
{
    private readonly int _rasterSize = rasterSize;
    private PixelTexture? _heightTex;

    public MapTileTransform T { get; } = pos;
    public int MeshAxisSize { get; set; } = meshAxisSize;

    public bool IsTerrainLoaded { get; set; }

    /// <summary>Alpha is not opacity, but the steepest step to a neighbouring vertex.</summary>
    public RasterArray<Color> TerrainColor { get; } = new(meshAxisSize, Axis.X, Color.Black);

    public bool IsWaterInfluenceAndShoreLoaded { get; set; }

    /// <summary>From -1 in open water, through 0 at the shore, to 1 far inland.</summary>
    public HeightRasterArray WaterInfluence { get; } = new(meshAxisSize, Axis.X, 0);

    /// <summary>Towards the nearest shore, or zero when none is near.</summary>
    public RasterArray<Vector2> ShoreDirection { get; } = new(meshAxisSize, Axis.X, Vector2.Zero);

    public bool IsWaterDepthTypeLoaded { get; set; }
    public RasterArray<WaterDepthType> WaterType { get; } = new(meshAxisSize, Axis.X, WaterDepthType.None);

    public bool IsHeightLoaded { get; set; }
    public HeightRasterArray Height { get; } = new(meshAxisSize, Axis.X, 0);
    public HeightRasterArray WaterHeight { get; } = new(meshAxisSize, Axis.X, 0);

    /// <summary>The height before relief, sinking and seams.</summary>
    public HeightRasterArray RawElevationAsHeight { get; } = new(meshAxisSize, Axis.X, 0);

    /// <summary>
    /// The heights as greys, in a picture of the raw tile's size, made when first asked for. Only the height bake writes
    /// it, which the map's pipe does not run: made with every tile, the pictures of a map's tiles held some 12 MB of
    /// blank pixels for good, and a walk over the map made 256 kB more of them for each tile it came to.
    /// </summary>
    public PixelTexture HeightTex => _heightTex ??= new(_rasterSize, _rasterSize, $"map_tile_{T.Id}_height");
    public float MinHeight { get; set; }
    public float MaxHeight { get; set; }
    public float HeightDiff { get; set; }

    public void Dispose() => _heightTex?.Destroy();

    public override string ToString()
    {
        var terrain = IsTerrainLoaded
            ? string.Format("terrain (loaded): '{0}x{1}' ", TerrainColor.XSize, TerrainColor.YSize)
            : "terrain (empty) ";
        var water = IsWaterInfluenceAndShoreLoaded
            ? string.Format("water (loaded): '{0}x{1}' ", WaterInfluence.XSize, WaterInfluence.YSize)
            : "water (empty) ";
        var height = IsHeightLoaded
            ? string.Format("height (loaded): '{0}x{1}' ", Height.XSize, Height.YSize)
            : "height (empty) ";
        return terrain + water + height;
    }
}
