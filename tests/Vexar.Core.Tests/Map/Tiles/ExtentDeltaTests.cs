namespace Vexar.Core.Tests;

public sealed class ExtentDeltaTests
{
    // Offsets on an axis or a diagonal come twice; the last row keeps the three tiles nearest its axis.
    [Theory]
    [InlineData(1, 17, 9)]
    [InlineData(2, 41, 21)]
    [InlineData(3, 81, 45)]
    [InlineData(4, 113, 61)]
    [InlineData(5, 177, 93)]
    public void An_extent_of_each_radius_has_its_offsets_and_tiles(int radius, int entries, int tiles)
    {
        var deltas = MapExtentsSolver.GetDeltas(radius).ToArray();

        Assert.Equal((entries, tiles), (deltas.Length, deltas.Distinct().Count()));
        Assert.Equal(new ExtentDelta(0, 0), deltas[0]);
    }

    [Fact]
    public void Radius_two_leaves_out_its_corners()
    {
        var deltas = MapExtentsSolver.GetDeltas(2).ToHashSet();

        Assert.DoesNotContain(new ExtentDelta(2, 2), deltas);
        Assert.DoesNotContain(new ExtentDelta(-2, -2), deltas);
        Assert.Contains(new ExtentDelta(2, -1), deltas);
        Assert.Contains(new ExtentDelta(-1, 2), deltas);
    }
}
