using System.Globalization;

namespace Vexar.Utilities.Tests;

public class ColorTests
{
    [Theory]
    [InlineData("FF8000", "FF8000FF")]
    [InlineData("0x#ff8000", "FF8000FF")]
    [InlineData("#FF800080", "FF800080")]
    [InlineData("FF8000801", "FF8000FF")]
    // White space around a digit of a pair is read past.
    [InlineData("FF80 0", "FF8000FF")]
    public void HexTextsRoundTrip(string text, string expected) =>
        Assert.Equal(expected, ColorMore.ColorFromHex(text).ToHexWithAlpha());

    // A text that does not spell a colour shows as magenta, with one error saying which text it was.
    [Theory]
    [InlineData("0XFF8000")]
    [InlineData("#F80")]
    [InlineData("GG8000")]
    public void ABadHexTextGivesMagentaAndOneError(string text)
    {
        using var engine = new HeadlessHost();

        Assert.Equal(Color.Magenta, ColorMore.ColorFromHex(text));
        Assert.StartsWith($"error parsing color '{text.TrimStart('#')}': '", Assert.Single(engine.Logged).Message);
    }

    [Fact]
    public void HexDigitsTruncateEachChannel() => Assert.Equal("FF7F00", ColorMore.ToHex(new Color(1, 0.5f, 0, 1)));

    // The colour's numbers keep their point even where the player's culture writes a comma.
    [Fact]
    public void ColorTagsWrapTheTextInTheTruncatedHexAndShowTheNumbersInvariantly()
    {
        var held = CultureInfo.CurrentCulture;
        var comma = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        comma.NumberFormat.NumberDecimalSeparator = ",";
        CultureInfo.CurrentCulture = comma;
        try
        {
            Assert.Equal("<color=#FF0000>x</color>", "x".WithColorTag(Color.Red));
            Assert.Equal(
                "<color=#FF7F00>RGBA(1.000, 0.500, 0.000, 0.250)</color>",
                new Color(1, 0.5f, 0, 0.25f).ToColorString()
            );
        }
        finally
        {
            CultureInfo.CurrentCulture = held;
        }
    }

    [Fact]
    public void BrightnessScalesByTheLargestChannelAndAveragesKeepEveryChannel()
    {
        Assert.Equal(new Color(0.5f, 0.25f, 0, 1), new Color(1, 0.5f, 0, 0.2f).WithBrightness(0.5f));
        Assert.Equal(new Color(0.5f, 0.25f, 0, 0.3f), new Color(0.8f, 0.4f, 0, 1).WithAlphaAndBrightness(0.3f, 0.5f));
        Assert.Equal(
            new Color(0.5f, 0.5f, 0, 0.5f),
            new[] { new Color(1, 0, 0, 1), new Color(0, 1, 0, 0) }.AverageColorSet()
        );
    }

    // A negative target leaves its component alone; overrides come before the shift and the range.
    [Fact]
    public void TargetsAndOverridesReplaceSingleComponents()
    {
        var faintRed = Color.Red.WithAlpha(0.4f);
        Assert.Equal(new Color(0.5f, 0, 0, 1), faintRed.GetAsAdjustedForSaturationAndValue(-1, 0.5f));
        Assert.Equal(Color.White, faintRed.GetAsAdjustedForSaturationAndValue(0, -1));
        Assert.Equal(Color.Black, faintRed.GetAsAdjustedForSaturationAndValue(-1, 0));
        Assert.Equal(
            [new Color(0, 1, 0, 1), new Color(1, 0.5f, 0.5f, 1), new Color(0.5f, 0, 0, 1)],
            [faintRed.GetWithHue(120), faintRed.GetWithSat(0.5f), faintRed.GetWithVal(0.5f)]
        );
        Assert.Equal(
            ColorMore.ColorFromHsv(10, 0.5f, 0.75f, 1),
            Color.Blue.ModifyHsv(10f.Some(), 0, 0, 360, default, -0.5f, 0.2f, 1, 0.5f.Some(), 1, 0, 0.75f)
        );
    }

    [Fact]
    public void HueWrapsOverBothEnds()
    {
        Assert.Equal(-1, Color.Gray.GetHue());
        Assert.Equal(351, Color.Red.GetHueShifted(-10).GetHue(), 0.01f);
        Assert.Equal(Color.Red, Color.Red.GetHueShifted(-1));
        Assert.Equal(new Color(0, 1, 0.5f), ColorMore.ColorFromHsv(510, 1, 1, 1));
        // Below zero nothing is taken round: a hue of -400 is in the last sector, a third of the way back.
        var belowATurn = ColorMore.ColorFromHsv(-400, 1, 1, 1);
        Assert.Equal((1f, 0f), (belowATurn.R, belowATurn.G));
        Assert.Equal(5 / 3f, belowATurn.B, 0.0001f);
        Assert.Equal(355, ColorMore.ColorFromHsv(350, 1, 1, 1).GetHueShiftedTowards(10, 5).GetHue(), 0.01f);
        Assert.Equal(Color.White, new Color(1, 0.5f, 0, 0.3f).AsBlackAndWhite());
    }

    [Fact]
    public void HueComesFromTheLargestChannelAndGoesBackByItsSector()
    {
        Assert.Equal(
            [0f, 90f, 120f, 240f, 330f],
            [
                Color.Red.GetHue(),
                new Color(0.5f, 1, 0).GetHue(),
                Color.Green.GetHue(),
                Color.Blue.GetHue(),
                new Color(1, 0, 0.5f).GetHue(),
            ]
        );
        Assert.Equal(new Color(0.5f, 1, 0), ColorMore.ColorFromHsv(90, 1, 1, 1));
        Assert.Equal(new Color(0, 0.5f, 1, 0.5f), ColorMore.ColorFromHsv(210, 1, 1, 0.5f));
        Assert.Equal(new Color(0.25f, 0.25f, 0.25f, 0.5f), ColorMore.ColorFromHsv(77, 0, 0.25f, 0.5f));
        Assert.Equal(1, new Color(0, 0, 1, 0.5f).GetWithDeltaHsv(10, 0, 0).A);
        // The deltas add to each component; saturation and value stop at 0 and 1, and the hue wraps.
        Assert.Equal(Color.Green, Color.Red.WithAlpha(0.5f).GetWithDeltaHsv(120, 0.5f, 0));
        var shifted = Color.Red.ModifyHsv(-10, -0.5f, -0.25f);
        shifted.ColorToHsv(out var h, out var s, out var v);
        Assert.Equal((351f, 0.5f, 0.75f), (MathF.Round(h, 3), s, v));
        Assert.Equal(Color.Black, Color.Red.GetWithDeltaHsv(0, 0, -2));
        Assert.Equal(10, ColorMore.ColorFromHsv(350, 1, 1, 1).GetHueShiftedTowards(10, 30).GetHue(), 0.01f);
        // A step of exactly the distance lands on the target too, not a degree short of it across the wrap.
        Assert.Equal(10, ColorMore.ColorFromHsv(350, 1, 1, 1).GetHueShiftedTowards(10, 20).GetHue(), 0.01f);
    }

    // A quarter of the way into each sector tells its three channels apart: the rising one, the falling one and the
    // floor. The alpha given is kept, and the hue read back is the one the colour was made from.
    [Theory]
    [InlineData(15, 1, 0.25f, 0)]
    [InlineData(75, 0.75f, 1, 0)]
    [InlineData(135, 0, 1, 0.25f)]
    [InlineData(195, 0, 0.75f, 1)]
    [InlineData(255, 0.25f, 0, 1)]
    [InlineData(315, 1, 0, 0.75f)]
    public void EachOfTheSixSectorsMixesItsOwnChannels(float hue, float r, float g, float b)
    {
        var color = ColorMore.ColorFromHsv(hue, 1, 1, 0.5f);
        Assert.Equal(new Color(r, g, b, 0.5f), color);
        Assert.Equal(hue, color.GetHue(), 0.001f);
    }

    [Fact]
    public void ALinearisedBlendRaisesEveryChannelOfTheClampedMix()
    {
        var half = ColorMore.LerpAndLinearize(Color.Black, Color.White, 0.5f);
        Assert.Equal(0.2176f, half.R, 0.0001f);
        Assert.Equal((half.R, half.R, 1f), (half.G, half.B, half.A));
        Assert.Equal(Color.White, ColorMore.LerpAndLinearize(Color.Black, Color.White, 2));
        Assert.Equal(half.R, ColorMore.LerpAndLinearize(Color.Black.WithZeroAlpha(), Color.White, 0.5f).A);
    }
}
