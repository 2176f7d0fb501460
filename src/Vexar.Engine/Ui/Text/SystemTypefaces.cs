using SkiaSharp;

namespace Vexar.Engine;

/// <summary>
/// The typefaces installed on the machine, asked for a character that the game's own typeface lacks. The system's own
/// font matching picks the typeface (fontconfig on Linux), as it would for any other program, emoji included.
/// </summary>
internal static class SystemTypefaces
{
    // One typeface for each family and cut, however many characters it was found for, so that each is loaded once.
    private static readonly Dictionary<(string Family, int Weight, SKFontStyleSlant Slant), SKTypeface> Found = [];

    /// <summary>The system's typeface for the character in a style like the one asked for, or none.</summary>
    public static SKTypeface? For(int codePoint, SKFontStyle style)
    {
        var match = SKFontManager.Default.MatchCharacter(null, style, null, codePoint);
        if (match is null)
            return null;
        // A match that lacks the glyph after all is the matcher's last resort, and no better than the box.
        bool has;
        using (var font = new SKFont(match))
            has = font.GetGlyph(codePoint) != 0;
        var key = (match.FamilyName, match.FontWeight, match.FontSlant);
        if (!has || Found.TryGetValue(key, out var known))
        {
            match.Dispose();
            return has ? Found[key] : null;
        }
        return Found[key] = match;
    }
}
