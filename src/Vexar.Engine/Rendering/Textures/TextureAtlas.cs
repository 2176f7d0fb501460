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

    // A picture drawn at the size it is stored, such as a glyph, is sampled no further than half a pixel past its edge,
    // even while an animation stretches it. A glyph is small, and the wide margin took more of the page than the glyph
    // itself, so that the glyphs met over an evening outgrew the room left on their page and started afresh on a new
    // one, drawing again there what the old page still held.
    private const int TightMargin = 1;

    // A picture up to this many pixels, with its margin, is laid out in a buffer that the atlas keeps at the largest size
    // so far, so that a glyph or an icon added in play allocates nothing; a larger one borrows from the engine's pool.
    private const int MostKeptPadding = 160 * 160;

    // Every page opened, newest last, each with the top edge of what it holds, from left to right, in steps: each
    // begins at X, lies at Y and is so wide. A picture rests on it as low as it can, so that pictures of every size
    // share the page, rather than each height opening a row the width of the page that only pictures of that height
    // may use.
    private readonly List<(PixelTexture Page, List<(int X, int Y, int Width)> Skyline)> _pages = [];
    private TextureRegion? _white;

    // The page that the pictures keeping to one, the glyphs, were last placed on.
    private PixelTexture? _keptTo;
    private Pixel[] _padding = [];

    /// <summary>The atlas of all sprites and glyphs.</summary>
    public static TextureAtlas Shared { get; } = new();

    /// <summary>A white spot, for drawing plain colour without changing texture.</summary>
    public TextureRegion White => _white ??= AddWhite();

    /// <summary>
    /// Stores a picture given row by row from the bottom. A large one gets a texture of its own. Given a page of this
    /// atlas as <paramref name="onPage"/>, it goes there if that has room and else on a new page; otherwise on the
    /// oldest page with room, the page last kept to last of all, and only if none has on a new one. A picture drawn at
    /// the size it is given, such as a glyph (<paramref name="isShownAtSize"/>), keeps a narrower margin.
    /// </summary>
    public TextureRegion Add(
        int width,
        int height,
        ReadOnlySpan<Pixel> pixels,
        Texture? onPage = null,
        bool isShownAtSize = false
    )
    {
        if (width > LargestSide || height > LargestSide)
        {
            var own = new PixelTexture(width, height) { Filter = TextureFilter.Mipmapped };
            own.SetPixels(pixels);
            return new TextureRegion(own, new Rect(0, 0, 1, 1));
        }

        var margin = isShownAtSize ? TightMargin : Margin;
        var (page, x, y) = Reserve(width + 2 * margin, height + 2 * margin, onPage);
        if (!pixels.IsEmpty)
        {
            var length = (width + 2 * margin) * (height + 2 * margin);
            var isKept = length <= MostKeptPadding;
            if (isKept && _padding.Length < length)
                _padding = new Pixel[length];
            var padded = isKept ? _padding : BufferPool<Pixel>.Shared.Rent(length);
            try
            {
                page.SetPixels(
                    x,
                    y,
                    width + 2 * margin,
                    height + 2 * margin,
                    WithMargin(width, height, margin, pixels, padded)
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
            new Rect((x + margin) * texel, (y + margin) * texel, width * texel, height * texel)
        );
    }

    /// <summary>Repeats the edge pixels outwards, so that a stretched picture keeps its edge, and premultiplies them.</summary>
    private static ReadOnlySpan<Pixel> WithMargin(
        int width,
        int height,
        int margin,
        ReadOnlySpan<Pixel> pixels,
        Pixel[] into
    )
    {
        var padded = into.AsSpan(0, (width + 2 * margin) * (height + 2 * margin));
        var at = 0;
        for (var y = -margin; y < height + margin; y++)
        for (var x = -margin; x < width + margin; x++)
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

    // A page that cannot take one picture may still have room for others. Opening a page for each picture that the
    // newest could not take left the room on the older ones unused for good, and a new page of the device's memory for
    // every few icons met later in an evening. Pictures that keep to one page, the glyphs, take a page of their own
    // when theirs is full, and the others come to the glyphs' page last, whichever it is: the icons met later took the
    // room that the first page had left, and the glyphs that came after them, a few each round, found none some twenty
    // rounds in and started afresh on a page of their own.
    private (PixelTexture Page, int X, int Y) Reserve(int width, int height, Texture? onPage)
    {
        (width, height) = (RoundUp(width, Margin), RoundUp(height, Margin));
        var (asked, kept) = (-1, -1);
        for (var i = 0; i < _pages.Count; i++)
        {
            if (onPage is not null && _pages[i].Page == onPage)
                asked = i;
            if (_pages[i].Page == _keptTo)
                kept = i;
        }
        if (asked >= 0)
        {
            if (TryPlace(asked, width, height) is { } onAsked)
                return Keep(onAsked, onPage);
        }
        else
        {
            for (var at = 0; at < _pages.Count; at++)
                if (at != kept && TryPlace(at, width, height) is { } placed)
                    return Keep(placed, onPage);
            if (kept >= 0 && TryPlace(kept, width, height) is { } onKept)
                return Keep(onKept, onPage);
        }
        var side = _pages.Count == 0 ? FirstPageSize : LaterPageSize;
        var opened = PixelTexture.BlankForDevice(side, side, "atlas");
        List<(int X, int Y, int Width)> edge = [(0, 0, side)];
        _pages.Add((opened, edge));
        Raise(edge, 0, height, width);
        return Keep((opened, 0, 0), onPage);
    }

    private (PixelTexture Page, int X, int Y)? TryPlace(int at, int width, int height)
    {
        var (page, skyline) = _pages[at];
        if (Lowest(skyline, page.Width, width, height) is not var (x, y))
            return null;
        Raise(skyline, x, y + height, width);
        return (page, x, y);
    }

    /// <summary>Remembers the page that pictures keeping to one are now on, so that the others leave it for them.</summary>
    private (PixelTexture Page, int X, int Y) Keep((PixelTexture Page, int X, int Y) placed, Texture? onPage)
    {
        if (onPage is not null)
            _keptTo = placed.Page;
        return placed;
    }

    /// <summary>The lowest place, leftmost among equals, where a block of this size rests on the skyline.</summary>
    private static (int X, int Y)? Lowest(List<(int X, int Y, int Width)> skyline, int side, int width, int height)
    {
        (int X, int Y)? best = null;
        for (var i = 0; i < skyline.Count && skyline[i].X + width <= side; i++)
        {
            var (x, y) = (skyline[i].X, 0);
            for (var j = i; j < skyline.Count && skyline[j].X < x + width; j++)
                y = Math.Max(y, skyline[j].Y);
            if (y + height <= side && (best is null || y < best.Value.Y))
                best = (x, y);
        }
        return best;
    }

    /// <summary>Lifts the skyline to <paramref name="top"/> over a block placed at the start of one of its steps.</summary>
    private static void Raise(List<(int X, int Y, int Width)> skyline, int x, int top, int width)
    {
        var end = x + width;
        var first = 0;
        while (skyline[first].X != x)
            first++;
        var past = first;
        while (past < skyline.Count && skyline[past].X + skyline[past].Width <= end)
            past++;
        if (past < skyline.Count && skyline[past].X < end)
        {
            var (stepX, stepY, stepWidth) = skyline[past];
            skyline[past] = (end, stepY, stepX + stepWidth - end);
        }
        skyline.RemoveRange(first, past - first);
        skyline.Insert(first, (x, top, width));

        // Steps at one height go as one, which keeps the skyline short.
        if (first + 1 < skyline.Count && skyline[first + 1].Y == top)
        {
            skyline[first] = (x, top, width + skyline[first + 1].Width);
            skyline.RemoveAt(first + 1);
        }
        if (first > 0 && skyline[first - 1].Y == top)
        {
            var (leftX, _, leftWidth) = skyline[first - 1];
            skyline[first - 1] = (leftX, top, leftWidth + skyline[first].Width);
            skyline.RemoveAt(first);
        }
    }

    private static int RoundUp(int value, int step) => (value + step - 1) / step * step;
}
