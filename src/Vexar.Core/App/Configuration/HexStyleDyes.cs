namespace Vexar.Core.App;

/// <summary>The styles that take the game's palette, and a style as the dyes of a prop or a body.</summary>
public static class HexStyleDyes
{
    extension(HexStyle)
    {
        // Properties, as the palette holds a style in turn and the two must not initialise each other.
        public static HexStyle WarningDefault =>
            new(Palette.WarningYellow, HexStyle.Tint(180, 25, 50), HexStyle.Tint(150, 30, 0));
        public static HexStyle ErrorDefault =>
            HexStyle.WarningDefault with
            {
                Color = ColorMore.ColorFromHex("FA9191"),
            };
    }

    extension(HexStyle style)
    {
        /// <summary>The three colours as dyes of the red, green and blue channels.</summary>
        public DyeChange[] GetDyes(DyeColorMode mode, float scale) =>
            [
                new(mode, true, false, false, false, style.Color, scale),
                new(mode, false, true, false, false, style.SecondaryColor, scale),
                new(mode, false, false, true, false, style.DarkColor, scale),
            ];
    }
}
