using System.Runtime.InteropServices;
using SkiaSharp;

namespace Vexar.Engine;

/// <summary>
/// The pixels of a PNG or JPEG file, decoded on any thread, for a <see cref="PixelTexture"/> to take on the main thread
/// without decoding it there. Dispose of it once it is taken, so that the next picture can have its memory.
/// </summary>
public sealed class DecodedPicture : IDisposable
{
    private const int LargestSide = 8192;

    private Pixel[]? _rows;

    private DecodedPicture(int width, int height, Pixel[] rows) => (Width, Height, _rows) = (width, height, rows);

    public int Width { get; }
    public int Height { get; }

    /// <summary>The pixels row by row, from the bottom, as a texture holds them.</summary>
    internal ReadOnlySpan<Pixel> Rows =>
        _rows is { } rows
            ? rows.AsSpan(0, Width * Height)
            : throw new ObjectDisposedException(nameof(DecodedPicture), "The picture was given back.");

    /// <summary>The size that a file says its picture has, or nothing if it is no picture this can read.</summary>
    public static (int Width, int Height)? SizeOf(ReadOnlySpan<byte> file)
    {
        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data);
        return codec is { Info: var info } ? (info.Width, info.Height) : null;
    }

    /// <summary>The file's picture, or nothing if it is broken, cut short or larger than a texture may be.</summary>
    public static DecodedPicture? TryDecode(ReadOnlySpan<byte> file)
    {
        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data);
        if (codec is not { Info: { Width: <= LargestSide, Height: <= LargestSide } size })
            return null;

        var (width, height) = (size.Width, size.Height);
        var topDown = PixelTexture.NewPixels(width * height);
        var pinned = GCHandle.Alloc(topDown, GCHandleType.Pinned);
        try
        {
            var layout = PixelTexture.Layout(width, height);
            if (codec.GetPixels(layout, pinned.AddrOfPinnedObject()) != SKCodecResult.Success)
            {
                PixelTexture.GiveBack(topDown);
                return null;
            }
        }
        finally
        {
            pinned.Free();
        }

        // Turned upside down in place, so that the one array serves from the file to the texture: reversing the whole
        // reverses the rows and mirrors each, and each row reversed again is mirrored back.
        var pixels = topDown.AsSpan(0, width * height);
        pixels.Reverse();
        for (var start = 0; start < pixels.Length; start += width)
            pixels.Slice(start, width).Reverse();
        return new DecodedPicture(width, height, topDown);
    }

    public void Dispose()
    {
        if (Interlocked.Exchange(ref _rows, null) is { } rows)
            PixelTexture.GiveBack(rows);
    }
}
