using System.Buffers;

namespace Vexar.Engine;

/// <summary>
/// Packs small pictures into a few large pages, so that whatever shows them can share one draw. A page keeps its
/// pixels premultiplied, and has no smaller copies: the interface draws it at about its own size. Once drawn, a page's
/// pixels live on the graphics device alone.
/// </summary>
public sealed class TextureAtlas
{
    private const int PageSize = 2048;
    private const int LargestSide = 512;

    // Keeps neighbours apart when a picture is drawn smaller than it is stored.
    private const int Margin = 4;
    private const int ShelfStep = 16;

    private readonly List<(int Y, int Height, int UsedWidth)> _shelves = [];
    private PixelTexture? _page;
    private TextureRegion? _white;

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
            var padded = ArrayPool<Pixel>.Shared.Rent((width + 2 * Margin) * (height + 2 * Margin));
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
                ArrayPool<Pixel>.Shared.Return(padded);
            }
        }
        const float texel = 1f / PageSize;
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
        width = RoundUp(width, Margin);
        height = RoundUp(height, ShelfStep);
        var index = _shelves.FindIndex(shelf => shelf.Height == height && shelf.UsedWidth + width <= PageSize);
        if (_page is null || index < 0)
        {
            var top = _shelves.Sum(shelf => shelf.Height);
            if (_page is null || top + height > PageSize)
            {
                _page = new PixelTexture(PageSize, PageSize, "atlas")
                {
                    IsPremultiplied = true,
                    KeepsPixelsOnDevice = true,
                };
                _shelves.Clear();
                top = 0;
            }
            index = _shelves.Count;
            _shelves.Add((top, height, 0));
        }

        var (y, _, x) = _shelves[index];
        _shelves[index] = (y, height, x + width);
        return (_page, x, y);
    }

    private static int RoundUp(int value, int step) => (value + step - 1) / step * step;
}
