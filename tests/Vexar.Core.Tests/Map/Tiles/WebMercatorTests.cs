/*
 * Checks WebMercator's conversions between places, metres and tile numbers, with latitude in X and
 * longitude in Y.
 */
namespace Vexar.Core.Tests;

public sealed class WebMercatorTests
{
    [Fact]
    public void APlaceLiesInsideItsTile()
    {
        var place = new DoubleVector2(51.5074, -0.1278);
        var tile = new MapTileTransform(WebMercator.TileAt(place, 17), 17, 30);

        Assert.Equal(new(17, 65489, 43584), tile.Id);
        Assert.Equal(305.748, tile.Rect.Size.Y, 3);
        Assert.InRange(place.X - tile.Coordinate.Latitude, -tile.LatitudeHeight / 2, tile.LatitudeHeight / 2);
        Assert.InRange(place.Y - tile.Coordinate.Longitude, -tile.LongitudeWidth / 2, tile.LongitudeWidth / 2);
        Assert.Equal(place.X, WebMercator.MetersToLatLon(WebMercator.LatLonToMeters(place)).X, 9);
    }

    /// <summary>
    /// At zoom 17 columns and rows run from 0 to 131071. Longitude wraps, so 180 lands in column 0,
    /// while latitude is held at the edge rows and unusable numbers fall to the middle, 65536.
    /// </summary>
    [Theory]
    [InlineData(0.001, 180, 0, 65535)]
    [InlineData(0.001, -180.001, 131071, 65535)]
    [InlineData(90, 0.001, 65536, 0)]
    [InlineData(-89, 0.001, 65536, 131071)]
    [InlineData(double.NaN, double.PositiveInfinity, 65536, 65536)]
    public void EveryPlaceHasATileThatCanBeFetched(double latitude, double longitude, int x, int y) =>
        Assert.Equal(new(17, x, y), WebMercator.TileAt(new(latitude, longitude), 17).Canonical);

    /// <summary>
    /// Zoom 2 has columns 0 to 3; longitude 190 gives column 4, left unwrapped so the cover stays
    /// contiguous.
    /// </summary>
    [Fact]
    public void ACoverRunsOnAcrossTheDateLine() =>
        Assert.Equal(
            [new(2, 3, 1), new(2, 4, 1)],
            WebMercator.Cover(new(WebMercator.LatLonToMeters(20, 170), WebMercator.LatLonToMeters(10, 190)), 2)
        );
}
