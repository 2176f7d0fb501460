namespace Vexar.Core.Map;

/// <summary>Where a tile lies on the globe, and how large it is in the scene.</summary>
public readonly struct MapTileTransform(MapTileId id, int zoom, float worldScale)
{
    public MapTileId Id { get; } = id;
    public CanonicalMapTileId CanonicalTileId { get; } = id.Canonical;

    /// <summary>The centre of the tile.</summary>
    public Coordinate Coordinate { get; } = WebMercator.TileCenter(id).ToCoordinate();
    public int Zoom { get; } = zoom;

    /// <summary>The side of the tile, in scene units.</summary>
    public float WorldScale { get; } = worldScale;
    public float HalfWorldScale => WorldScale * 0.5f;
    public float LatitudeHeight { get; } = Math.Abs(CenterOf(id.North).Latitude - CenterOf(id.South).Latitude) * 0.5f;

    public float LongitudeWidth => 360f / (1L << Id.Z);
    public MercatorRect Rect { get; } = WebMercator.TileBounds(id);

    private static Coordinate CenterOf(MapTileId tile) =>
        WebMercator.TileCenter(tile.Canonical.Unwrapped).ToCoordinate();
}
