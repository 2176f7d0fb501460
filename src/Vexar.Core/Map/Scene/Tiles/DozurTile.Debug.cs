namespace Vexar.Core.Map;

// Pictures of a tile's rasters in the debug lines, laid over the tile, for looking into how a tile was built. Nothing
// in the game calls them.
public sealed partial class DozurTile
{
    /// <summary>How long each line of a raster's picture stays.</summary>
    public const float DebugTime = 180;

    private const int NormalGridSize = 25;
    private const int ShoreGridSize = 16;

    [CallFromInspector]
    public void DrawHeight()
    {
        var n = Raw.MeshAxisSize + 1;
        DrawRasterArrayAsX(
            Built.Height,
            RasterQuery,
            _ => Color.Red,
            DefaultDrawRasterArrayGetHeight,
            n.Some(),
            n.Some()
        );
    }

    [CallFromInspector]
    public void DrawHeightByIndex() =>
        DrawRasterArrayAsX(
            Built.Height,
            static (raster, x, y) =>
                raster.QueryAsIndex((int)MathF.Round(x * (raster.XSize - 1)), (int)MathF.Round(y * (raster.YSize - 1))),
            _ => Color.Red,
            p => p.Val,
            default,
            default
        );

    [CallFromInspector]
    public void DrawNormals() =>
        DrawRasterArrayAsLines(
            Built.Height,
            (_, x, y) => Built.Height.QueryNormalAsSurface(x, y),
            normal => normal,
            normal => normal.ToNormalColor(),
            NormalGridSize.Some(),
            NormalGridSize.Some()
        );

    [CallFromInspector]
    public void DrawWaterInfluence() =>
        DrawRasterArrayAsLines(
            Built.WaterInfluence,
            RasterQuery,
            v => new(0, 1 + 10 * MathF.Abs(v), 0),
            v => v > 0 ? Color.Green : Color.Blue,
            default,
            default
        );

    [CallFromInspector]
    public void DrawShoreDirection() =>
        DrawRasterArrayAsLines(
            Built.ShoreDirection,
            static (raster, x, y) =>
                ArrayAsTriangulatedSurface.GetVector2(raster.Data, raster.XSize, raster.YSize, x, y, raster.MainAxis),
            d => new(d.X, 1, d.Y),
            d => new(d.X, d.Y, 1, 1),
            ShoreGridSize.Some(),
            ShoreGridSize.Some()
        );

    [CallFromInspector]
    public void DrawRawElevationAsHeight() =>
        DrawRasterArrayAsX(
            Built.RawElevationAsHeight,
            RasterQuery,
            _ => Color.Green,
            DefaultDrawRasterArrayGetHeight,
            default,
            default
        );

    [CallFromInspector]
    public void DrawRawElevation() =>
        DrawRasterArrayAsX(Raw.Elevation, RasterQuery, _ => Color.Blue, p => p.Val, default, default);

    [CallFromInspector]
    public void DrawWater() =>
        DrawRasterArrayAsX(
            Raw.IsWater,
            RasterQuery,
            isWater => isWater ? Color.Blue : Color.Green,
            DefaultDrawRasterArrayGetHeight,
            default,
            default
        );

    [CallFromInspector]
    public void DrawPark() =>
        DrawRasterArrayAsX(
            Raw.IsPark,
            RasterQuery,
            isPark => isPark ? Color.Green : Color.Black,
            DefaultDrawRasterArrayGetHeight,
            default,
            default
        );

    [CallFromInspector]
    public void DrawRawNatureColor() =>
        DrawRasterArrayAsX(
            Raw.NatureColor,
            static (raster, x, y) => raster.QueryAsSurface(x, y),
            color => color with { A = 1 },
            p => DefaultDrawRasterArrayGetHeight(p) + 1,
            default,
            default
        );

    [CallFromInspector]
    public void DrawTerrainColor() =>
        DrawRasterArrayAsX(
            Built.TerrainColor,
            static (raster, x, y) => raster.QueryAsSurface(x, y),
            color => color with { A = 1 },
            DefaultDrawRasterArrayGetHeight,
            default,
            default
        );

    public static T RasterQuery<T>(RasterArray<T> data, float x, float y)
        where T : struct => data.QueryAsSurface(x, y);

    /// <summary>The terrain's height under the point.</summary>
    public float DefaultDrawRasterArrayGetHeight<T>(DrawRasterArrayGetHeightParams<T> p) =>
        Built.Height.QueryAsSurface(p.XProgress, p.YProgress);

    /// <summary>A cross one unit above each point of the grid, its outer points on the tile's edges.</summary>
    public void DrawRasterArrayAsX<T>(
        RasterArray<T> subject,
        Func<RasterArray<T>, float, float, T> getSample,
        Func<T, Color> getColor,
        Func<DrawRasterArrayGetHeightParams<T>, float> getHeight,
        Option<int> widthOverride,
        Option<int> heightOverride
    )
        where T : struct
    {
        var (width, height) = (widthOverride.ValOr(subject.XSize), heightOverride.ValOr(subject.YSize));
        if (width < 1)
            return;
        for (var i = 0; i < width; i++)
        for (var j = 0; j < height; j++)
        {
            var (x, y) = (Progress(i, width - 1), Progress(j, height - 1));
            var val = getSample(subject, x, y);
            var h = getHeight(new(x, y, val));
            DebugMore.DrawX(OverTile(x, y, h + 1), getColor(val), DebugTime, 2f / width);
        }
    }

    /// <summary>
    /// From one unit above the terrain at each point of the grid, a line along the sample's delta. The grid stops a
    /// step short of the far edges. The sample may be of another type than the raster's (a normal read off heights).
    /// </summary>
    public void DrawRasterArrayAsLines<TRaster, T>(
        RasterArray<TRaster> subject,
        Func<RasterArray<TRaster>, float, float, T> getSample,
        Func<T, Vector3> getDelta,
        Func<T, Color> getColor,
        Option<int> widthOverride,
        Option<int> heightOverride
    )
        where TRaster : struct
    {
        var (width, height) = (widthOverride.ValOr(subject.XSize), heightOverride.ValOr(subject.YSize));
        for (var i = 0; i < width; i++)
        for (var j = 0; j < height; j++)
        {
            var (x, y) = ((float)i / width, (float)j / height);
            var val = getSample(subject, x, y);
            var from = OverTile(x, y, Built.Height.QueryAsSurface(x, y) + 1);
            DebugLines.DrawLine(from, from + getDelta(val) + Vector3.UnitY, getColor(val), DebugTime);
        }
    }

    // A grid of one point lies at the tile's near corner.
    private static float Progress(int i, int last) => last > 0 ? (float)i / last : 0;

    private Vector3 OverTile(float x, float y, float height) =>
        Transform.Position
        + new Vector3(
            -HalfScaleInEngineMeters + x * ScaleInEngineMeters,
            height,
            -HalfScaleInEngineMeters + y * ScaleInEngineMeters
        );
}

/// <summary>A point of a raster's picture, as a fraction of the tile each way, and the sample read there.</summary>
public readonly record struct DrawRasterArrayGetHeightParams<T>(float XProgress, float YProgress, T Val);
