/*
 * Checks the small value types and helpers on their own: curves, gradients, colours, noise and
 * random ranges. Expected values are exact results of simple inputs, except for noise, which is
 * judged by its spread over many samples. Only the random test needs a host, and it then swaps
 * Rand.Source for a rigged generator to reach the upper end.
 */
namespace Vexar.Engine.Tests;

public sealed class ValueTests
{
    /// <summary>
    /// Between the keys at 1 and 3 the value falls from 4 to 0, so 2.5 gives 4 - 4 * 0.75 = 1.
    /// </summary>
    [Theory]
    [InlineData(-1, 2)]
    [InlineData(0.5, 3)]
    [InlineData(1, 4)]
    [InlineData(2.5, 1)]
    [InlineData(9, 0)]
    public void ALinearCurveRunsStraightAndLevelsOffAtItsEnds(float time, float value) =>
        Assert.Equal(value, Curve.Linear((0f, 2f), (1f, 4f), (3f, 0f)).Evaluate(time), 1e-5f);

    [Fact]
    public void CurvesEaseAndStepAndGradientsBlend()
    {
        // Smooth easing gives 3t² - 2t³, which at 0.25 is 0.1875 - 0.03125.
        Assert.Equal(0.15625f, Curve.Eased((0f, 0f), (1f, 1f)).Evaluate(0.25f), 1e-5f);
        // An infinite slope out of a key holds its value until the next key.
        Assert.Equal(
            5f,
            new Curve(new CurveKey(0f, 5f, OutSlope: float.PositiveInfinity), new CurveKey(1f, 9f)).Evaluate(0.9f)
        );

        // The keys are given out of order, so the gradient has to sort them itself.
        var gradient = new Gradient((1f, Color.White), (0.5f, Color.Black));
        Assert.Equal([Color.Black, Color.Gray, Color.White], new[] { 0f, 0.75f, 2f }.Select(gradient.Evaluate));
    }

    [Theory]
    [InlineData("#f80", "FF8800FF")]
    [InlineData("12345678", "12345678")]
    [InlineData("#c01f9a", "C01F9AFF")]
    [InlineData("#12345", null)]
    [InlineData("#ggg", null)]
    public void ColoursSurviveTheirNotations(string text, string? hex)
    {
        Assert.Equal(hex, Color.TryParse(text, out var color) ? color.ToHex(withAlpha: true) : null);
        // Rejected text comes through here too, with whatever colour TryParse left behind.
        var (hue, saturation, value) = color.ToHsv();
        Assert.Equal(color.ToHex(), Color.FromHsv(hue, saturation, value).ToHex());
        Assert.Equal(color.ToHex(), color.ToLinear().ToGamma().ToHex());
    }

    [Fact]
    public void NoiseIsSmoothAndUsesItsRange()
    {
        var samples = Enumerable.Range(-2000, 4000).Select(i => Noise.At(i * 0.02f, i * 0.007f)).ToArray();
        Assert.InRange(samples.Min(), 0f, 0.3f);
        Assert.InRange(samples.Max(), 0.7f, 1f);
        // Neighbouring samples lie about 0.02 apart, so a jump at a cell border, also at negative
        // coordinates, would break the 0.04 limit.
        Assert.All(samples.Zip(samples.Skip(1)), pair => Assert.Equal(pair.First, pair.Second, 0.04f));
    }

    [Fact]
    public void FloatRangesIncludeBothEndsAndWholeRangesExcludeTheLimit()
    {
        using var host = new HeadlessHost();
        Assert.Equal([2, 3, 4], Enumerable.Range(0, 200).Select(_ => Rand.Range(2, 5)).Distinct().Order());
        // An empty range returns its start.
        Assert.Equal(3, Rand.Range(3, 3));

        Rand.Source = new Highest();
        Assert.Equal(7f, Rand.Range(2f, 7f));
    }

    private sealed class Highest : Random
    {
        /// <summary>
        /// Rand.Range reaches exactly 7 with this, so its float form must draw through this
        /// whole-number overload.
        /// </summary>
        public override int Next(int minValue, int maxValue) => maxValue - 1;
    }
}
