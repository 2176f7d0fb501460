using System.Globalization;
using System.Text;
using SkiaSharp;
using SkiaSharp.HarfBuzz;
using Shaping = HarfBuzzSharp;

namespace Vexar.Engine;

/// <summary>
/// One cut of the embedded typeface, or of a typeface of the system that stands in for a character it lacks. Its
/// measures are in ems, so they hold at every resolution.
/// </summary>
internal sealed class FontFace
{
    public const float LineHeight = 1.25f;

    /// <summary>From the top of a line; it centres the capitals, so a caption sits in the middle of its button.</summary>
    public const float Baseline = 0.98f;

    private const float MeasuringSize = 2048;

    /// <summary>The units of an em in which the shaper places glyphs.</summary>
    public const int ShapingUnits = 1 << 12;

    // The tables of glyphs drawn in colour: bitmaps, layered outlines, and pictures.
    private static readonly uint[] ColorTables = [Tag("CBDT"), Tag("COLR"), Tag("sbix")];

    private static readonly string[] _names = ["Medium", "Bold", "MediumItalic", "BoldItalic"];
    private static readonly FontFace?[] _faces = new FontFace[_names.Length];

    // Room for the characters of a few languages' texts, so that a new text seldom grows the table.
    private readonly Dictionary<int, (FontFace Face, ushort Id, float Advance)> _glyphs = new(256);

    // The system's typefaces that have stood in for this one.
    private readonly Dictionary<SKTypeface, FontFace> _standIns = [];
    private readonly SKFontStyle _style;
    private readonly SKFont _measuring;
    private readonly SKFont _drawing;
    private readonly SKPaint _ink = new() { Color = SKColors.White, IsAntialias = true };
    private readonly SKTypeface _typeface;
    private Shaping.Font? _shaper;

    // Glyphs are drawn one at a time on one sheet, kept at the size of the largest so far, with one builder of runs,
    // so that a new glyph makes no bitmap, canvas or builder of its own.
    private readonly SKTextBlobBuilder _runs = new();
    private SKBitmap? _sheet;
    private SKCanvas? _surface;

    private FontFace(string name, SKFontStyle style)
        : this(FromResource(name), style) { }

    private FontFace(SKTypeface typeface, SKFontStyle style)
    {
        _style = style;
        _typeface = typeface;
        IsColor = typeface.GetTableTags().Any(ColorTables.Contains);

        // A stand-in of the system may have no bold cut: it is thickened, so that a bold line stays bold throughout.
        var embolden = style.Weight >= (int)SKFontStyleWeight.SemiBold && typeface.FontWeight < style.Weight;
        _measuring = new(typeface, MeasuringSize)
        {
            LinearMetrics = true,
            Hinting = SKFontHinting.None,
            Embolden = embolden,
        };

        // Slight hinting sharpens the horizontal strokes and leaves the widths alone.
        _drawing = new(typeface)
        {
            Embolden = embolden,
            Subpixel = true,
            Hinting = SKFontHinting.Slight,
            ForceAutoHinting = true,
            Edging = SKFontEdging.Antialias,
        };
    }

    /// <summary>Its glyphs carry their own colours, as emoji do, rather than taking the text's.</summary>
    public bool IsColor { get; }

    /// <summary>Places this face's glyphs for a run of text, with the typeface's own rules for joining and marks.</summary>
    public Shaping.Font Shaper => _shaper ??= CreateShaper();

    public static FontFace Of(FontStyle style) =>
        _faces[(int)style & 3] ??= new(_names[(int)style & 3], StyleOf(style));

    /// <summary>
    /// The glyph of a character, and the face that has it: a character that the typeface lacks is drawn from the
    /// system's typeface for it, so that a name in any script reads; where none has it, it is the replacement character.
    /// </summary>
    public (FontFace Face, ushort Id, float Advance) GlyphOf(int codePoint)
    {
        if (_glyphs.TryGetValue(codePoint, out var glyph))
            return glyph;
        var id = _measuring.GetGlyph(codePoint);
        if (id == 0 && StandIn(codePoint) is { } standIn)
            return _glyphs[codePoint] = standIn.GlyphOf(codePoint);
        if (id == 0)
            id = _measuring.GetGlyph(Rune.ReplacementChar.Value);
        return _glyphs[codePoint] = (this, id, _measuring.MeasureText([id]) / MeasuringSize);
    }

    /// <summary>The face that draws a character, or none if no typeface has it.</summary>
    public FontFace? FaceFor(int codePoint)
    {
        var (face, id, _) = GlyphOf(codePoint);
        return face != this || _measuring.GetGlyph(codePoint) == id && id != 0 ? face : null;
    }

    /// <summary>Whether this face itself has a glyph for the character.</summary>
    public bool Has(int codePoint) => _measuring.GetGlyph(codePoint) != 0;

    private Shaping.Font CreateShaper()
    {
        using var stream = _typeface.OpenStream(out var index);
        using var blob = stream.ToHarfBuzzBlob();
        using var face = new Shaping.Face(blob, index);
        var font = new Shaping.Font(face);
        font.SetFunctionsOpenType();
        font.SetScale(ShapingUnits, ShapingUnits);
        return font;
    }

    private static uint Tag(string name) => (uint)(name[0] << 24 | name[1] << 16 | name[2] << 8 | name[3]);

    private FontFace? StandIn(int codePoint)
    {
        // A control or a private character has no typeface to find; looking for one only costs time.
        if (
            !Rune.IsValid(codePoint)
            || Rune.GetUnicodeCategory(new Rune(codePoint))
                is UnicodeCategory.Control
                    or UnicodeCategory.PrivateUse
                    or UnicodeCategory.OtherNotAssigned
                    or UnicodeCategory.Format
        )
            return null;
        if (SystemTypefaces.For(codePoint, _style) is not { } typeface)
            return null;
        if (!_standIns.TryGetValue(typeface, out var face))
            _standIns[typeface] = face = new FontFace(typeface, _style);
        return face;
    }

    private static SKTypeface FromResource(string name)
    {
        using var stream = typeof(FontFace).Assembly.GetManifestResourceStream($"OpenSans-{name}.ttf");
        using var data = SKData.Create(stream);
        return SKTypeface.FromData(data);
    }

    private static SKFontStyle StyleOf(FontStyle style) =>
        new(
            style.HasFlag(FontStyle.Bold) ? SKFontStyleWeight.Bold : SKFontStyleWeight.Medium,
            SKFontStyleWidth.Normal,
            style.HasFlag(FontStyle.Italic) ? SKFontStyleSlant.Italic : SKFontStyleSlant.Upright
        );

    /// <summary>
    /// Draws a glyph whose pen stands <paramref name="shift"/> of a pixel to the right of a pixel's edge, on the face's
    /// sheet, which the next glyph is drawn over: read its coverage before then, a row every
    /// <paramref name="rowBytes"/>. The box is in pixels from the pen with y down, and has a clear rim. A blank glyph
    /// gives no coverage. A face of coloured glyphs gives four bytes a pixel, red, green, blue and alpha.
    /// </summary>
    public ReadOnlySpan<byte> Rasterize(ushort id, float pixelSize, float shift, out SKRectI box, out int rowBytes)
    {
        _drawing.Size = pixelSize;
        _drawing.MeasureText([id], out var bounds);
        box = SKRectI.Ceiling(bounds, outwards: true);
        rowBytes = 0;
        if (bounds.IsEmpty)
            return default;
        box = new(box.Left - 1, box.Top - 1, box.Right + 2, box.Bottom + 1);

        var (sheet, surface) = SheetFor(box.Width, box.Height);
        surface.Clear();
        _runs.AddRun([id], _drawing);
        using var blob = _runs.Build();
        surface.DrawText(blob, shift - box.Left, -box.Top, _ink);
        rowBytes = sheet.RowBytes;
        return sheet.GetPixelSpan();
    }

    /// <summary>The sheet, grown to hold a glyph of this size if it is smaller.</summary>
    private (SKBitmap Sheet, SKCanvas Surface) SheetFor(int width, int height)
    {
        if (_sheet is { } sheet && _surface is { } surface && sheet.Width >= width && sheet.Height >= height)
            return (sheet, surface);
        (width, height) = (Math.Max(width, _sheet?.Width ?? 0), Math.Max(height, _sheet?.Height ?? 0));
        _surface?.Dispose();
        _sheet?.Dispose();
        // A face of coloured glyphs keeps their colours, unmixed with their coverage; any other, its coverage alone.
        _sheet = new SKBitmap(
            IsColor
                ? new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul)
                : new SKImageInfo(width, height, SKColorType.Alpha8)
        );
        _surface = new SKCanvas(_sheet);
        return (_sheet, _surface);
    }
}
