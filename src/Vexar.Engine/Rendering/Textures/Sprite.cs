using System.Buffers;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Vexar.Engine;

/// <summary>A picture for the interface or the world. A painted one costs nothing until it is first drawn.</summary>
public sealed class Sprite : EngineObject, ISpriteKind
{
    private readonly Lazy<TextureRegion> _region;
    private readonly Action<SKCanvas>? _paint;

    // The pixels being painted on another thread, until the first asking for the texture places them.
    private Task<Pixel[]>? _painting;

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
        var pixels = _painting is { } painting ? painting.GetAwaiter().GetResult() : Rasterise(width, height, paint);
        _painting = null;
        try
        {
            return TextureAtlas.Shared.Add(width, height, pixels.AsSpan(0, width * height));
        }
        finally
        {
            ArrayPool<Pixel>.Shared.Return(pixels);
        }
    }

    /// <summary>Paints the picture into a buffer borrowed from the shared pool, row by row from the bottom.</summary>
    private static Pixel[] Rasterise(int width, int height, Action<SKCanvas> paint)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        surface.Canvas.Clear();
        paint(surface.Canvas);

        using var bitmap = new SKBitmap(PixelTexture.Layout(width, height));
        surface.ReadPixels(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes, 0, 0);
        var pixels = ArrayPool<Pixel>.Shared.Rent(width * height);
        PixelTexture.CopyFlipped(
            MemoryMarshal.Cast<byte, Pixel>(bitmap.GetPixelSpan()),
            pixels.AsSpan(0, width * height),
            width
        );
        return pixels;
    }
}
