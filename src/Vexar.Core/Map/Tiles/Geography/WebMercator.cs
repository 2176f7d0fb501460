namespace Vexar.Core.Map;

/// <summary>
/// Converts between places (latitude, longitude), mercator metres (east, north) and tiles. A latitude beyond the edge
/// of the projection counts as on it, and a value that is not a finite number counts as 0.
/// </summary>
public static class WebMercator
{
    /// <summary>Half the width of the world, in metres.</summary>
    public const double OriginShift = 20037508.342789244;
    public const double MaxLatitude = 85.0511287798066;

    public static DoubleVector2 LatLonToMeters(DoubleVector2 latLon) => LatLonToMeters(latLon.X, latLon.Y);

    public static DoubleVector2 LatLonToMeters(double latitude, double longitude)
    {
        var radians = double.DegreesToRadians(Math.Clamp(Finite(latitude), -MaxLatitude, MaxLatitude));
        return new DoubleVector2(Finite(longitude) / 180, Math.Asinh(Math.Tan(radians)) / Math.PI) * OriginShift;
    }

    public static DoubleVector2 MetersToLatLon(DoubleVector2 meters) =>
        new(
            double.RadiansToDegrees(Math.Atan(Math.Sinh(Finite(meters.Y) / OriginShift * Math.PI))),
            Finite(meters.X) / OriginShift * 180
        );

    /// <summary>The side of a tile, in metres.</summary>
    public static double TileSize(int zoom) => 2 * OriginShift / (1L << zoom);

    public static MapTileId TileAt(DoubleVector2 latLon, int zoom) => TileAtMeters(LatLonToMeters(latLon), zoom);

    public static MapTileId TileAtMeters(DoubleVector2 meters, int zoom)
    {
        var column = Math.Floor((Finite(meters.X) + OriginShift) / TileSize(zoom));
        var row = Math.Floor((OriginShift - Finite(meters.Y)) / TileSize(zoom));
        return new(zoom, (int)column, (int)Math.Clamp(row, 0, (1L << zoom) - 1));
    }

    public static MercatorRect TileBounds(MapTileId tile)
    {
        var size = TileSize(tile.Z);
        return new(Corner(tile.X, tile.Y), Corner(tile.X + 1.0, tile.Y + 1.0));

        DoubleVector2 Corner(double column, double row) => new(column * size - OriginShift, OriginShift - row * size);
    }

    /// <summary>The place halfway between a tile's edges, in degrees.</summary>
    public static DoubleVector2 TileCenter(MapTileId tile)
    {
        var bounds = TileBounds(tile);
        return (MetersToLatLon(bounds.Min) + MetersToLatLon(bounds.Max)) / 2;
    }

    /// <summary>The tiles that a rectangle touches, row by row from the north-west.</summary>
    public static IEnumerable<MapTileId> Cover(MercatorRect rect, int zoom)
    {
        var (first, last) = (TileAtMeters(rect.Min, zoom), TileAtMeters(rect.Max, zoom));
        for (var y = first.Y; y <= last.Y; y++)
        for (var x = first.X; x <= last.X; x++)
            yield return new(zoom, x, y);
    }

    private static double Finite(double value) => double.IsFinite(value) ? value : 0;
}
