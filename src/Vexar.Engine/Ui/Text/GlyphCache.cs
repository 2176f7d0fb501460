namespace Vexar.Engine;

/// <summary>Draws each glyph at the pixel size that it is shown in, once, into the shared atlas.</summary>
internal static class GlyphCache
{
    /// <summary>Larger text is scaled up from this size.</summary>
    public const float LargestSize = 160;

    // Small letters are drawn at several offsets within a pixel, or their spacing would look uneven.
    private const float LargestShiftedSize = 32;
    private const int Shifts = 3;

    // Room for the glyphs of a few screens' sizes from the start, so that the table does not grow as a new size opens.
    private static readonly Dictionary<(FontFace Face, ushort Id, float Size, int Shift), Glyph> Glyphs = new(1024);

    private static Rect? _solid;

    // The pixels of the glyph being drawn, with room for one of 80 pixels and kept at the largest size since, so that a
    // new size of text allocates nothing once one as large has been drawn.
    private static Pixel[] _drawn = new Pixel[96 * 96];

    /// <summary>The atlas page that holds the glyphs.</summary>
    public static Texture Page { get; private set; } = PixelTexture.White;

    /// <summary>A white spot on that page, for strokes and carets.</summary>
    public static Rect Solid => _solid ??= new(Store(1, 1, PixelTexture.White.Pixels).Uv.Center, Vector2.Zero);

    /// <summary>A picture and its box in pixels from the pen. A blank has an empty box.</summary>
    public readonly record struct Glyph(Rect Uv, Rect Box);

    /// <summary>The nearest size that glyphs are drawn in; the steps are too fine to notice, and bound the atlas.</summary>
    public static float NearestSize(float pixels)
    {
        var step =
            pixels < 24 ? 0.5f
            : pixels < 48 ? 1
            : pixels < 96 ? 2
            : 4;
        return Math.Clamp(MathF.Round(pixels / step) * step, 2, LargestSize);
    }

    /// <summary>The glyph for a pen at <paramref name="x"/>, with its box moved there.</summary>
    public static Glyph At(float x, FontFace face, ushort id, float size)
    {
        var shifts = size <= LargestShiftedSize ? Shifts : 1;
        var steps = Maths.Round(x * shifts);
        var pixel = Maths.Floor((float)steps / shifts);
        var key = (face, Id: id, size, Shift: steps - pixel * shifts);
        if (!Glyphs.TryGetValue(key, out var glyph))
            Glyphs[key] = glyph = Draw(face, key.Id, size, (float)key.Shift / shifts);
        return glyph with { Box = glyph.Box with { X = glyph.Box.X + pixel } };
    }

    /// <summary>
    /// A label takes one draw, so its glyphs keep to one page while it has room for them; only when it has none do all
    /// glyphs start afresh on a new one. A page opened for an icon that the glyphs' page could not take does not move
    /// them: copied there, they took most of a later page, which soon left no room for the next icons.
    /// </summary>
    private static TextureRegion Store(int width, int height, ReadOnlySpan<Pixel> pixels)
    {
        var region = TextureAtlas.Shared.Add(width, height, pixels, onPage: Page, isShownAtSize: true);
        if (region.Texture != Page)
        {
            Glyphs.Clear();
            (Page, _solid) = (region.Texture, null);
        }
        return region;
    }

    private static Glyph Draw(FontFace face, ushort id, float size, float shift)
    {
        var coverage = face.Rasterize(id, size, shift, out var box, out var rowBytes);
        if (coverage.IsEmpty)
            return default;
        // The atlas copies the pixels, so the buffer is free again at once.
        var length = box.Width * box.Height;
        if (_drawn.Length < length)
            _drawn = new Pixel[length];
        var pixels = _drawn.AsSpan(0, length);
        for (var y = 0; y < box.Height; y++)
        for (var x = 0; x < box.Width; x++)
        {
            var at = (box.Height - 1 - y) * rowBytes + x * (face.IsColor ? 4 : 1);
            pixels[y * box.Width + x] = face.IsColor
                ? new(coverage[at], coverage[at + 1], coverage[at + 2], coverage[at + 3])
                : new(255, 255, 255, coverage[at]);
        }
        return new(Store(box.Width, box.Height, pixels).Uv, new(box.Left, -box.Bottom, box.Width, box.Height));
    }
}
