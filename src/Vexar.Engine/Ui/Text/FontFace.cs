using System.Text;
using SkiaSharp;

namespace Vexar.Engine;

/// <summary>One cut of the embedded typeface. Its measures are in ems, so they hold at every resolution.</summary>
internal sealed class FontFace
{
    public const float LineHeight = 1.25f;

    /// <summary>From the top of a line; it centres the capitals, so a caption sits in the middle of its button.</summary>
    public const float Baseline = 0.98f;

    private const float MeasuringSize = 2048;

    private static readonly string[] _names = ["Medium", "Bold", "MediumItalic", "BoldItalic"];
    private static readonly FontFace?[] _faces = new FontFace[_names.Length];

    private readonly Dictionary<int, (ushort Id, float Advance)> _glyphs = [];
    private readonly SKFont _measuring;
    private readonly SKFont _drawing;

    private FontFace(string name)
    {
        using var stream = typeof(FontFace).Assembly.GetManifestResourceStream($"OpenSans-{name}.ttf");
        using var data = SKData.Create(stream);
        var typeface = SKTypeface.FromData(data);
        _measuring = new(typeface, MeasuringSize) { LinearMetrics = true, Hinting = SKFontHinting.None };

        // Slight hinting sharpens the horizontal strokes and leaves the widths alone.
        _drawing = new(typeface)
        {
            Subpixel = true,
            Hinting = SKFontHinting.Slight,
            ForceAutoHinting = true,
            Edging = SKFontEdging.Antialias,
        };
    }

    public static FontFace Of(FontStyle style) => _faces[(int)style & 3] ??= new(_names[(int)style & 3]);

    /// <summary>A character that the typeface lacks gives the replacement character.</summary>
    public (ushort Id, float Advance) GlyphOf(int codePoint)
    {
        if (_glyphs.TryGetValue(codePoint, out var glyph))
            return glyph;
        var id = _measuring.GetGlyph(codePoint);
        if (id == 0)
            id = _measuring.GetGlyph(Rune.ReplacementChar.Value);
        return _glyphs[codePoint] = (id, _measuring.MeasureText([id]) / MeasuringSize);
    }

    /// <summary>
    /// Draws a glyph whose pen stands <paramref name="shift"/> of a pixel to the right of a pixel's edge. The box is
    /// in pixels from the pen with y down, and has a clear rim. A blank glyph gives null.
    /// </summary>
    public SKBitmap? Rasterize(ushort id, float pixelSize, float shift, out SKRectI box)
    {
        _drawing.Size = pixelSize;
        _drawing.MeasureText([id], out var bounds);
        box = SKRectI.Ceiling(bounds, outwards: true);
        if (bounds.IsEmpty)
            return null;
        box = new(box.Left - 1, box.Top - 1, box.Right + 2, box.Bottom + 1);

        var bitmap = new SKBitmap(new SKImageInfo(box.Width, box.Height, SKColorType.Alpha8));
        using var surface = new SKCanvas(bitmap);
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
        using var builder = new SKTextBlobBuilder();
        builder.AddRun([id], _drawing);
        using var blob = builder.Build();
        surface.Clear();
        surface.DrawText(blob, shift - box.Left, -box.Top, paint);
        return bitmap;
    }
}
