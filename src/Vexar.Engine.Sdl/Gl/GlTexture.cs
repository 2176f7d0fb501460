using System.Numerics;
using Silk.NET.OpenGL;

namespace Vexar.Engine.Sdl;

/// <summary>The device's copy of a pixel texture, with premultiplied alpha so that filtering leaves no dark fringes.</summary>
internal sealed class GlTexture(GL gl, PixelTexture texture) : IDisposable
{
    // The margins of an atlas keep its pictures apart down to this level.
    private const int LastMipLevel = 2;

    // Premultiplied rows on their way to the device. The glyph atlas takes strips of many heights while a fight is on,
    // and the shared pool made a new array for most of them; one buffer that only grows serves every upload.
    [ThreadStatic]
    private static Pixel[]? _staging;

    private readonly uint _handle = gl.GenTexture();
    private (int Width, int Height, TextureFilter Filter, TextureWrap Wrap) _shape;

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

    /// <summary>Binds it to the active texture unit and brings it up to date.</summary>
    public unsafe void Bind()
    {
        gl.BindTexture(TextureTarget.Texture2D, _handle);
        var shape = (texture.Width, texture.Height, texture.Filter, texture.Wrap);
        if (_shape != shape)
        {
            _shape = shape;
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
            texture.ChangedRows = (0, shape.Height);
        }
        if (texture.ChangedRows is var (first, end) && first < end)
            Upload(first, end);
    }

    public void Dispose() => gl.DeleteTexture(_handle);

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

    private void Upload(int firstRow, int endRow)
    {
        // The device can only shrink a whole texture, which for an atlas that gained one glyph would cost a frame.
        const int block = 1 << LastMipLevel;
        var hasMips = texture.Filter == TextureFilter.Mipmapped;
        var patchesMips =
            hasMips && endRow - firstRow < texture.Height && texture.Width % block == 0 && texture.Height % block == 0;
        if (patchesMips)
            (firstRow, endRow) = (firstRow / block * block, (endRow + block - 1) / block * block);

        texture.ChangedRows = default;
        var (width, rows) = (texture.Width, endRow - firstRow);
        var source = texture.Pixels.Slice(firstRow * width, rows * width);
        if (_staging is null || _staging.Length < source.Length)
            _staging = new Pixel[Math.Max((int)BitOperations.RoundUpToPowerOf2((uint)source.Length), 1)];
        var premultiplied = _staging;
        for (var i = 0; i < source.Length; i++)
        {
            var (r, g, b, a) = source[i];
            premultiplied[i] = new Pixel((byte)(r * a / 255), (byte)(g * a / 255), (byte)(b * a / 255), a);
        }
        for (var level = 0; level <= (patchesMips ? LastMipLevel : 0); level++)
        {
            if (level > 0)
                Halve(premultiplied, width >> (level - 1), rows >> (level - 1));
            gl.TexSubImage2D<Pixel>(
                TextureTarget.Texture2D,
                level,
                0,
                firstRow >> level,
                (uint)(width >> level),
                (uint)(rows >> level),
                PixelFormat.Rgba,
                PixelType.UnsignedByte,
                premultiplied
            );
        }
        if (hasMips && !patchesMips)
            gl.GenerateMipmap(TextureTarget.Texture2D);
    }
}
