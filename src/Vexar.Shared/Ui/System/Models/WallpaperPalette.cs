namespace Vexar.Core.Ui;

/// <summary>The two colours of the gradient behind a screen.</summary>
public readonly struct WallpaperPalette
{
    public WallpaperPalette(Color top, Color bottom) =>
        (TopHex, BottomHex, TopColor, BottomColor) = (top.ToHexWithAlpha(), bottom.ToHexWithAlpha(), top, bottom);

    /// <summary>The texts are kept as they are given; the colours are read from them.</summary>
    public WallpaperPalette(string topHex, string bottomHex) =>
        (TopHex, BottomHex, TopColor, BottomColor) = (
            topHex,
            bottomHex,
            ColorMore.ColorFromHex(topHex),
            ColorMore.ColorFromHex(bottomHex)
        );

    public string TopHex { get; }
    public string BottomHex { get; }
    public Color TopColor { get; }
    public Color BottomColor { get; }
}
