namespace Vexar.Core.Map;

/// <summary>A tile's shaped terrain, with a sample for each vertex. Neighbours both hold the edge between them.</summary>
public sealed class BuiltDozurTile(MapTileTransform pos, int meshAxisSize, int rasterSize) : IDozurTile, IDisposable
{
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

    /// <summary>The heights as greys. It is made on first use, as most tiles never need it.</summary>
    public PixelTexture HeightTex => _heightTex ??= new(rasterSize, rasterSize, $"map_tile_{T.Id}_height");
    public float MinHeight { get; set; }
    public float MaxHeight { get; set; }
    public float HeightDiff { get; set; }

    public void Dispose() => _heightTex?.Destroy();

    public override string ToString()
    {
        return Layer("terrain", IsTerrainLoaded)
            + Layer("water", IsWaterInfluenceAndShoreLoaded)
            + Layer("height", IsHeightLoaded);

        string Layer(string name, bool isLoaded) =>
            isLoaded ? $"{name} (loaded): '{Height.XSize}x{Height.YSize}' " : $"{name} (empty) ";
    }
}
