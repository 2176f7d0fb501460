/*
 * Turns a marked-up string into a flat list of code points, each with the style, strike and colour
 * in force where it stands. Parse scans from the front and offers what follows a '<' to ApplyTag,
 * which either updates the nesting state or refuses, and then the bracket is read as text.
 * StripTags runs the same scan and keeps only the code points.
 */
using System.Text;

namespace Vexar.Engine;

/// <summary>
/// Reads the tags <c>b</c>, <c>i</c>, <c>s</c> and <c>color=#RRGGBB[AA]</c>. Each kind nests on its own, so they may
/// close in any order. Anything else in angle brackets is plain text.
/// </summary>
public static class RichText
{
    private const string ColorOpener = "color=#";
    /// <summary>
    /// A colour with alpha: 1 bracket, 7 characters of opener, 8 digits, 1 bracket. It bounds the
    /// search for '&gt;', so a stray '&lt;' never scans the rest of a long text.
    /// </summary>
    private const int LongestTag = 17;

    /// <summary>The text as the player reads it.</summary>
    public static string StripTags(string text)
    {
        if (!text.Contains('<'))
            return text;
        List<StyledCharacter> characters = [];
        Parse(text, readTags: true, FontStyle.Regular, characters, []);
        var plain = new StringBuilder(characters.Count);
        foreach (var character in characters)
            plain.Append(new Rune(character.CodePoint));
        return plain.ToString();
    }

    internal static void Parse(
        ReadOnlySpan<char> text,
        bool readTags,
        FontStyle baseStyle,
        List<StyledCharacter> output,
        Stack<Color> colors
    )
    {
        // The caller's collections are reused, so a colour left unclosed by an earlier text must
        // not leak into this one.
        output.Clear();
        colors.Clear();
        var depths = default(Depths);
        while (!text.IsEmpty)
        {
            if (readTags && text[0] == '<')
            {
                var end = text[..Math.Min(text.Length, LongestTag)].IndexOf('>');
                if (end > 0 && ApplyTag(text[1..end], ref depths, colors))
                {
                    text = text[(end + 1)..];
                    continue;
                }
            }

            // Half a surrogate pair decodes as the replacement character.
            Rune.DecodeFromUtf16(text, out var rune, out var length);
            text = text[length..];
            var style = baseStyle | (depths.Bold > 0 ? FontStyle.Bold : 0) | (depths.Italic > 0 ? FontStyle.Italic : 0);
            output.Add(new(rune.Value, style, depths.Struck > 0, colors.Count > 0 ? colors.Peek() : null));
        }
    }

    private static bool ApplyTag(ReadOnlySpan<char> tag, ref Depths depths, Stack<Color> colors)
    {
        var step = tag.StartsWith('/') ? -1 : 1;
        switch (step < 0 ? tag[1..] : tag)
        {
            case "b":
                // A closing tag with nothing open is still swallowed, and the floor at zero keeps
                // it from cancelling a later opening tag.
                depths.Bold = Math.Max(0, depths.Bold + step);
                return true;
            case "i":
                depths.Italic = Math.Max(0, depths.Italic + step);
                return true;
            case "s":
                depths.Struck = Math.Max(0, depths.Struck + step);
                return true;
            case "color" when step < 0:
                colors.TryPop(out _);
                return true;
        }

        var hex = tag.StartsWith(ColorOpener) ? tag[ColorOpener.Length..] : [];
        // Refusing a wrong digit count or unreadable digits leaves the tag visible as typed.
        if (hex.Length is not (6 or 8) || !Color.TryParse(hex, out var color))
            return false;
        colors.Push(color);
        return true;
    }

    private record struct Depths(int Bold, int Italic, int Struck);
}
