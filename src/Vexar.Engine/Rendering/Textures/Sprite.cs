using System.Buffers;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Vexar.Engine;

/// <summary>A picture for the interface or the world. A painted one costs nothing until it is first drawn.</summary>
public sealed class Sprite : EngineObject, ISpriteKind
{
    private readonly Lazy<TextureRegion> _region;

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
        _region = new(() => Rasterise(width, height, paint));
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

    private static TextureRegion Rasterise(int width, int height, Action<SKCanvas> paint)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        surface.Canvas.Clear();
        paint(surface.Canvas);

        using var bitmap = new SKBitmap(PixelTexture.Layout(width, height));
        surface.ReadPixels(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes, 0, 0);
        var rented = ArrayPool<Pixel>.Shared.Rent(width * height);
        try
        {
            var pixels = rented.AsSpan(0, width * height);
            PixelTexture.CopyFlipped(MemoryMarshal.Cast<byte, Pixel>(bitmap.GetPixelSpan()), pixels, width);
            return TextureAtlas.Shared.Add(width, height, pixels);
        }
        finally
        {
            ArrayPool<Pixel>.Shared.Return(rented);
        }
    }
}
