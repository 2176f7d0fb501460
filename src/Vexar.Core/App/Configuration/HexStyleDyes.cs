namespace Vexar.Core.App;

/// <summary>A style as the dyes of a prop or a body.</summary>
public static class HexStyleDyes
{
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
