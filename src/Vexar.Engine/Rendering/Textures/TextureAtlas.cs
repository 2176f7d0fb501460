namespace Vexar.Engine;

/// <summary>
/// Packs small pictures into a few large pages, so that whatever shows them can share one draw. A page keeps its
/// pixels premultiplied, and has no smaller copies: the interface draws it at about its own size. Once drawn, a page's
/// pixels live on the graphics device alone.
/// </summary>
public sealed class TextureAtlas
{
    private const int FirstPageSize = 2048;

    // What the first page cannot take is seldom more than a few screens' icons and glyphs: a page of the first's size
    // held 16 MB on the graphics device for good, and as much again in the heap while it was sent, for those few.
    private const int LaterPageSize = 1024;

    private const int LargestSide = 512;

    // Keeps neighbours apart when a picture is drawn smaller than it is stored.
    private const int Margin = 4;

    // A picture up to this many pixels, with its margin, is laid out in a buffer that the atlas keeps at the largest size
    // so far, so that a glyph or an icon added in play allocates nothing; a larger one borrows from the engine's pool.
    private const int MostKeptPadding = 160 * 160;

    // The top edge of what the page holds, from left to right, in steps: each begins at X, lies at Y and is so wide.
    // A picture rests on it as low as it can, so that pictures of every size share the page, rather than each height
    // opening a row the width of the page that only pictures of that height may use.
    private readonly List<(int X, int Y, int Width)> _skyline = [];
    private PixelTexture? _page;
    private TextureRegion? _white;
    private Pixel[] _padding = [];

    /// <summary>The atlas of all sprites and glyphs.</summary>
    public static TextureAtlas Shared { get; } = new();

    /// <summary>A white spot, for drawing plain colour without changing texture.</summary>
    public TextureRegion White => _white ??= AddWhite();

    /// <summary>Stores a picture given row by row from the bottom. A large one gets a texture of its own.</summary>
    public TextureRegion Add(int width, int height, ReadOnlySpan<Pixel> pixels)
    {
        if (width > LargestSide || height > LargestSide)
        {
            var own = new PixelTexture(width, height) { Filter = TextureFilter.Mipmapped };
            own.SetPixels(pixels);
            return new TextureRegion(own, new Rect(0, 0, 1, 1));
        }

        var (page, x, y) = Reserve(width + 2 * Margin, height + 2 * Margin);
        if (!pixels.IsEmpty)
        {
            var length = (width + 2 * Margin) * (height + 2 * Margin);
            var isKept = length <= MostKeptPadding;
            if (isKept && _padding.Length < length)
                _padding = new Pixel[length];
            var padded = isKept ? _padding : BufferPool<Pixel>.Shared.Rent(length);
            try
            {
                page.SetPixels(
                    x,
                    y,
                    width + 2 * Margin,
                    height + 2 * Margin,
                    WithMargin(width, height, pixels, padded)
                );
            }
            finally
            {
                if (!isKept)
                    BufferPool<Pixel>.Shared.Return(padded);
            }
        }
        var texel = 1f / page.Width;
        return new TextureRegion(
            page,
            new Rect((x + Margin) * texel, (y + Margin) * texel, width * texel, height * texel)
        );
    }

    /// <summary>Repeats the edge pixels outwards, so that a stretched picture keeps its edge, and premultiplies them.</summary>
    private static ReadOnlySpan<Pixel> WithMargin(int width, int height, ReadOnlySpan<Pixel> pixels, Pixel[] into)
    {
        var padded = into.AsSpan(0, (width + 2 * Margin) * (height + 2 * Margin));
        var at = 0;
        for (var y = -Margin; y < height + Margin; y++)
        for (var x = -Margin; x < width + Margin; x++)
            padded[at++] = PixelTexture.Premultiply(
                pixels[Math.Clamp(y, 0, height - 1) * width + Math.Clamp(x, 0, width - 1)]
            );
        return padded;
    }

    private TextureRegion AddWhite()
    {
        var (texture, uv) = Add(1, 1, PixelTexture.White.Pixels);
        return new TextureRegion(texture, new Rect(uv.Center.X, uv.Center.Y, 0, 0));
    }

    private (PixelTexture Page, int X, int Y) Reserve(int width, int height)
    {
        (width, height) = (RoundUp(width, Margin), RoundUp(height, Margin));
        if (_page is null || Lowest(width, height) is not (var x, var y))
        {
            var side = _page is null ? FirstPageSize : LaterPageSize;
            _page = new PixelTexture(side, side, "atlas") { IsPremultiplied = true, KeepsPixelsOnDevice = true };
            _skyline.Clear();
            _skyline.Add((0, 0, side));
            (x, y) = (0, 0);
        }
        Raise(x, y + height, width);
        return (_page, x, y);
    }

    /// <summary>The lowest place, leftmost among equals, where a block of this size rests on the skyline.</summary>
    private (int X, int Y)? Lowest(int width, int height)
    {
        (int X, int Y)? best = null;
        var side = _page!.Width;
        for (var i = 0; i < _skyline.Count && _skyline[i].X + width <= side; i++)
        {
            var (x, y) = (_skyline[i].X, 0);
            for (var j = i; j < _skyline.Count && _skyline[j].X < x + width; j++)
                y = Math.Max(y, _skyline[j].Y);
            if (y + height <= side && (best is null || y < best.Value.Y))
                best = (x, y);
        }
        return best;
    }

    /// <summary>Lifts the skyline to <paramref name="top"/> over a block placed at the start of one of its steps.</summary>
    private void Raise(int x, int top, int width)
    {
        var end = x + width;
        var first = 0;
        while (_skyline[first].X != x)
            first++;
        var past = first;
        while (past < _skyline.Count && _skyline[past].X + _skyline[past].Width <= end)
            past++;
        if (past < _skyline.Count && _skyline[past].X < end)
        {
            var (stepX, stepY, stepWidth) = _skyline[past];
            _skyline[past] = (end, stepY, stepX + stepWidth - end);
        }
        _skyline.RemoveRange(first, past - first);
        _skyline.Insert(first, (x, top, width));

        // Steps at one height go as one, which keeps the skyline short.
        if (first + 1 < _skyline.Count && _skyline[first + 1].Y == top)
        {
            _skyline[first] = (x, top, width + _skyline[first + 1].Width);
            _skyline.RemoveAt(first + 1);
        }
        if (first > 0 && _skyline[first - 1].Y == top)
        {
            var (leftX, _, leftWidth) = _skyline[first - 1];
            _skyline[first - 1] = (leftX, top, leftWidth + _skyline[first].Width);
            _skyline.RemoveAt(first);
        }
    }

    private static int RoundUp(int value, int step) => (value + step - 1) / step * step;
}
