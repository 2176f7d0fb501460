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
        Assert.Equal(height, new HeightRasterArray(2, Axis.X, 0, [0, 0, 0, 1]).QueryAsSurface(x, y), 5);
        Assert.Equal(corner, new RasterArray<int>(2, Axis.X, -1, [0, 1, 2, 3]).QueryAsSurface(x, y));
    }

    [Fact]
    public void AStrayWriteIsDroppedAndAStrayReadIsClamped()
    {
        using var host = new HeadlessHost();
        var raster = new RasterArray<int>(2, Axis.X, -1, [0, 1, 2, 3]);
        raster.Set(2, 0, 9);
        raster.Set(1.01f, 0f, 9);
        raster.Set([9, 9, 9]);
        raster.Set(1f, 1f, 4);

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
}
