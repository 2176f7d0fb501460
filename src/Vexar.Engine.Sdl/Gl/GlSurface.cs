/*
 * Gives a render texture a colour and a depth texture to draw into, and moves the result to other
 * surfaces, the window or memory. With more than one sample a pixel, Bind aims at a separate
 * framebuffer of renderbuffers, and Color holds the picture only after Resolve; otherwise one
 * framebuffer plays both roles and Resolve does nothing. Resolve and the copies go through Blit,
 * which marks the fences on either side and changes the framebuffer bindings.
 */
using Silk.NET.OpenGL;

namespace Vexar.Engine.Sdl;

/// <summary>The framebuffer behind a render texture. With several samples a pixel, drawing goes to a second one first.</summary>
internal sealed unsafe class GlSurface : IDisposable
{
    private const ClearBufferMask ColorAndDepth = ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit;

    private readonly GL _gl;
    private readonly SceneFences _fences;
    private readonly int _width;
    private readonly int _height;
    private readonly uint _readFramebuffer;
    private readonly uint _drawFramebuffer;
    private readonly uint[] _sampleBuffers = [];

    public GlSurface(GL gl, SceneFences fences, RenderTexture texture, int samples)
    {
        (_gl, _fences, _width, _height) = (gl, fences, texture.Width, texture.Height);
        // Clearing the new textures is a batch of its own, between the one being drawn and the one after.
        fences.Mark();
        var (drawing, reading) = (
            gl.GetInteger(GetPName.DrawFramebufferBinding),
            gl.GetInteger(GetPName.ReadFramebufferBinding)
        );

        // One framebuffer serves for drawing and reading unless samples are asked for below;
        // comparing the two handles later tells the cases apart.
        _drawFramebuffer = _readFramebuffer = NewFramebuffer();
        Color = AttachTexture(
            FramebufferAttachment.ColorAttachment0,
            InternalFormat.Rgba8,
            PixelFormat.Rgba,
            TextureFilter.Smooth
        );
        Depth = AttachTexture(
            FramebufferAttachment.DepthAttachment,
            InternalFormat.DepthComponent24,
            PixelFormat.DepthComponent,
            TextureFilter.Nearest
        );
        // The textures have storage but no contents yet, so the colour is made transparent here;
        // the depth stays undefined until something clears or writes it.
        gl.ClearBuffer(BufferKind.Color, 0, [0f, 0f, 0f, 0f]);
        fences.Mark();
        if (samples > 1)
        {
            _drawFramebuffer = NewFramebuffer();
            _sampleBuffers =
            [
                AttachSamples(FramebufferAttachment.ColorAttachment0, InternalFormat.Rgba8, samples),
                AttachSamples(FramebufferAttachment.DepthAttachment, InternalFormat.DepthComponent24, samples),
            ];
        }

        // A surface can be made in the middle of a draw, when a material is the first to sample it.
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, (uint)drawing);
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, (uint)reading);
    }

    public uint Color { get; }
    public uint Depth { get; }

    /// <summary>Whether it draws into samples of its own, which are resolved into its colours.</summary>
    public bool IsSampled => _drawFramebuffer != _readFramebuffer;

    public void Bind()
    {
        _fences.Target(_drawFramebuffer);
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, _drawFramebuffer);
        _gl.Viewport(0, 0, (uint)_width, (uint)_height);
    }

    /// <summary>Makes what was drawn readable.</summary>
    public void Resolve()
    {
        // Only colour is resolved, so the Depth texture of a sampled surface does not receive the
        // depth drawn into its samples.
        if (_drawFramebuffer != _readFramebuffer)
            Blit(_drawFramebuffer, _readFramebuffer, 0, 0, ClearBufferMask.ColorBufferBit);
    }

    /// <summary>Copies what was drawn to a plain surface of the same size.</summary>
    public void CopyTo(GlSurface other, bool withDepth) =>
        Blit(
            _drawFramebuffer,
            other._readFramebuffer,
            0,
            0,
            withDepth ? ColorAndDepth : ClearBufferMask.ColorBufferBit
        );

    /// <summary>
    /// Reads the resolved side, so a sampled surface needs Resolve first. Framebuffer 0 is the
    /// window's, and x and y count from its lower left corner.
    /// </summary>
    public void CopyToWindow(int x, int y) => Blit(_readFramebuffer, 0, x, y, ClearBufferMask.ColorBufferBit);

    /// <summary>
    /// Reads the resolved side too, and the rows come bottom first, as GL orders them.
    /// </summary>
    public Pixel[] ReadPixels()
    {
        var pixels = new Pixel[_width * _height];
        _gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, _readFramebuffer);
        _gl.ReadPixels(0, 0, (uint)_width, (uint)_height, PixelFormat.Rgba, PixelType.UnsignedByte, pixels.AsSpan());
        return pixels;
    }

    public void Dispose()
    {
        // Without samples both handles are the same, and GL ignores a name that is already
        // deleted.
        _gl.DeleteFramebuffers([_drawFramebuffer, _readFramebuffer]);
        _gl.DeleteTextures([Color, Depth]);
        foreach (var buffer in _sampleBuffers)
            _gl.DeleteRenderbuffer(buffer);
    }

    /// <summary>
    /// Leaves both framebuffers bound as the copy needed them, so Bind must come before more
    /// drawing into a surface.
    /// </summary>
    private void Blit(uint from, uint to, int x, int y, ClearBufferMask buffers)
    {
        // The driver copies with a batch of its own, between the one before and the one after.
        _fences.Mark();
        _gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, from);
        _gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, to);
        // Both rectangles have the same size, which GL demands when it resolves samples, and depth
        // can only be copied with Nearest. A surface of 800 by 600 put at 100, 50 ends at 900,
        // 650.
        _gl.BlitFramebuffer(
            0,
            0,
            _width,
            _height,
            x,
            y,
            x + _width,
            y + _height,
            buffers,
            BlitFramebufferFilter.Nearest
        );
        _fences.Mark(to);
    }

    /// <summary>
    /// Binds it for drawing and reading at once, so that the attachments made next go to it.
    /// </summary>
    private uint NewFramebuffer()
    {
        var framebuffer = _gl.GenFramebuffer();
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        return framebuffer;
    }

    /// <summary>
    /// Leaves the new texture bound to the active unit; the constructor puts back only the
    /// framebuffer bindings.
    /// </summary>
    private uint AttachTexture(
        FramebufferAttachment attachment,
        InternalFormat storage,
        PixelFormat format,
        TextureFilter filter
    )
    {
        var texture = _gl.GenTexture();
        _gl.BindTexture(TextureTarget.Texture2D, texture);
        _gl.TexImage2D(
            TextureTarget.Texture2D,
            0,
            storage,
            (uint)_width,
            (uint)_height,
            0,
            format,
            PixelType.UnsignedByte,
            null
        );
        // Only level 0 exists, and GL's default filter expects smaller levels too, without which
        // the texture could not be sampled.
        GlTexture.SetSampling(_gl, filter, TextureWrap.Clamp);
        _gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, attachment, TextureTarget.Texture2D, texture, 0);
        return texture;
    }

    /// <summary>
    /// Adds storage that can be drawn into but not sampled by a shader. Colour and depth must get
    /// the same number of samples, or the framebuffer is incomplete.
    /// </summary>
    private uint AttachSamples(FramebufferAttachment attachment, InternalFormat storage, int samples)
    {
        var buffer = _gl.GenRenderbuffer();
        _gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, buffer);
        _gl.RenderbufferStorageMultisample(
            RenderbufferTarget.Renderbuffer,
            (uint)samples,
            storage,
            (uint)_width,
            (uint)_height
        );
        _gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, attachment, RenderbufferTarget.Renderbuffer, buffer);
        return buffer;
    }
}
