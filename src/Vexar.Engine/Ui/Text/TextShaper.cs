using System.Globalization;
using System.Runtime.InteropServices;
using Shaping = HarfBuzzSharp;

namespace Vexar.Engine;

/// <summary>A glyph placed for a character: its face and id, and where it stands from the character's pen, in ems, y up.</summary>
internal readonly record struct PlacedGlyph(FontFace Face, ushort Id, float X, float Y);

/// <summary>The placed glyphs that a character draws, and whether it is of a word written right to left.</summary>
internal readonly record struct GlyphSpan(int First, int Count, bool IsRightToLeft = false);

/// <summary>
/// Turns characters into placed glyphs. Each word in one face is shaped whole, by the typeface's own rules, so that a
/// joined script joins, marks stack over their letters and emoji sequences become one picture. A word's glyphs belong
/// to the character that each cluster begins with, so that lines still break and carets still stand between characters;
/// a word written right to left is placed whole, at its first character.
/// </summary>
internal static class TextShaper
{
    private const int SpacesInTab = 4;

    private static readonly Shaping.Buffer Buffer = new();
    private static readonly List<int> Run = [];

    public static void Shape(
        ReadOnlySpan<StyledCharacter> characters,
        float fixedAdvance,
        List<float> advances,
        List<GlyphSpan> spans,
        List<PlacedGlyph> glyphs
    )
    {
        advances.Clear();
        spans.Clear();
        glyphs.Clear();
        for (var start = 0; start < characters.Length; )
        {
            if (fixedAdvance > 0 || FaceOfRun(characters, start, null) is not { } face)
            {
                var (advance, span) = Single(characters[start], fixedAdvance, glyphs);
                advances.Add(advance);
                spans.Add(span);
                start++;
                continue;
            }
            var end = start + 1;
            while (end < characters.Length && FaceOfRun(characters, end, face) == face)
                end++;
            ShapeRun(characters[start..end], face, advances, spans, glyphs);
            start = end;
        }
    }

    /// <summary>A character on its own, unshaped: a tab, a control, a cell of fixed width, or the ellipsis of a cut.</summary>
    public static (float Advance, GlyphSpan Span) Single(
        StyledCharacter character,
        float fixedAdvance,
        List<PlacedGlyph> glyphs
    )
    {
        var primary = FontFace.Of(character.Style);
        if (character.CodePoint == '\t')
            return (SpacesInTab * primary.GlyphOf(' ').Advance, default);
        if (TextLayout.IsInvisible(character.CodePoint))
            return (0, default);
        var (face, id, own) = primary.GlyphOf(character.CodePoint);
        var advance = fixedAdvance > 0 ? fixedAdvance : own;
        // In a cell of fixed width the letter stands in the middle.
        glyphs.Add(new(face, id, (advance - own) / 2, 0));
        return (advance, new(glyphs.Count - 1, 1));
    }

    /// <summary>
    /// The face that shapes a character into a run, or none where it stands alone: a blank, a control, or a character
    /// that no typeface has. A mark, a joiner or a selector of how to show the one before stays in that one's run.
    /// </summary>
    private static FontFace? FaceOfRun(ReadOnlySpan<StyledCharacter> characters, int index, FontFace? running)
    {
        var character = characters[index];
        if (
            character.CodePoint is ' ' or '\t'
            || CharUnicodeInfo.GetUnicodeCategory(character.CodePoint) == UnicodeCategory.Control
        )
            return null;
        var primary = FontFace.Of(character.Style);
        if (running is not null && index > 0 && characters[index - 1].Style == character.Style)
        {
            switch (CharUnicodeInfo.GetUnicodeCategory(character.CodePoint))
            {
                case UnicodeCategory.Format:
                case UnicodeCategory.NonSpacingMark
                or UnicodeCategory.EnclosingMark
                or UnicodeCategory.SpacingCombiningMark when running.Has(character.CodePoint):
                case UnicodeCategory.ModifierSymbol when running.IsColor:
                    return running;
            }
        }
        return primary.FaceFor(character.CodePoint);
    }

    private static void ShapeRun(
        ReadOnlySpan<StyledCharacter> run,
        FontFace face,
        List<float> advances,
        List<GlyphSpan> spans,
        List<PlacedGlyph> glyphs
    )
    {
        Run.Clear();
        foreach (var character in run)
            Run.Add(character.CodePoint);
        Buffer.ClearContents();
        Buffer.AddUtf32(CollectionsMarshal.AsSpan(Run));
        Buffer.GuessSegmentProperties();
        Buffer.Flags |= Shaping.BufferFlags.RemoveDefaultIgnorables;
        face.Shaper.Shape(Buffer);
        var infos = Buffer.GetGlyphInfoSpan();
        var positions = Buffer.GetGlyphPositionSpan();
        const float unit = 1f / FontFace.ShapingUnits;

        var first = advances.Count;
        for (var i = 0; i < run.Length; i++)
        {
            advances.Add(0);
            spans.Add(default);
        }

        // Right to left, the glyphs come in the order they are seen, so the word is placed whole.
        if (Buffer.Direction == Shaping.Direction.RightToLeft)
        {
            var pen = 0f;
            for (var g = 0; g < infos.Length; g++)
            {
                glyphs.Add(Place(face, infos[g], positions[g], pen));
                pen += positions[g].XAdvance * unit;
            }
            advances[first] = pen;
            for (var i = 0; i < run.Length; i++)
                spans[first + i] = new(glyphs.Count - infos.Length, i == 0 ? infos.Length : 0, IsRightToLeft: true);
            return;
        }

        // Left to right, the glyphs of each cluster follow one another, from the cluster's own pen.
        for (var g = 0; g < infos.Length; )
        {
            var cluster = (int)infos[g].Cluster;
            var (start, pen) = (glyphs.Count, 0f);
            for (; g < infos.Length && infos[g].Cluster == cluster; g++)
            {
                glyphs.Add(Place(face, infos[g], positions[g], pen));
                pen += positions[g].XAdvance * unit;
            }
            advances[first + cluster] += pen;
            spans[first + cluster] = new(start, glyphs.Count - start);
        }
    }

    private static PlacedGlyph Place(FontFace face, Shaping.GlyphInfo info, Shaping.GlyphPosition position, float pen)
    {
        const float unit = 1f / FontFace.ShapingUnits;
        return new(face, (ushort)info.Codepoint, pen + position.XOffset * unit, position.YOffset * unit);
    }
}
