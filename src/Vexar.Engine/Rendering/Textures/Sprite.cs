using SkiaSharp;

namespace Vexar.Engine;

/// <summary>A picture for the interface or the world. A painted one costs nothing until it is first drawn.</summary>
public sealed class Sprite : EngineObject, ISpriteKind
{
    private readonly Lazy<TextureRegion> _region;
    private readonly Action<SKCanvas>? _paint;

    // The pixels being painted on another thread, until the first asking for the texture places them.
    private Task<NativePixels>? _painting;

    /// <summary>Makes a sprite of a whole texture.</summary>
    public Sprite(Texture texture)
    {
        (Name, Size) = (texture.Name, new Vector2(texture.Width, texture.Height));
        _region = new(new TextureRegion(texture, new Rect(0, 0, 1, 1)));
    }

    /// <summary>Makes a sprite that is painted on first use, on a canvas with its origin at the top left.</summary>
    public Sprite(string name, int width, int height, Action<SKCanvas> paint)
    {
        (Name, Size) = (name, new Vector2(width, height));
        _paint = paint;
        _region = new(() => Place(width, height, paint));
    }

    /// <summary>The size in pixels.</summary>
    public Vector2 Size { get; }

    /// <summary>The edges that keep their size when the sprite is sliced: left, bottom, right, top, in pixels.</summary>
    public Vector4 Border { get; init; }

    /// <summary>The point that lies on the object's origin in the world, from 0 to 1.</summary>
    public Vector2 Pivot { get; init; } = new(0.5f);

    /// <summary>How many of its pixels make one unit of the world.</summary>
    public float PixelsPerUnit { get; init; } = 100;

    public Texture Texture => _region.Value.Texture;
    public Rect UvRect => _region.Value.Uv;

    /// <summary>
    /// Starts painting the pixels on another thread, so that the first asking for the texture only has to place them in
    /// the atlas. It does nothing for a sprite of a texture, nor for one that is painted or being painted.
    /// </summary>
    public void PaintAhead()
    {
        if (_paint is not { } paint || _painting is not null || _region.IsValueCreated)
            return;
        var (width, height) = ((int)Size.X, (int)Size.Y);
        // The pixels come out the same wherever they are painted, and the atlas still takes them here, in the order in
        // which the textures are first asked for.
#pragma warning disable RS0030
        _painting = Task.Run(() => Rasterise(width, height, paint));
#pragma warning restore RS0030
    }

    /// <summary>Whether asking for the texture now would find the pixels painted, or have none to paint.</summary>
    public bool IsReadyToPlace => _paint is null || _region.IsValueCreated || _painting is { IsCompleted: true };

    private TextureRegion Place(int width, int height, Action<SKCanvas> paint)
    {
        var painted = _painting is { } painting ? painting.GetAwaiter().GetResult() : Rasterise(width, height, paint);
        _painting = null;
        using (painted)
            return TextureAtlas.Shared.Add(width, height, painted.Span);
    }

    /// <summary>
    /// Paints the picture into memory of its own outside the heap, row by row from the bottom, which is freed once the
    /// atlas has it: a screen's pictures are painted ahead all at once, and buffers borrowed for them from the shared
    /// pool would stay there after, as many as were ever painted together.
    /// </summary>
    private static unsafe NativePixels Rasterise(int width, int height, Action<SKCanvas> paint)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        surface.Canvas.Clear();
        paint(surface.Canvas);

        var pixels = new NativePixels(width * height);
        var rows = pixels.Span;
        fixed (Pixel* start = rows)
            surface.ReadPixels(PixelTexture.Layout(width, height), (IntPtr)start, width * sizeof(Pixel), 0, 0);
        // The canvas's rows run from the top.
        for (int top = 0, bottom = height - 1; top < bottom; top++, bottom--)
        {
            var upper = rows.Slice(top * width, width);
            var lower = rows.Slice(bottom * width, width);
            for (var x = 0; x < width; x++)
                (upper[x], lower[x]) = (lower[x], upper[x]);
        }
        return pixels;
    }
}
