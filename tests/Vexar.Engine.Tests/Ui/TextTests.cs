/*
 * Checks text from its tags to its drawn quads: stripping, the choice of typeface, shaping, line
 * breaking, shrinking and placement on pixels. Some tests read a string straight into a TextLayout
 * and look at its glyphs, advances and spans; others put a Label on the canvas and examine the
 * geometry of BuildBatches. Scripts outside the game's typeface depend on the fonts of the system,
 * so those tests skip themselves where a font is missing.
 */
namespace Vexar.Engine.Tests;

public sealed class TextTests : UiTest
{
    /// <summary>
    /// Tags may cross, and a closing tag with nothing to close still vanishes. A colour of four
    /// digits, an unknown tag and one cut short stay as text.
    /// </summary>
    [Theory]
    [InlineData("<b><color=#ff0000>a</b>\nb</color>", "a\nb")]
    [InlineData("<color=#00000000><i><s>a</s></i></b>", "a")]
    [InlineData("<color=#ff00>a<size=3><b", "<color=#ff00>a<size=3><b")]
    [InlineData("1 < 2 <b>><></b>", "1 < 2 ><>")]
    [InlineData("<i>😀<", "😀<")]
    public void Only_whole_known_tags_vanish(string text, string plain) =>
        Assert.Equal(plain, RichText.StripTags(text));

    // A name in Georgian or Japanese, which the game's typeface does not cover, is drawn from a typeface of the system
    // rather than as a row of boxes, and measured in it; a character that no typeface has is the replacement.
    [Theory]
    [InlineData("ნინო")]
    [InlineData("美咲")]
    public void A_character_that_the_typeface_lacks_comes_from_the_systems_fonts(string name)
    {
        var face = FontFace.Of(FontStyle.Bold);
        // One UTF-16 unit is enough to ask with, as the letters of both names lie outside the
        // surrogate range.
        if (SystemTypefaces.For(name[0], SkiaSharp.SKFontStyle.Bold) is null)
            Assert.Skip($"no typeface of this system has '{name[0]}'");

        var replacement = face.GlyphOf(0xFFFD);
        Assert.All(
            name.EnumerateRunes(),
            rune =>
            {
                var glyph = face.GlyphOf(rune.Value);
                Assert.NotSame(face, glyph.Face);
                Assert.NotEqual(replacement.Id, glyph.Id);
                Assert.True(glyph.Advance > 0);
            }
        );
        // U+E000 is for private use, so the search must end at the face itself and not at a font
        // of the system.
        Assert.Same(face, face.GlyphOf(0xE000).Face);
    }

    // Shaped, a joined script takes the forms of its letters within a word, marks sit on their letters, and an emoji
    // sequence is one picture; each is compared with the same characters each shaped on its own.
    [Theory]
    [InlineData("ليلى", true)]
    [InlineData("नमस्ते", true)]
    [InlineData("👩‍💻", true)]
    [InlineData("Zoë", false)]
    public void A_word_is_shaped_whole_by_its_typeface(string word, bool differsFromItsLetters)
    {
        var layout = new TextLayout();
        layout.Read(word, readTags: false, FontStyle.Bold, fixedAdvance: 0);
        var face = layout.Glyphs[0].Face;
        // The first character may be a surrogate pair, hence the conversion. A word that starts
        // beyond ASCII yet stayed in the game's bold face found no other typeface, so there is
        // nothing to compare.
        if (!face.Has(char.ConvertToUtf32(word, 0)) || (word[0] > 0x7F && face == FontFace.Of(FontStyle.Bold)))
            Assert.Skip($"no typeface of this system has '{word}'");

        var alone = word.EnumerateRunes().Select(rune => face.GlyphOf(rune.Value).Id).ToArray();
        var shaped = layout.Glyphs.ToArray().Select(glyph => glyph.Id).ToArray();
        Assert.Equal(differsFromItsLetters, !shaped.SequenceEqual(alone));
        // Glyph 0 is what a font draws for a character it lacks.
        Assert.DoesNotContain((ushort)0, shaped);
        Assert.Equal(layout.Advances.ToArray().Sum(), Measure(word), 3);
    }

    [Fact]
    public void A_mark_on_its_letter_reads_as_the_letter_made_with_it()
    {
        Assert.Equal(Measure("Zoë Chloé"), Measure("Zoe\u0308 Chloe\u0301"), 3);
        var layout = new TextLayout();
        layout.Read("a\u0301\u0316", readTags: false, FontStyle.Regular, fixedAdvance: 0);
        // The marks take no room of their own; the caret still stands after each character.
        Assert.Equal(layout.Advances[0], layout.Advances.ToArray().Sum(), 3);
        // Spans go by character and not by glyph: the letter and its two marks make three.
        Assert.Equal(3, layout.Spans.Length);
    }

    [Fact]
    public void Words_written_right_to_left_still_break_between_them()
    {
        var template = Add<Label>(new(0, 0, 900, 100), author: label => label.FontSize = 40);
        var word = template.Measure("ليلى").X;
        Assert.True(word > 0);
        // A row one and a half words wide holds one word but not two, so the height must be that
        // of two lines.
        Assert.Equal(2 * template.Measure("x").Y, template.Measure("ليلى ليلى", width: word * 1.5f).Y);
    }

    [Fact]
    public void Words_written_right_to_left_are_read_from_the_right_and_others_keep_their_place()
    {
        var label = Add<Label>(new(0, 0, 900, 100), author: label => label.FontSize = 40);
        label.Text = "Ash ليلى نور";
        Root.Require<Canvas>().BuildBatches(out var geometry);
        // A glyph is four vertices, of which 0 and 2 are opposite corners and give its left and
        // right edges.
        var quads = geometry
            .Vertices.ToArray()
            .Chunk(4)
            .Select(quad => (Left: quad[0].Position.X, Right: quad[2].Position.X))
            .ToArray();
        // Three Latin letters, then the first word written right to left, then the second, each drawn whole.
        var layout = new TextLayout();
        layout.Read(label.Text, readTags: false, FontStyle.Regular, fixedAdvance: 0);
        // "Ash " fills indices 0 to 3, so the first right-to-left word starts at 4; its four
        // letters and a blank put the second at 9. Count gives the glyphs of a word, which shaping
        // can make fewer than its letters. Blanks have no quads, so the words follow one another
        // directly in the slices below.
        var (letters, word) = (layout.Spans[4].Count, layout.Spans[9].Count);
        var first = quads[3..(3 + letters)];
        var second = quads[(3 + letters)..(3 + letters + word)];
        // A word as wide as three replacement characters was not found in any typeface.
        if (label.Measure("نور").X == label.Measure("\uFFFD\uFFFD\uFFFD").X)
            Assert.Skip("no typeface of this system has Arabic");
        Assert.True(quads[2].Right < second.Min(quad => quad.Left), "Latin stays on the left");
        Assert.True(second.Max(quad => quad.Right) < first.Min(quad => quad.Left), "the first word is on the right");
    }

    /// <summary>
    /// Sums the advances of the text in bold with tags left unread, in the layout's own units and
    /// not at a label's font size.
    /// </summary>
    private static float Measure(string text)
    {
        var layout = new TextLayout();
        layout.Read(text, readTags: false, FontStyle.Bold, fixedAdvance: 0);
        return layout.Advances.ToArray().Sum();
    }

    // Every glyph of a face is drawn on the same sheet, which a larger glyph grows: what an earlier glyph left there, or
    // the sheet's wider rows, must not show in the next.
    [Fact]
    public void A_glyph_comes_out_the_same_after_a_larger_one_on_the_shared_sheet()
    {
        var face = FontFace.Of(FontStyle.Bold | FontStyle.Italic);
        var (dot, large) = (face.GlyphOf('i').Id, face.GlyphOf('W').Id);

        var first = Coverage(dot, 19);
        // Without some solid ink, two blank pictures would pass as equal.
        Assert.Contains(first, alpha => alpha > 200);
        Assert.NotEqual(first.Length, Coverage(large, 150).Length);
        Assert.Equal(first, Coverage(dot, 19));
        Assert.True(face.Rasterize(face.GlyphOf(' ').Id, 19, 0, out _, out _).IsEmpty);

        byte[] Coverage(ushort id, float size)
        {
            var sheet = face.Rasterize(id, size, 0.25f, out var box, out var rowBytes);
            var rows = new byte[box.Width * box.Height];
            // Rows on the sheet lie rowBytes apart, which can be more than the box's width, so
            // they are copied one by one. The copy also keeps the first picture intact when the
            // next glyph is drawn over the sheet.
            for (var y = 0; y < box.Height; y++)
                sheet.Slice(y * rowBytes, box.Width).CopyTo(rows.AsSpan(y * box.Width));
            return rows;
        }
    }

    [Fact]
    public void Tags_may_close_in_any_order_and_hidden_text_keeps_its_room()
    {
        var label = Add<Label>(new(0, 0, 900, 100), author: label => label.Color = Color.White with { A = 0.5f });
        label.Text = "<b><color=#FF0000>a</b>b</color>c<color=#00000000>d</color>";
        Root.Require<Canvas>().BuildBatches(out var geometry);

        // Three quads for four letters: the clear "d" is not drawn. "b" stays red after the bold
        // tag closes, and the label's own alpha of 0.5 carries into the tag's colour.
        Color[] colors = [new(1, 0, 0, 0.5f), new(1, 0, 0, 0.5f), new(1, 1, 1, 0.5f)];
        Assert.Equal(colors, geometry.Vertices.ToArray().Chunk(4).Select(quad => quad[0].Color));
        // The width still counts "d", though it has no quad.
        Assert.Equal(label.Measure("<b>a</b>bcd").X, label.PreferredWidth);
    }

    /// <summary>
    /// At size 40 and half an em a letter, a letter is 20 wide and a row of 100 holds five. Eleven
    /// digits thus break as 5, 5 and 1, and "12-4567 1" as "12-", "4567" and "1". Blanks at a break
    /// take no room, a final newline opens another line, and empty text has no height.
    /// </summary>
    [Theory]
    [InlineData("", 0)]
    [InlineData("12345", 1)]
    [InlineData("12345   123", 2)]
    [InlineData("12345678901", 3)]
    [InlineData("12-4567 1", 3)]
    [InlineData("a\n\nb\n", 4)]
    public void Lines_break_at_blanks_and_hyphens_and_inside_words_that_are_too_long(string text, int lines)
    {
        var template = Template.Build(() => UiTransform.Create("Row")).SceneObject.Add<Label>();
        (template.FontSize, template.FixedAdvance) = (40, 0.5f);
        Assert.Equal(lines * 50, template.Measure(text, width: 100).Y);
    }

    // At 40 and half an em a letter, "Fuhgeddaboudit!" is 300 wide and breaks in a row of 200; words that fit keep the
    // label's size, and the height is that of the size kept.
    [Theory]
    [InlineData("Fuhgeddaboudit!", 1, true)]
    [InlineData("Go on then, go", 2, false)]
    public void A_label_that_keeps_words_whole_shrinks_rather_than_break_one(string text, int lines, bool shrinks)
    {
        var label = Add<Label>(
            new(0, 0, 200, 400),
            author: label =>
                (label.Text, label.FontSize, label.FixedAdvance, label.MinFontSize, label.KeepsWordsWhole) = (
                    text,
                    40,
                    0.5f,
                    20,
                    true
                )
        );
        var full = label.HeightOf(lines) * 40;
        // Shrunk, the word must stand on one line, no smaller than size 20 and lower than a line
        // at 40.
        if (shrinks)
            Assert.InRange(label.PreferredHeight, label.HeightOf(1) * 20, full - 1);
        else
            Assert.Equal(full, label.PreferredHeight, 3);
        label.KeepsWordsWhole = false;
        // Ten letters fit in a row, so at full size both texts need two lines once words may
        // break: "Fuhgeddabo" and "udit!" for the long one.
        Assert.Equal(label.HeightOf(2) * 40, label.PreferredHeight, 3);
    }

    [Fact]
    public void Text_shrinks_to_fit_and_is_cut_when_it_may_shrink_no_more()
    {
        var label = Add<Label>(new(0, 0, 200, 50), author: label => label.Text = "Rather a long name");
        Assert.True(label.IsOverflowing);
        label.MinFontSize = 16;
        Assert.False(label.IsOverflowing);

        (label.Text, label.Overflow) = (
            string.Concat(Enumerable.Repeat("long \ud83d漢\t\0 ", 5000)),
            TextOverflow.Ellipsis
        );
        Root.Require<Canvas>().BuildBatches(out var geometry);
        // The text has 50,000 characters, among them half a surrogate pair, a tab and a null. At
        // four vertices a glyph, at most 75 glyphs may be drawn, so what is cut must not reach the
        // geometry.
        Assert.InRange(geometry.VertexCount, 8, 300);
        // The box spans -540 to -340 here, with 3 units to spare on either side.
        Assert.All(geometry.Vertices.ToArray(), vertex => Assert.InRange(vertex.Position.X, -543, -337));
    }

    [Fact]
    public void Glyphs_lie_on_whole_pixels_at_their_own_size()
    {
        // At this size a pixel is two units, which is why positions are halved below.
        Display.Resize(540, 960);
        Add<Label>(
            new(10.3f, 20.7f, 333, 77),
            author: label => (label.Text, label.Alignment) = ("Sharp", Alignment.Center)
        );
        Host.Step();
        var texture = Root.Require<Canvas>().BuildBatches(out var geometry)[0].Texture;

        Assert.All(
            geometry.Vertices.ToArray().Chunk(4),
            quad =>
            {
                var corner = quad[0].Position.AsVector2() / 2;
                var pixels = (quad[2].Position - quad[0].Position).AsVector2() / 2;
                // The corner must already be whole, and the quad must cover as many pixels as it
                // takes texels from the texture, so that nothing is resampled.
                Assert.Equal((Vector2.Round(corner), pixels), (corner, (quad[2].Uv - quad[0].Uv) * texture.Width));
            }
        );
    }
}
