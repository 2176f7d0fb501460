/*
 * Keeps each colour as hex text and as a Color, deriving one form from the other.
 */
namespace Vexar.Core.Ui;

/// <summary>The two colours of the gradient behind a screen.</summary>
public readonly record struct WallpaperPalette(string TopHex, string BottomHex, Color TopColor, Color BottomColor)
{
    public WallpaperPalette(Color top, Color bottom)
        : this(top.ToHexWithAlpha(), bottom.ToHexWithAlpha(), top, bottom) { }

    /// <summary>
    /// The text is stored as given, so two spellings of one colour make unequal palettes.
    /// </summary>
    public WallpaperPalette(string topHex, string bottomHex)
        : this(topHex, bottomHex, ColorMore.ColorFromHex(topHex), ColorMore.ColorFromHex(bottomHex)) { }
}
