/*
 * Checks how square rasters answer reads by index and by surface position, where 0 to 1 spans the
 * tile, and how they treat writes, slopes and averages. Values are laid out row by row, so in a 2
 * by 2 raster entry 1 is the corner at x = 1, y = 0. Bad indices are reported as errors rather
 * than thrown.
 */
namespace Vexar.Core.Tests;

public sealed class RasterArrayTests
{
    [Theory]
    [InlineData(0.75f, 0.25f, 0.25f, 1)]
    [InlineData(0.2f, 0.7f, 0.2f, 2)]
    [InlineData(0.5f, 0.5f, 0.5f, 3)]
    [InlineData(1, 0.9f, 0, 1)]
    [InlineData(7, 7, 1, 3)]
    [InlineData(float.NaN, -1, 0, 0)]
    public void HeightsLieOnTrianglesAndOtherValuesComeFromTheNearestCorner(float x, float y, float height, int corner)
    {
        // With only the far corner raised to 1, the two triangles give the smaller of x and y
        // inside the square: (0.75, 0.25) gives 0.25 and (0.2, 0.7) gives 0.2. A position of (7,
        // 7) is clamped to that far corner, and NaN reads as 0.
        Assert.Equal(height, new HeightRasterArray(2, Axis.X, 0, [0, 0, 0, 1]).QueryAsSurface(x, y), 5);
        Assert.Equal(corner, new RasterArray<int>(2, Axis.X, -1, [0, 1, 2, 3]).QueryAsSurface(x, y));
    }

    [Fact]
    public void AStrayWriteIsDroppedAndAStrayReadIsClamped()
    {
        using var host = new HeadlessHost();
        var raster = new RasterArray<int>(2, Axis.X, -1, [0, 1, 2, 3]);
        // The next three writes each log one error and change nothing: an index past the last
        // column, a position past 1, and three values for four cells. Only the fourth write lands,
        // turning the last 3 into a 4.
        raster.Set(2, 0, 9);
        raster.Set(1.01f, 0f, 9);
        raster.Set([9, 9, 9]);
        raster.Set(1f, 1f, 4);

        // Each axis is clamped and reported in turn, x first, so the second message already shows
        // x as 0. The read ends at (0, 1), which holds 2.
        Assert.Equal(2, raster.QueryAsIndex(-3, 5));
        Assert.Equal("0, 1\n2, 4", raster.ToString());
        Assert.Equal(5, host.Errors.Count);
        Assert.Equal(
            [
                "RasterArray::QueryAsIndex out of bounds (0, 0, 2, 2) @ (-3, 5) x < 0, clamped",
                "RasterArray::QueryAsIndex out of bounds (0, 0, 2, 2) @ (0, 5) y > 1, clamped",
            ],
            host.Errors.Skip(3).Select(entry => entry.Message)
        );
    }

    // A slope that climbs one sample's spacing per sample leans at half a right angle; the tile's edges, grid lines and
    // the world beyond the tile face straight up.
    [Theory]
    [InlineData(0.53f, 0.41f, -0.7071f, 0.7071f)]
    [InlineData(0, 0.41f, 0, 1)]
    [InlineData(0.53f, 1, 0, 1)]
    [InlineData(1.2f, 0.41f, 0, 1)]
    [InlineData(0.53f, -0.1f, 0, 1)]
    public void ASlopeFacesAwayFromItsRiseAndTheEdgesFaceUp(float x, float y, float normalX, float normalY)
    {
        var slope = new HeightRasterArray(17, Axis.X, 0, [.. Enumerable.Range(0, 17 * 17).Select(i => i % 17 * 17f)]);
        var normal = slope.QueryNormalAsSurface(x, y);
        Assert.Equal(0, Vector3.Distance(new(normalX, normalY, 0), normal), 3);
        Assert.Equal(Vector3.UnitY, new HeightRasterArray(17, Axis.X, 0).QueryNormalAsSurface(x, y));
    }

    [Fact]
    public void ARastersMeanAndSharesAreFractionsAndNothingForAnEmptyOne()
    {
        var marks = new RasterArray<bool>(17, Axis.X, false, [.. Enumerable.Range(0, 17 * 17).Select(i => i < 17)]);
        Assert.Equal(17f / 289, marks.Average(), 6);
        Assert.Equal(2.5f, new RasterArray<float>(2, Axis.X, 0, [1, 2, 3, 4]).Average());
        // An empty raster has no cells to divide by, and its mean must be 0 rather than NaN.
        Assert.Equal(0, new RasterArray<float>(0, Axis.X, 0).Average());
        Assert.Equal(0, new RasterArray<bool>(0, Axis.X, false).Average());
        Assert.Equal(0.25f, new RasterArray<int>(2, Axis.X, 0, [0, 7, 0, 0]).PercentEqualTo(7));
    }
}
