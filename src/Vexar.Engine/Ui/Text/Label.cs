using System.Diagnostics.CodeAnalysis;

namespace Vexar.Engine;

/// <summary>Text in a rectangle. It can be measured at any time, also on a template and without a window.</summary>
public sealed class Label : Graphic, IHasSizeWish
{
    private const float ShrinkStep = 0.94f;

    // Layout asks for the same sizes again and again: the text on unbroken lines, and its height at one width.
    private float? _preferredWidth;
    private (float Width, float Height)? _wrappedHeight;
    private float _builtDensity;
    private float _lastDensity;

    public Label() => TakesInput = false;

    [AllowNull]
    public string Text
    {
        get;
        set => Reword(ref field, value ?? "");
    } = "";

    /// <summary>The em, in canvas units.</summary>
    public float FontSize
    {
        get;
        set => Reword(ref field, value);
    } = 36;

    /// <summary>When above 0, text that does not fit shrinks as far as this size.</summary>
    public float MinFontSize
    {
        get;
        set => Restyle(ref field, value);
    }

    public FontStyle Style
    {
        get;
        set => Reword(ref field, value);
    }
    public Alignment Alignment
    {
        get;
        set => Restyle(ref field, value);
    }
    public bool Wraps
    {
        get;
        set => Reword(ref field, value);
    } = true;
    public TextOverflow Overflow
    {
        get;
        set => Restyle(ref field, value);
    }

    /// <summary>
    /// Whether a wrapped text that would break a word in two shrinks instead, as far as <see cref="MinFontSize"/>,
    /// and takes the height of the size it keeps: for a label that grows with its text, which has no height to fit.
    /// </summary>
    public bool KeepsWordsWhole
    {
        get;
        set => Reword(ref field, value);
    }

    /// <summary>Whether <see cref="RichText"/> tags are read. Turn it off for what players typed.</summary>
    public bool ReadsTags
    {
        get;
        set => Reword(ref field, value);
    } = true;

    /// <summary>A factor on the distance from one line to the next.</summary>
    public float LineSpacing
    {
        get;
        set => Reword(ref field, value);
    } = 1;

    /// <summary>When above 0, every character is this many ems wide, as on a terminal.</summary>
    public float FixedAdvance
    {
        get;
        set => Reword(ref field, value);
    }

    /// <summary>A rim around the letters that keeps them legible over the world. Clear for none.</summary>
    public Color OutlineColor
    {
        get;
        set => Restyle(ref field, value);
    }

    public float OutlineWidth
    {
        get;
        set => Restyle(ref field, value);
    } = 2;

    /// <summary>The text as the player reads it.</summary>
    public string PlainText => ReadsTags ? RichText.StripTags(Text) : Text;

    /// <summary>The width that the text takes without wrapping.</summary>
    public float PreferredWidth => _preferredWidth ??= Measure(Text).X;

    /// <summary>The height that the text takes at the rectangle's width.</summary>
    public float PreferredHeight
    {
        get
        {
            var width = UiTransform.Size.X;
            if (_wrappedHeight?.Width != width)
                _wrappedHeight = (width, KeepsWordsWhole ? WholeWordsHeight(width) : Measure(Text, width).Y);
            return _wrappedHeight.Value.Height;
        }
    }

    /// <summary>Whether the text is too large for the rectangle even after shrinking.</summary>
    public bool IsOverflowing => !FitsRect(Fit(out var size), size);

    /// <summary>The caret and selection of the text field that this label shows.</summary>
    internal EditMarks Marks
    {
        get;
        set => Restyle(ref field, value);
    }

    internal override PixelSnapping Snapping => PixelSnapping.Origin;

    /// <summary>The size of any text in this label's look, wrapped at a width if the label wraps.</summary>
    public Vector2 Measure(ReadOnlySpan<char> text, float width = float.PositiveInfinity)
    {
        var layout = Read(text);
        Break(layout, width, FontSize);
        return new Vector2(layout.Width, HeightOf(layout.Lines.Length)) * FontSize;
    }

    public SizeWish WishAlong(LayoutAxis axis) =>
        new(SizeWish.Unset, axis == LayoutAxis.Horizontal ? PreferredWidth : PreferredHeight, SizeWish.Unset);

    /// <summary>In ems.</summary>
    internal float HeightOf(int lines) => lines > 0 ? FontFace.LineHeight * (1 + (lines - 1) * LineSpacing) : 0;

    protected override void OnEnable() => Layout.Invalidate(UiTransform);

    protected override void OnDisable() => Layout.Invalidate(UiTransform);

    /// <summary>
    /// Glyphs are drawn for the size that they have on the screen. While that size is changing the old ones are
    /// stretched instead, or every step of an animation would fill the atlas with new ones.
    /// </summary>
    private protected override bool IsStale(float pixelsPerUnit, float canvasPixelsPerUnit)
    {
        var isSteady = Maths.Near(pixelsPerUnit, _lastDensity);
        _lastDensity = pixelsPerUnit;
        if (_builtDensity <= 0)
            _builtDensity = canvasPixelsPerUnit;
        return isSteady && pixelsPerUnit > 0 && Differs(ref _builtDensity, pixelsPerUnit);
    }

    private protected override Texture Build(Geometry geometry, Rect rect)
    {
        var layout = Fit(out var size);
        if (size <= 0)
            return GlyphCache.Page;
        if (Overflow != TextOverflow.Spill)
        {
            var lines = Math.Max(1, layout.Lines.Length);
            while (lines > 1 && !TextLayout.Fits(HeightOf(lines), rect.Height / size))
                lines--;
            layout.Cut(lines, rect.Width / size, Overflow == TextOverflow.Ellipsis);
        }

        var painter = new TextPainter(this, layout, rect, size, _builtDensity);
        var page = GlyphCache.Page;
        painter.Paint(geometry);
        if (page != GlyphCache.Page)
            painter.Paint(geometry);
        return GlyphCache.Page;
    }

    private TextLayout Read(ReadOnlySpan<char> text)
    {
        TextLayout.Shared.Read(text, ReadsTags, Style, FixedAdvance);
        return TextLayout.Shared;
    }

    private void Break(TextLayout layout, float width, float size) =>
        layout.Break(Wraps && size > 0 ? width / size : float.PositiveInfinity);

    private float WholeWordsHeight(float width)
    {
        var layout = WholeWords(Read(Text), width, out var size);
        return HeightOf(layout.Lines.Length) * size;
    }

    /// <summary>Breaks the text at the largest allowed size at which no word is split.</summary>
    private TextLayout WholeWords(TextLayout layout, float width, out float size)
    {
        for (size = FontSize; ; size = MathF.Max(MinFontSize, size * ShrinkStep))
        {
            Break(layout, width, size);
            if (!layout.SplitsWord || !(MinFontSize > 0 && size > MinFontSize))
                return layout;
        }
    }

    /// <summary>Breaks the text at the largest allowed size at which it fits.</summary>
    private TextLayout Fit(out float size)
    {
        var layout = Read(Text);
        if (KeepsWordsWhole)
            return WholeWords(layout, UiTransform.Size.X, out size);
        for (size = FontSize; ; size = MathF.Max(MinFontSize, size * ShrinkStep))
        {
            Break(layout, UiTransform.Size.X, size);
            if (!(MinFontSize > 0 && size > MinFontSize) || (FitsRect(layout, size) && !layout.SplitsWord))
                return layout;
        }
    }

    private bool FitsRect(TextLayout layout, float size)
    {
        var room = UiTransform.Size / size;
        return TextLayout.Fits(layout.Width, room.X) && TextLayout.Fits(HeightOf(layout.Lines.Length), room.Y);
    }

    private void Reword<T>(ref T setting, T value)
    {
        if (!Differs(ref setting, value))
            return;
        (_preferredWidth, _wrappedHeight) = (null, null);
        Redraw();
        Layout.Invalidate(UiTransform);
    }
}
