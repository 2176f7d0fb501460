/*
 * Bundles a bright, a middle and a dark colour into one immutable value that can be blended,
 * picked from or turned into dyes. A style is built from three given colours or derived from the
 * bright one alone. The ready-made styles are static fields, and the error style reuses two
 * colours of the warning style, so it has to stay below it: static initialisers run from top to
 * bottom.
 */
namespace Vexar.Core.App;

/// <summary>The three colours that style a hex, an effect, a button, an item or a notification.</summary>
public readonly struct HexStyle
{
    public readonly Color Color;
    public readonly Color SecondaryColor;
    public readonly Color DarkColor;

    /// <summary>
    /// Stores the three colours unchecked. A default HexStyle skips this, and its three colours are
    /// then default ones.
    /// </summary>
    public HexStyle(Color color, Color secondaryColor, Color darkColor)
    {
        Color = color;
        SecondaryColor = secondaryColor;
        DarkColor = darkColor;
    }

    public static readonly HexStyle Default = new(
        new Color(1, 1, 1, 1),
        new Color(0.5f, 0.5f, 0.7f, 1),
        new Color(0.2f, 0.2f, 0.4f, 1)
    );
    public static readonly HexStyle NotificationDefault = new(
        new Color(1, 1, 1, 1),
        Tint(36, 83, 90),
        Tint(36, 83, 90)
    );
    /// <summary>
    /// The bright colour comes from Palette at full strength, while the two tints have an alpha of
    /// 64 / 255, about 0.25.
    /// </summary>
    public static readonly HexStyle WarningDefault = new(Palette.WarningYellow, Tint(180, 25, 50), Tint(150, 30, 0));
    public static readonly HexStyle ErrorDefault = new(
        ColorMore.ColorFromHex("FA9191"),
        WarningDefault.SecondaryColor,
        WarningDefault.DarkColor
    );

    /// <summary>Derives the two darker colours from the bright one.</summary>
    public HexStyle(Color color)
        : this(color, color.GetWithDeltaHsv(0, 0.1f, -0.1f), color.GetWithDeltaHsv(0, 0.2f, -0.2f)) { }

    /// <summary>
    /// Mixes each colour with its counterpart, so a p of 0.3 lies 30 % of the way from a to b.
    /// </summary>
    public static HexStyle Lerp(HexStyle a, HexStyle b, float p) =>
        new(
            Color.Mix(a.Color, b.Color, p),
            Color.Mix(a.SecondaryColor, b.SecondaryColor, p),
            Color.Mix(a.DarkColor, b.DarkColor, p)
        );

    public Color GetColor(StyleColorSource source) =>
        source switch
        {
            StyleColorSource.Bright => Color,
            StyleColorSource.Mid => SecondaryColor,
            StyleColorSource.Dark => DarkColor,
            _ => throw new UnhandledCaseException<StyleColorSource>(source),
        };

    /// <summary>The three colours as dyes of the red, green and blue channels.</summary>
    public DyeChange[] GetDyes(DyeColorMode mode, float scale) =>
        [
            new(mode, true, false, false, false, Color, scale),
            new(mode, false, true, false, false, SecondaryColor, scale),
            new(mode, false, false, true, false, DarkColor, scale),
        ];

    public override string ToString() => $"bright: {Color}, mid: {SecondaryColor}, dark: {DarkColor}";

    private static Color Tint(int r, int g, int b) => new(r / 255f, g / 255f, b / 255f, 64 / 255f);
}

/// <summary>One of the colours of a style.</summary>
public enum StyleColorSource
{
    Bright,
    Mid,
    Dark,
}
