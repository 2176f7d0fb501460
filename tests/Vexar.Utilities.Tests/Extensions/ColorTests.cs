namespace Vexar.Utilities.Tests;

public class ColorTests
{
    [Theory]
    [InlineData("FF8000", "FF8000FF")]
    [InlineData("0x#ff8000", "FF8000FF")]
    [InlineData("#FF800080", "FF800080")]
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
