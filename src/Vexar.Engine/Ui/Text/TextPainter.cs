/*
 * Builds a label's geometry from a layout that must already hold that label's lines. Paint adds
 * the outline copies, then the text itself, then the selection and caret. Measures in ems from the
 * layout and in units from the label are turned into pixels for placing and rounding, and Add
 * turns each finished quad back into units.
 */
namespace Vexar.Engine;

/// <summary>Turns a label's lines into quads. It works in whole pixels, so that glyphs are never resampled.</summary>
internal readonly struct TextPainter
{
    private const float StrikeHeight = 0.28f;
    private const float StrokeWidth = 0.07f;
    private const float SelectionAlpha = 0.3f;
    private const int OutlineSteps = 8;

    private readonly Label _label;
    private readonly TextLayout _layout;
    private readonly float _pixelsPerUnit;
    private readonly float _em;
    private readonly Rect _box;

    public TextPainter(Label label, TextLayout layout, Rect rect, float fontSize, float pixelsPerUnit)
    {
        (_label, _layout) = (label, layout);
        // Capped so that an em never exceeds the largest glyph size. Add divides by this same
        // capped value, so the text keeps its size in units.
        _pixelsPerUnit = MathF.Min(pixelsPerUnit, GlyphCache.LargestSize / fontSize);
        _em = fontSize * _pixelsPerUnit;
        _box = new(rect.Min * _pixelsPerUnit, rect.Size * _pixelsPerUnit);
    }

    /// <summary>
    /// At least one pixel, so thin strokes survive small text: an em of 10 gives 0.7 and so 1, an
    /// em of 40 gives 2.8 and so 3.
    /// </summary>
    private float Stroke => MathF.Max(1, MathF.Round(StrokeWidth * _em));

    public void Paint(Geometry geometry)
    {
        geometry.Clear();
        if (_label.OutlineColor.A > 0)
        {
            var reach = MathF.Max(1, _label.OutlineWidth * _pixelsPerUnit);
            for (var step = 0; step < OutlineSteps; step++)
            {
                // Eight directions, 45 degrees apart. With a reach of 1 the diagonals, 0.71 each
                // way, round to a full pixel, so the copies land on all eight neighbours.
                var (sin, cos) = MathF.SinCos(step * MathF.Tau / OutlineSteps);
                PaintLines(geometry, Vector2.Round(new Vector2(cos, sin) * reach), _label.OutlineColor);
            }
        }
        // Added after the rims so that the text lies over them.
        PaintLines(geometry, Vector2.Zero, null);
        PaintMarks(geometry);
    }

    /// <summary>Where the baseline of a line begins.</summary>
    private Vector2 StartOf(int line, float width)
    {
        var place = _label.Alignment.FromTopLeft();
        // The free height is shared out by the alignment: with 100 pixels of box, 40 of text and a
        // place of 0.5, the text starts 30 below the top. Text taller than the box makes this
        // negative and spills upwards. An empty text counts as one line, so that a caret still has
        // a place.
        var top = _box.Top - (_box.Height - _label.HeightOf(Math.Max(1, _layout.Lines.Length)) * _em) * place.Y;
        var drop = FontFace.Baseline + line * FontFace.LineHeight * _label.LineSpacing;
        return Vector2.Round(new(_box.Left + (_box.Width - width * _em) * place.X, top - drop * _em));
    }

    private void PaintLines(Geometry geometry, Vector2 offset, Color? outline)
    {
        var size = GlyphCache.NearestSize(_em);
        for (var index = 0; index < _layout.Lines.Length; index++)
        {
            var line = _layout.Lines[index];
            var pen = StartOf(index, line.Width) + offset;
            // An end equal to the line's start means that no run is open yet.
            var (rightToLeftEnd, mirror) = (line.Start, 0f);
            for (var i = line.Start; i < line.End; i++)
            {
                var advance = _layout.Advances[i] * _em;
                // Words written right to left are read from the right, with the blanks between them, so a run of them
                // is drawn mirrored within its own room.
                if (i >= rightToLeftEnd && _layout.Spans[i].IsRightToLeft)
                    (rightToLeftEnd, mirror) = RightToLeftRun(i, line.End, pen.X);
                // Reflects the character's room about the mirror. For advances of 30, 10 and 20
                // from x = 100, the mirror is 130 and the three land at 130, 120 and 100. The pen
                // itself keeps moving rightwards, so text after the run needs no correction.
                var at = i < rightToLeftEnd ? pen with { X = mirror - (pen.X - mirror) - advance } : pen;
                var character = _layout.Characters[i];
                var color = character.Color is { } tagged
                    ? tagged with
                    {
                        A = tagged.A * _label.Color.A,
                    }
                    : _label.Color;
                // The rim takes the character's alpha too, so faded text does not leave a strong
                // outline behind.
                if (outline is { } rim)
                    color = rim with { A = rim.A * color.A };
                if (color.A > 0)
                    PaintCharacter(geometry, i, character, at, advance, size, color, outline is null);
                pen.X += advance;
            }
        }
    }

    /// <summary>Where a run of words written right to left ends, and the point about which it is mirrored.</summary>
    private (int End, float Mirror) RightToLeftRun(int start, int lineEnd, float startX)
    {
        // The end moves only past right-to-left characters, so blanks after the last such word
        // stay outside the mirrored room.
        var (end, width) = (start, 0f);
        for (var i = start; i < lineEnd; i++)
        {
            if (_layout.Spans[i].IsRightToLeft)
                end = i + 1;
            else if (_layout.Characters[i].CodePoint is not (' ' or '\t'))
                break;
        }
        for (var i = start; i < end; i++)
            width += _layout.Advances[i] * _em;
        return (end, startX + width / 2);
    }

    private void PaintCharacter(
        Geometry geometry,
        int index,
        StyledCharacter character,
        Vector2 pen,
        float advance,
        float size,
        Color color,
        bool isFace
    )
    {
        var span = _layout.Spans[index];
        foreach (var glyph in _layout.Glyphs.Slice(span.First, span.Count))
        {
            var (uv, box) = GlyphCache.At(pen.X + glyph.X * _em, glyph.Face, glyph.Id, size);
            // A glyph in its own colours, such as an emoji, takes only the text's fading.
            var ink = glyph.Face.IsColor && isFace ? Color.White with { A = color.A } : color;
            // The pen's height is already whole, so rounding the glyph's own rise is enough to
            // keep whole pixels vertically.
            Add(geometry, box with { Y = box.Y + pen.Y + MathF.Round(glyph.Y * _em) }, uv, ink);
        }
        // Spans the advance and not the glyphs, so blanks are struck as well and the line runs on
        // unbroken.
        if (character.IsStruck)
            Add(
                geometry,
                new(pen.X, pen.Y + MathF.Floor(StrikeHeight * _em), advance, Stroke),
                GlyphCache.Solid,
                color
            );
    }

    private void PaintMarks(Geometry geometry)
    {
        var (caret, from, to) = _label.Marks;
        if (caret is null && from == to)
            return;
        // Marks are measured from the start of the first line, in units.
        var start = StartOf(0, _layout.Width);
        var line = new Rect(
            start.X,
            start.Y - (FontFace.LineHeight - FontFace.Baseline) * _em,
            0,
            FontFace.LineHeight * _em
        );
        // With only a caret, from equals to and this has no width, so Add drops it.
        var selection = line with { X = line.X + from * _pixelsPerUnit, Width = (to - from) * _pixelsPerUnit };
        Add(geometry, selection, GlyphCache.Solid, _label.Color with { A = _label.Color.A * SelectionAlpha });
        if (caret is { } x)
            Add(
                geometry,
                line with
                {
                    X = MathF.Round(line.X + x * _pixelsPerUnit),
                    Width = Stroke,
                },
                GlyphCache.Solid,
                _label.Color
            );
    }

    private void Add(Geometry geometry, Rect pixels, Rect uv, Color color)
    {
        if (!pixels.IsEmpty)
            geometry.AddRect(new(pixels.Min / _pixelsPerUnit, pixels.Size / _pixelsPerUnit), uv, color);
    }
}
