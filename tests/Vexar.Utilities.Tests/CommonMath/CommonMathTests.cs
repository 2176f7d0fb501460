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
        float[] heights = [0, 2, 4, 6];
        Assert.Equal(2 * x + 4 * y, ArrayAsTriangulatedSurface.GetFloat(heights, 2, 2, x, y, Axis.X), 4);
        Assert.Equal(
            Vector3.Normalize(new(-1, 1, -2)).Z,
            ArrayAsTriangulatedSurface.GetNormal(heights, 2, 2, x, y, Axis.X).Z,
            4
        );
    }

    [Fact]
    public void NoiseMatchesItsReferenceValue() => Assert.Equal(0.56846, Perlin.perlin(3.14, 42, 7), 5);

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
            median.Add(i == 50 ? float.NaN : random.Next(10));
            Assert.Equal(median.GetValues().Order().ElementAt(4), median.Value);
        }
    }
}
