using System.Diagnostics;
using Silk.NET.OpenGL;

namespace Vexar.Engine.Sdl;

/// <summary>The device's copy of a pixel texture, with premultiplied alpha so that filtering leaves no dark fringes.</summary>
internal sealed class GlTexture(GL gl, PixelTexture texture) : IDisposable
{
    // The margins of an atlas keep its pictures apart down to this level.
    private const int LastMipLevel = 2;

    // Premultiplied pixels on their way to the device, for a texture that does not keep them so; atlas pages, which
    // change while a fight is on, are sent straight from their own pixels.
    [ThreadStatic]
    private static Pixel[]? _staging;

    // The rows that a blank texture is made transparent with, at a time.
    private const int ClearedPixels = 64 * 1024;

    private readonly uint _handle = gl.GenTexture();
    private (int Width, int Height, TextureFilter Filter, TextureWrap Wrap) _shape;
    private bool _isAbandoned;

    public static void SetSampling(GL gl, TextureFilter filter, TextureWrap wrap)
    {
        var magnify = filter == TextureFilter.Nearest ? GLEnum.Nearest : GLEnum.Linear;
        var minify = filter == TextureFilter.Mipmapped ? GLEnum.LinearMipmapNearest : magnify;
        var edge = wrap == TextureWrap.Repeat ? GLEnum.Repeat : GLEnum.ClampToEdge;
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)magnify);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)minify);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, (int)edge);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, (int)edge);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMaxLevel, LastMipLevel);
    }

    public uint Handle => _handle;

    /// <summary>Whether the device holds its pixels as they are.</summary>
    public bool IsCurrent =>
        texture.Changed is var (x0, y0, x1, y1)
        && (x0 >= x1 || y0 >= y1)
        && _shape == (texture.Width, texture.Height, texture.Filter, texture.Wrap);

    /// <summary>Binds it to the active texture unit and brings it up to date.</summary>
    public unsafe void Bind()
    {
        gl.BindTexture(TextureTarget.Texture2D, _handle);
        if (IsCurrent)
            return;
        var start = Stopwatch.GetTimestamp();
        var shape = (texture.Width, texture.Height, texture.Filter, texture.Wrap);
        if (_shape != shape)
        {
            _shape = shape;
            if (texture.HandOver(ReadBack) is { } kept)
            {
                // What the last device gave back is sent as it was, and freed at once; the blocks written since follow.
                using (kept)
                    Define(0, shape.Width, shape.Height, kept.Span);
                SetSampling(gl, shape.Filter, shape.Wrap);
            }
            else if (texture.IsBlank)
            {
                // Made transparent here, in strips, and sent only the blocks written so far.
                Define(0, shape.Width, shape.Height, default);
                Clear(shape.Width, shape.Height);
                SetSampling(gl, shape.Filter, shape.Wrap);
                texture.Settle(ReadBack);
            }
            else
            {
                // The whole picture is sent again, so a device that holds its only copy must give it back first.
                if (texture.IsOnDeviceOnly)
                    texture.TakeBack();
                gl.TexImage2D(
                    TextureTarget.Texture2D,
                    0,
                    InternalFormat.Rgba8,
                    (uint)shape.Width,
                    (uint)shape.Height,
                    0,
                    PixelFormat.Rgba,
                    PixelType.UnsignedByte,
                    null
                );
                SetSampling(gl, shape.Filter, shape.Wrap);
                texture.MarkChanged(0, 0, shape.Width, shape.Height);
            }
        }
        if (texture.Changed is var (x, y, endX, endY) && x < endX && y < endY)
        {
            if (texture.IsOnDeviceOnly)
                SendUnsent();
            else if (texture.Filter == TextureFilter.Mipmapped)
                UploadWithMips(y, endY);
            else
                foreach (var (blockX, blockY, blockEndX, blockEndY) in texture.ChangedBlocks)
                    Upload(blockX, blockY, blockEndX - blockX, blockEndY - blockY);
            texture.ClearChanged();
        }
        if (texture.Filter != TextureFilter.Mipmapped)
            texture.LeaveToDevice(ReadBack);
        DeviceTimes.Textures += DeviceTimes.Since(start);
    }

    /// <summary>
    /// Before the last device goes: the texture's pixels, if this holds their only copy, go with it, where reading them
    /// back would fill memory that nothing takes.
    /// </summary>
    public void Abandon()
    {
        if (!texture.IsOnDeviceOnly || texture.IsDestroyed)
            return;
        texture.Lose();
        _isAbandoned = true;
    }

    /// <summary>Frees it, first giving back the pixels of a texture whose only copy it holds.</summary>
    public void Dispose()
    {
        if (texture.IsOnDeviceOnly && !texture.IsDestroyed && _shape.Width > 0 && !_isAbandoned)
        {
            // Set aside, not taken into the texture's own memory: the next device takes them from there and frees them,
            // where a copy of an atlas page in the heap would wait for a full collection after it was sent.
            var kept = new NativePixels(texture.Width * texture.Height);
            ReadBack(kept.Span);
            texture.SetAside(kept);
        }
        gl.DeleteTexture(_handle);
    }

    private Pixel[] ReadBack()
    {
        var pixels = new Pixel[texture.Width * texture.Height];
        ReadBack(pixels);
        return pixels;
    }

    private unsafe void ReadBack(Span<Pixel> into)
    {
        gl.GetInteger(GetPName.TextureBinding2D, out var bound);
        gl.BindTexture(TextureTarget.Texture2D, _handle);
        fixed (Pixel* start = into)
            gl.GetTexImage(TextureTarget.Texture2D, 0, PixelFormat.Rgba, PixelType.UnsignedByte, start);
        gl.BindTexture(TextureTarget.Texture2D, (uint)bound);
    }

    /// <summary>Makes a texture just defined transparent, a few rows at a time from one buffer of nothing.</summary>
    private void Clear(int width, int height)
    {
        var rows = Math.Max(1, ClearedPixels / Math.Max(1, width));
        var nothing = Staging(rows * width);
        nothing.Clear();
        for (var y = 0; y < height; y += rows)
            Send(0, 0, y, width, Math.Min(rows, height - y), nothing);
    }

    /// <summary>Sends the blocks written since the device alone held the pixels, each from its own rows.</summary>
    private void SendUnsent()
    {
        foreach (var block in texture.Unsent)
            if (texture.IsPremultiplied)
                Send(0, block.X, block.Y, block.Width, block.Height, block.Span);
            else
            {
                var rows = block.Span;
                var staging = Staging(block.Width * block.Height);
                for (var i = 0; i < staging.Length; i++)
                    staging[i] = PixelTexture.Premultiply(rows[i]);
                Send(0, block.X, block.Y, block.Width, block.Height, staging);
            }
        texture.ClearUnsent();
    }

    /// <summary>Averages each square of four pixels, into the start of the same memory.</summary>
    private static void Halve(Span<Pixel> pixels, int width, int rows)
    {
        var at = 0;
        for (var y = 0; y < rows; y += 2)
        for (var i = y * width; i < (y + 1) * width; i += 2)
        {
            var (a, b, c, d) = (pixels[i], pixels[i + 1], pixels[i + width], pixels[i + width + 1]);
            pixels[at++] = new Pixel(
                Mean(a.R + b.R + c.R + d.R),
                Mean(a.G + b.G + c.G + d.G),
                Mean(a.B + b.B + c.B + d.B),
                Mean(a.A + b.A + c.A + d.A)
            );
        }

        static byte Mean(int sum) => (byte)((sum + 2) / 4);
    }

    /// <summary>Sends one block of pixels, and nothing around it.</summary>
    private void Upload(int x, int y, int width, int height)
    {
        var stride = texture.Width;
        var source = texture.Pixels[(y * stride + x)..];
        if (texture.IsPremultiplied)
        {
            // The device reads the block's rows out of the whole texture's, so nothing is copied.
            gl.PixelStore(PixelStoreParameter.UnpackRowLength, stride);
            Send(0, x, y, width, height, source);
            gl.PixelStore(PixelStoreParameter.UnpackRowLength, 0);
            return;
        }
        var staging = Staging(width * height);
        for (var row = 0; row < height; row++)
        for (var i = 0; i < width; i++)
            staging[row * width + i] = PixelTexture.Premultiply(source[row * stride + i]);
        Send(0, x, y, width, height, staging);
    }

    private void UploadWithMips(int firstRow, int endRow)
    {
        // The smaller copies are made here whenever the sides allow it. The device can only shrink a whole texture,
        // which for one that gained a few rows would cost a frame, and a software device's first shrinking of all
        // compiles its own code for it, some 100 ms inside the frame that first shows a large picture.
        const int block = 1 << LastMipLevel;
        var halves = texture.Width % block == 0 && texture.Height % block == 0;
        var isWhole = endRow - firstRow >= texture.Height;
        if (halves && !isWhole)
            (firstRow, endRow) = (firstRow / block * block, (endRow + block - 1) / block * block);

        var (width, rows) = (texture.Width, endRow - firstRow);
        var source = texture.Pixels.Slice(firstRow * width, rows * width);
        var premultiplied = Staging(source.Length);
        for (var i = 0; i < source.Length; i++)
            premultiplied[i] = texture.IsPremultiplied ? source[i] : PixelTexture.Premultiply(source[i]);
        for (var level = 0; level <= (halves ? LastMipLevel : 0); level++)
        {
            if (level > 0)
                Halve(premultiplied, width >> (level - 1), rows >> (level - 1));
            // A smaller copy that the device has never held is made whole, since a part of it cannot be sent alone.
            if (level > 0 && isWhole)
                Define(level, width >> level, rows >> level, premultiplied);
            else
                Send(level, 0, firstRow >> level, width >> level, rows >> level, premultiplied);
        }
        if (!halves)
            gl.GenerateMipmap(TextureTarget.Texture2D);
    }

    private unsafe void Define(int level, int width, int height, ReadOnlySpan<Pixel> pixels)
    {
        fixed (Pixel* from = pixels)
            gl.TexImage2D(
                TextureTarget.Texture2D,
                level,
                InternalFormat.Rgba8,
                (uint)width,
                (uint)height,
                0,
                PixelFormat.Rgba,
                PixelType.UnsignedByte,
                from
            );
    }

    private void Send(int level, int x, int y, int width, int height, ReadOnlySpan<Pixel> pixels) =>
        gl.TexSubImage2D(
            TextureTarget.Texture2D,
            level,
            x,
            y,
            (uint)width,
            (uint)height,
            PixelFormat.Rgba,
            PixelType.UnsignedByte,
            pixels
        );

    private static Span<Pixel> Staging(int length)
    {
        if (_staging is null || _staging.Length < length)
            _staging = new Pixel[Math.Max((int)BitOperations.RoundUpToPowerOf2((uint)length), 1)];
        return _staging.AsSpan(0, length);
    }
}
