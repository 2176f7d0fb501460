namespace Vexar.Utilities.Tests;

public class ColorTests
{
    [Theory]
    [InlineData("FF8000", "FF8000FF")]
    [InlineData("0x#ff8000", "FF8000FF")]
    [InlineData("#FF800080", "FF800080")]
    public void HexTextsRoundTrip(string text, string expected) =>
        Assert.Equal(expected, ColorMore.ColorFromHex(text).ToHexWithAlpha());

    [Fact]
    public void HueWrapsOverBothEnds()
    {
        Assert.Equal(-1, Color.Gray.GetHue());
        Assert.Equal(351, Color.Red.GetHueShifted(-10).GetHue(), 0.01f);
        Assert.Equal(Color.Red, Color.Red.GetHueShifted(-1));
        Assert.Equal(355, ColorMore.ColorFromHsv(350, 1, 1).GetHueShiftedTowards(10, 5).GetHue(), 0.01f);
        Assert.Equal(Color.White, new Color(1, 0.5f, 0, 0.3f).AsBlackAndWhite());
    }
}
