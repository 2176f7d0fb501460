/*
 * Checks the numeric helpers by worked values: Roman numerals, height grids read as triangles,
 * Perlin noise, shortest paths and damped windows of samples. Grid tests use small planes whose
 * heights can be computed by hand, while the window tests add samples one after another and
 * compare the result with a sorted copy or a hand-picked rank. Each test builds its own inputs;
 * only the sample search touches shared state, by redirecting the console for the length of its
 * run.
 */
namespace Vexar.Utilities.Tests;

public sealed class CommonMathTests
{
    [Theory]
    [InlineData(0, "")]
    [InlineData(4, "IV")]
    [InlineData(1994, "MCMXCIV")]
    public void RomanNumeralsGoBothWays(int number, string roman) =>
        Assert.Equal((roman, number), (number.ToRomanNumeral(), roman.AsRomanNumeralToInt()));

    [Theory]
    [InlineData(0.7f, 0.2f)]
    [InlineData(0.2f, 0.7f)]
    public void BothHalvesOfACellLieInThePlaneOfASlope(float x, float y)
    {
        // Stored by rows, these heights form the plane 2x + 4y over one cell, so (0.7, 0.2) reads
        // 1.4 + 0.8 = 2.2 whichever half it falls in.
        float[] heights = [0, 2, 4, 6];
        Assert.Equal(2 * x + 4 * y, ArrayAsTriangulatedSurface.GetFloat(heights, 2, 2, x, y, Axis.X), 4);
        // The expected normal belongs to rises of 1 and 2, half the stored steps of 2 and 4, so it
        // cannot be derived from the height formula above.
        Assert.Equal(
            Vector3.Normalize(new(-1, 1, -2)).Z,
            ArrayAsTriangulatedSurface.GetNormal(heights, 2, 2, x, y, Axis.X).Z,
            4
        );
    }

    // A cell is cut from its lowest corner to its highest; a position on the cut takes the upper half.
    [Theory]
    [InlineData(0.7f, 0.2f, "0,0 1,1 1,0")]
    [InlineData(0.2f, 0.7f, "0,0 0,1 1,1")]
    [InlineData(0.5f, 0.5f, "0,0 0,1 1,1")]
    public void APositionFindsTheHalfOfItsCell(float fx, float fz, string corners)
    {
        ArrayAsTriangulatedSurface.GetTriData(
            new float[4],
            2,
            2,
            0,
            0,
            1,
            1,
            fx,
            fz,
            Axis.X,
            0f,
            out var t1X,
            out _,
            out var t1Z,
            out var t2X,
            out _,
            out var t2Z,
            out var t3X,
            out _,
            out var t3Z
        );
        Assert.Equal(corners, $"{t1X},{t1Z} {t2X},{t2Z} {t3X},{t3Z}");
    }

    [Fact]
    public void AGridLineIsFlatAndAPlaceOffTheGridReadsNothing()
    {
        // Positions are fractions of the whole grid: x = 0.5 across three columns lands exactly on
        // column 1, where the normal reads straight up although heights climb by 5 per column. An
        // x of 1.2 is past the edge and reads 0.
        float[] slope = [0, 5, 10, 0, 5, 10, 0, 5, 10];
        Assert.Equal(Vector3.Up, ArrayAsTriangulatedSurface.GetNormal(slope, 3, 3, 0.5f, 0.3f, Axis.X));
        Assert.Equal(0, ArrayAsTriangulatedSurface.GetFloat(slope, 3, 3, 1.2f, 0.5f, Axis.X));

        // Stored by columns, column 1 of row 2 of a grid 2 wide and 3 high lies at 2 + 1 × 3.
        ArrayAsTriangulatedSurface.SetTri([0, 1, 2, 3, 4, 5f], 2, 3, 1, 2, Axis.Y, -1, out var sample);
        Assert.Equal(5, sample);
        // Unlike GetFloat, a position outside the grid still yields a vector here; equal corners
        // keep the result independent of which ones are used.
        Assert.Equal(
            new(1, 1),
            ArrayAsTriangulatedSurface.GetVector2([new(1, 1), new(1, 1), new(1, 1), new(1, 1)], 2, 2, 3, -2, Axis.X)
        );
    }

    [Fact]
    public void NoiseMatchesItsReferenceValueAndIsHalfAtWholeNumbers()
    {
        Assert.Equal(0.56846, Perlin.perlin(3.14, 42, 7), 5);
        // Octaves are summed without dividing by their total weight: 0.5 × 1 + 0.5 × 0.5 = 0.75.
        Assert.Equal((0.5, 0.75), (Perlin.perlin(-3, 5, 255), Perlin.OctavePerlin(2, 3, 4, 2, 0.5)));
    }

    [Fact]
    public void TheSampleSearchPrintsItsDistances()
    {
        var (shown, console) = (new StringWriter(), Console.Out);
        // Console output is process-wide, so the finally block must restore it even when the
        // search throws.
        Console.SetOut(shown);
        try
        {
            DijkstraPath.Main([]);
        }
        finally
        {
            Console.SetOut(console);
        }
        var lines = shown.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal("Vertex    Distance from source", lines[0]);
        Assert.Equal("0 6 15 20 22 12 10 9 14", string.Join(' ', lines[1..].Select(line => line.Split("\t  ")[1])));
    }

    /// <summary>
    /// A zero in the matrix means no edge. Vertex 2 costs 9 directly but 1 + 2 = 3 through vertex
    /// 1, and vertex 3 has no edges.
    /// </summary>
    [Fact]
    public void ADetourCanBeShorterAndAnIslandIsUnreached() =>
        Assert.Equal(
            [0, 1, 3, DijkstraPath.Unreached],
            DijkstraPath.DijkstraAlgo(
                new[,]
                {
                    { 0, 1, 9, 0 },
                    { 1, 0, 2, 0 },
                    { 9, 2, 0, 0 },
                    { 0, 0, 0, 0 },
                },
                0,
                4
            )
        );

    [Fact]
    public void ADampedMedianAgreesWithSortingItsWindow()
    {
        var (median, random) = (new DampedMedianFloat(8, 0), new Random(1));
        for (var i = 0; i < 200; i++)
        {
            // The NaN stays in the window for eight adds; Order sorts it before every number, and
            // the median must rank it likewise.
            median.Add(i == 50 ? float.NaN : random.Next(10));
            Assert.Equal(median.GetValues().Order().ElementAt(4), median.Value);
        }
    }

    /// <summary>
    /// The rank counts from zero: window 3 gives 1.5, rounded to 2, the 9 of 1, 5, 9; window 5
    /// gives 2.5, also rounded to 2, the 5 of 1, 3, 5, 7, 9.
    /// </summary>
    [Theory]
    [InlineData(3, 9f)]
    [InlineData(4, 7f)]
    [InlineData(5, 5f)]
    public void AMediansRankIsHalfItsWindowRoundedToEven(int window, float expected)
    {
        var median = new DampedMedianFloat(window, 0);
        foreach (var sample in new float[] { 5, 9, 1, 7, 3 }.Take(window))
            median.Add(sample);
        Assert.Equal(expected, median.Value);
    }

    [Fact]
    public void AMedianAfterSetAllStillOverwritesTheSlotItWasAt()
    {
        var median = new DampedMedianFloat(4, 0);
        median.Add(5);
        median.Add(3);
        // The unfilled slots still hold the initial 0, so the window sorts to 0, 0, 3, 5 and rank
        // 2 is 3.
        Assert.Equal(3, median.Value);
        // SetAll replaces the values but not the write position, so the next sample goes to slot
        // 2.
        median.SetAll(1);
        median.Add(8);
        Assert.Equal([1, 1, 8, 1], median.GetValues());
    }

    /// <summary>
    /// The means are 2.5 and 1.5; truncating would give 2 and 1, rounding halves up 3 and 2.
    /// </summary>
    [Fact]
    public void AWholeNumberMeanRoundsHalvesToEven() =>
        Assert.Equal((2, 2), (new DampedAverageInt([2, 3]).Value, new DampedAverageInt([1, 2]).Value));

    [Fact]
    public void AComponentMedianStartsAtItsInitialValue() =>
        Assert.Equal(
            (new Vector2(1, 2), new Coordinate(1, 2)),
            (new DampedMedianVector2(3, new(1, 2)).Value, new DampedMedianCoordinate(3, new(1, 2)).Value)
        );

    // A kind of its own may take the window's operations over.
    [Theory]
    [InlineData(typeof(DampedAverage<float>))]
    [InlineData(typeof(DampedMedian<float>))]
    public void TheDampedBasesLeaveTheirWindowOperationsOpenToAKind(Type kind) =>
        Assert.All(
            new[] { "get_Value", "SetAll", "Add", "GetValues" },
            name => Assert.True(kind.GetMethod(name)!.IsVirtual && !kind.GetMethod(name)!.IsFinal, name)
        );
}
