using System.Buffers;
using Silk.NET.OpenGL;

namespace Vexar.Engine.Sdl;

/// <summary>The device's copy of a pixel texture, with premultiplied alpha so that filtering leaves no dark fringes.</summary>
internal sealed class GlTexture(GL gl, PixelTexture texture) : IDisposable
{
    // The margins of an atlas keep its pictures apart down to this level.
    private const int LastMipLevel = 2;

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
            Upload(first, end - first);
    }

    public void Dispose() => gl.DeleteTexture(_handle);

    private void Upload(int firstRow, int rows)
    {
        texture.ChangedRows = default;
        var source = texture.Pixels.Slice(firstRow * texture.Width, rows * texture.Width);
        var premultiplied = ArrayPool<Pixel>.Shared.Rent(source.Length);
        for (var i = 0; i < source.Length; i++)
        {
            var (r, g, b, a) = source[i];
            premultiplied[i] = new Pixel((byte)(r * a / 255), (byte)(g * a / 255), (byte)(b * a / 255), a);
        }
        gl.TexSubImage2D<Pixel>(
            TextureTarget.Texture2D,
            0,
            0,
            firstRow,
            (uint)texture.Width,
            (uint)rows,
            PixelFormat.Rgba,
            PixelType.UnsignedByte,
            premultiplied
        );
        ArrayPool<Pixel>.Shared.Return(premultiplied);
        if (texture.Filter == TextureFilter.Mipmapped)
            gl.GenerateMipmap(TextureTarget.Texture2D);
    }
}
