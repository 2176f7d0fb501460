using System.Diagnostics;
using Silk.NET.OpenGL;

namespace Vexar.Engine.Sdl;

/// <summary>Carries out draws with as few changes of OpenGL state as it can, and owns what the device stores.</summary>
internal sealed class GlDevice
{
    private const int GeometryIdleFrames = 150;
    private const int TextureIdleFrames = 1800;

    private readonly GL _gl;
    private readonly DeviceCache<Geometry, GlGeometry> _geometries;
    private readonly DeviceCache<PixelTexture, GlTexture> _textures;
    private readonly DeviceCache<RenderTexture, GlSurface> _surfaces;
    private readonly Dictionary<(Shader, int), GlProgram?> _programs = [];

    // Each program, state and kind of target drawn so far: a software driver builds its code for each at its first draw.
    private readonly HashSet<(GlProgram, RenderState, bool Sampled)> _drawKinds = [];
    private readonly Geometry _cover = new();
    private GlProgram? _program;
    private RenderState? _state;
    private RenderTexture? _target;
    private bool _isTargetSampled;
    private bool _isClipping;

    // What each texture unit holds, so that a draw binds only what changes; forgotten at the start of each picture.
    private readonly uint[] _bound = new uint[16];
    private int _activeUnit = -1;

    public GlDevice(GL gl, int samples, bool keepsFences)
    {
        _gl = gl;
        Fences = new SceneFences(gl, keepsFences);
        // Room for a busy fight's meshes from the start, so that the table does not grow in the frame that first draws
        // more of them than any scene before.
        _geometries = new(geometry => new GlGeometry(gl, geometry), GeometryIdleFrames, room: 1024);
        // A texture whose only copy the device holds would only move its pixels back, not free them.
        _textures = new(
            texture => new GlTexture(gl, texture),
            TextureIdleFrames,
            keepsIdle: texture => texture.IsOnDeviceOnly
        );
        _surfaces = new(texture =>
        {
            // Making its textures binds them.
            ForgetBindings();
            return new GlSurface(gl, Fences, texture, texture.SmoothsEdges ? samples : 1);
        });
        _cover.AddRect(new Rect(-1, -1, 2, 2), new Rect(0, 0, 1, 1), Color.White);

        gl.FrontFace(FrontFaceDirection.CW);
        gl.Enable(EnableCap.DepthTest);
        gl.PolygonOffset(-1, -2);
    }

    public View View { get; } = new();
    public SceneFences Fences { get; }
    public int Draws { get; private set; }
    public int Triangles { get; private set; }
    public int ResourceCount => _geometries.Count + _textures.Count + _surfaces.Count;

    public void BeginFrame()
    {
        (Draws, Triangles) = (0, 0);
        DeviceTimes.Clear();
        ForgetBindings();
    }

    public void EndFrame()
    {
        Drawing.LastFrame = (Draws, Triangles);
        _geometries.EndFrame();
        _textures.EndFrame();
        _surfaces.EndFrame();
    }

    /// <summary>
    /// Before its context goes: gives back the pixels of the textures that only the device held, and lets go of the
    /// fences it kept and of the meshes, targets and materials it drew, which may belong to a game that is gone.
    /// </summary>
    /// <param name="keepsPictures">
    /// Whether another device will take the textures: if not, what only this one held is let go of, not read back.
    /// </param>
    public void Release(bool keepsPictures)
    {
        // The drawing is finished before anything goes. The targets and meshes go first, so that the pixels given back
        // take the room that they leave.
        Fences.Release();
        _surfaces.Clear();
        _geometries.Clear();
        if (!keepsPictures)
            _textures.Clear(texture => texture.Abandon());
        _textures.Clear();
        // Each program keeps the last material whose values it was sent.
        _programs.Clear();
        _drawKinds.Clear();
        (_program, _target) = (null, null);
    }

    /// <summary>The surface of a texture, with the device ready to clear or copy all of it.</summary>
    public GlSurface Open(RenderTexture texture)
    {
        SetClip(null);
        SetState(RenderState.Opaque);
        return _surfaces[texture];
    }

    public void DrawInto(RenderTexture target)
    {
        var surface = Open(_target = target);
        _isTargetSampled = surface.IsSampled;
        surface.Bind();
    }

    /// <summary>Clears the depths, and the colours when one is given.</summary>
    public void Clear(Color? color)
    {
        var (r, g, b, a) = color ?? default;
        _gl.ClearColor(r * a, g * a, b * a, a);
        _gl.Clear(ClearBufferMask.DepthBufferBit | (color is null ? 0 : ClearBufferMask.ColorBufferBit));
    }

    public void ClearWindow()
    {
        Fences.Target(0);
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        Clear(Color.Black);
    }

    /// <summary>Runs a material over the whole target. Its vertex shader is given the corners in clip space.</summary>
    public void Cover(Material material)
    {
        View.Invalidate();
        Draw(new Draw(_cover, material, default));
    }

    public void Draw(in Draw draw)
    {
        if (UseProgram(draw.Material, draw.Properties) is not { } program)
            return;
        SetState(draw.Material.State);
        SetClip(draw.Clip);
        program.Apply(draw, View);
        for (var unit = 0; unit < program.TextureIds.Length; unit++)
            BindTexture(unit, FindTexture(draw, program.TextureIds[unit]));
        var geometry = _geometries[draw.Geometry];
        if (_drawKinds.Add((program, draw.Material.State, _isTargetSampled)))
            DrawFirst(geometry, draw);
        else
            geometry.Draw(draw.FirstIndex, draw.IndexCount);
        Draws++;
        Triangles += draw.IndexCount / 3;
    }

    private static void DrawFirst(GlGeometry geometry, in Draw draw)
    {
        var (start, meshes) = (Stopwatch.GetTimestamp(), DeviceTimes.Meshes);
        geometry.Draw(draw.FirstIndex, draw.IndexCount);
        DeviceTimes.FirstDraws += DeviceTimes.Since(start) - (DeviceTimes.Meshes - meshes);
        DeviceTimes.FirstDrawCount++;
    }

    private static Texture? FindTexture(in Draw draw, int id) =>
        (id == ShaderProperty.MainTexture ? draw.Texture : null)
        ?? draw.Properties?.GetTexture(id)
        ?? draw.Material.GetTexture(id)
        ?? ShaderGlobals.Values.GetTexture(id);

    private void BindTexture(int unit, Texture? texture)
    {
        switch (texture)
        {
            case PixelTexture { IsDestroyed: false, HasPixels: true } pixels:
                Bind(unit, _textures[pixels]);
                break;
            case RenderTexture { IsDestroyed: false } drawn:
                Bind(unit, _surfaces[drawn].Color);
                break;
            case DepthTexture depths:
                Bind(unit, _surfaces[depths.Source].Depth);
                break;
            default:
                Bind(unit, _textures[PixelTexture.White]);
                break;
        }
    }

    private void Bind(int unit, GlTexture texture)
    {
        if (_bound[unit] == texture.Handle && texture.IsCurrent)
            return;
        Activate(unit);
        // Sending a texture that a batch still holds makes the driver send the batch being drawn by itself: sent here
        // first, that batch is kept with the others.
        if (!texture.IsCurrent)
            Fences.Mark();
        texture.Bind();
        _bound[unit] = texture.Handle;
    }

    private void Bind(int unit, uint handle)
    {
        if (_bound[unit] == handle)
            return;
        Activate(unit);
        _gl.BindTexture(TextureTarget.Texture2D, _bound[unit] = handle);
    }

    private void Activate(int unit)
    {
        if (_activeUnit != unit)
            _gl.ActiveTexture(TextureUnit.Texture0 + (_activeUnit = unit));
    }

    private void ForgetBindings()
    {
        Array.Clear(_bound);
        _activeUnit = -1;
        GlGeometry.Forget();
    }

    private GlProgram? UseProgram(Material material, PropertyBlock? block)
    {
        var (shader, variant) = (material.Shader, material.Shader.VariantFor(material, block));
        if (!_programs.TryGetValue((shader, variant), out var program))
            _programs[(shader, variant)] = program = Compile(shader, variant);
        if (program is not null && program != _program)
            _gl.UseProgram((_program = program).Handle);
        return program;
    }

    /// <summary>Brings the device's copy of a texture up to date, as its next draw would.</summary>
    public void Send(PixelTexture texture)
    {
        if (texture is { IsDestroyed: false, HasPixels: true })
            Bind(0, _textures[texture]);
    }

    /// <summary>
    /// Makes the program that a material takes with these values, if it has not been made, and draws with it once into
    /// the current target if nothing of its kind has been drawn there: the driver's first draw of a kind builds code of its
    /// own. The target is to be cleared after.
    /// </summary>
    /// <returns>Whether it drew.</returns>
    public bool Prepare(Material material, PropertyBlock? values, Texture? texture)
    {
        // A look asked for by a level that has gone since.
        if (material.IsDestroyed)
            return false;
        var key = (material.Shader, material.Shader.VariantFor(material, values));
        if (!_programs.TryGetValue(key, out var program))
        {
            _programs[key] = program = Compile(key.Shader, key.Item2);
            // Making a program puts it in use, so the next draw must put its own back.
            _program = null;
        }
        if (program is null || _drawKinds.Contains((program, material.State, _isTargetSampled)))
            return false;
        Draw(new Draw(_cover, material, default) { Properties = values, Texture = texture });
        return true;
    }

    private GlProgram? Compile(Shader shader, int variant)
    {
        var start = Stopwatch.GetTimestamp();
        try
        {
            return new GlProgram(_gl, shader, variant);
        }
        catch (InvalidOperationException exception)
        {
            Log.Exception(exception);
            return null;
        }
        finally
        {
            DeviceTimes.Programs += DeviceTimes.Since(start);
        }
    }

    private void SetState(RenderState state)
    {
        if (_state == state)
            return;
        _state = state;
        var shows = state.Blend != BlendMode.DepthOnly;
        _gl.ColorMask(shows, shows, shows, shows);
        _gl.DepthMask(state.WritesDepth);
        _gl.DepthFunc(state.TestsDepth ? DepthFunction.Lequal : DepthFunction.Always);
        _gl.BlendFuncSeparate(
            BlendingFactor.One,
            state.Blend == BlendMode.Additive ? BlendingFactor.One : BlendingFactor.OneMinusSrcAlpha,
            BlendingFactor.One,
            BlendingFactor.OneMinusSrcAlpha
        );
        _gl.CullFace(state.Culling == FaceCulling.Front ? TriangleFace.Front : TriangleFace.Back);
        Switch(EnableCap.CullFace, state.Culling != FaceCulling.None);
        Switch(EnableCap.Blend, !state.IsSolid);

        // Overlays and shadows lie exactly on a solid surface, and must win against it.
        Switch(EnableCap.PolygonOffsetFill, !state.IsSolid);
    }

    private void SetClip((Vector3 Min, Vector3 Max)? clip)
    {
        if (_isClipping != clip.HasValue)
            Switch(EnableCap.ScissorTest, _isClipping = clip.HasValue);
        if (clip is not var (min, max))
            return;
        var (a, b) = (ToPixels(min), ToPixels(max));
        var (corner, size) = (Vector2.Min(a, b), Vector2.Abs(b - a));
        _gl.Scissor((int)corner.X, (int)corner.Y, (uint)size.X, (uint)size.Y);
    }

    private Vector2 ToPixels(Vector3 point)
    {
        var clip = Vector4.Transform(point, View.WorldToClip);
        var fraction = Vector2.Clamp((clip.AsVector2() / clip.W + Vector2.One) / 2, Vector2.Zero, Vector2.One);
        return Vector2.Round(fraction * new Vector2(_target!.Width, _target.Height));
    }

    private void Switch(EnableCap capability, bool isOn)
    {
        if (isOn)
            _gl.Enable(capability);
        else
            _gl.Disable(capability);
    }
}
