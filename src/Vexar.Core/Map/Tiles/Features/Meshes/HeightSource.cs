namespace Vexar.Core.Map;

/// <summary>Where a feature's mesh takes its heights from.</summary>
public enum HeightSource
{
    WaterHeight,
    RawElevationAsHeight,
    ProcessedHeight,
    Zero,
}

/// <summary>Reads a tile's heights by their source.</summary>
public static class HeightSourceExtensions
{
    public static float GetHeight(this HeightSource source, BuiltDozurTile tile, float x, float z) =>
        source switch
        {
            HeightSource.WaterHeight => tile.WaterHeight.QueryAsSurface(x, z),
            HeightSource.RawElevationAsHeight => tile.RawElevationAsHeight.QueryAsSurface(x, z),
            HeightSource.ProcessedHeight => tile.Height.QueryAsSurface(x, z),
            HeightSource.Zero => 0,
            _ => throw new UnhandledCaseException<HeightSource>(source),
        };
}
