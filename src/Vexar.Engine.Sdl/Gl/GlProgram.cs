/*
 * Links one variant of a shader and sends it, draw by draw, the matrices and property values that
 * differ from those last sent. The constructor gives each sampler a texture unit for good and
 * lists the other uniforms, matrices aside, with the value last sent. Apply then goes from the
 * view to the object to the material. Its uniform calls act on the program in use, so Handle must
 * be in use when it is called.
 */
using Silk.NET.OpenGL;

namespace Vexar.Engine.Sdl;

/// <summary>A shader compiled for one set of keywords. It remembers its uniforms and sends only those that change.</summary>
internal sealed unsafe class GlProgram
{
    private static readonly string Prelude = Shader.ReadSource(typeof(GlProgram).Assembly, "prelude.glsl");

    private readonly GL _gl;
    private readonly Uniform[] _uniforms;
    private readonly int _localToWorld;
    private readonly int _worldToClip;
    private readonly int _clipToWorld;
    private Matrix4x4 _sentLocalToWorld;
    private View? _view;
    private int _viewVersion;
    /// <summary>
    /// The material whose values were sent last with no property block; null after a draw with a
    /// block or a change of view.
    /// </summary>
    private Material? _plainMaterial;

    /// <exception cref="InvalidOperationException">The shader does not compile.</exception>
    public GlProgram(GL gl, Shader shader, int variant)
    {
        _gl = gl;
        Handle = Link(shader, variant);
        gl.UseProgram(Handle);
        _localToWorld = gl.GetUniformLocation(Handle, "uLocalToWorld");
        _worldToClip = gl.GetUniformLocation(Handle, "uWorldToClip");
        _clipToWorld = gl.GetUniformLocation(Handle, "uClipToWorld");

        // Each entry starts with NaN as its sent value, which equals nothing, so the first full
        // pass sends even a zero.
        List<Uniform> uniforms = [];
        List<int> textures = [];
        for (uint i = 0; i < gl.GetProgram(Handle, ProgramPropertyARB.ActiveUniforms); i++)
        {
            var name = gl.GetActiveUniform(Handle, i, out _, out var type);
            var (id, location) = (ShaderProperty.Id(name), gl.GetUniformLocation(Handle, name));
            if (type == UniformType.Sampler2D)
            {
                // The unit is the sampler's place in TextureIds: the second sampler found reads
                // unit 1, and TextureIds[1] holds its property.
                gl.Uniform1(location, textures.Count);
                textures.Add(id);
            }
            else if (type != UniformType.FloatMat4)
                uniforms.Add(new Uniform(id, location, type, shader.GetDefault(id), new Vector4(float.NaN)));
        }
        (_uniforms, TextureIds) = ([.. uniforms], [.. textures]);
    }

    public uint Handle { get; }

    /// <summary>The property that each texture unit samples.</summary>
    public int[] TextureIds { get; }

    public void Apply(in Draw draw, View view)
    {
        if (_view != view || _viewVersion != view.Version)
        {
            (_view, _viewVersion, _plainMaterial) = (view, view.Version, null);
            Send(_worldToClip, view.WorldToClip);
            Send(_clipToWorld, view.ClipToWorld);
        }
        if (_sentLocalToWorld != draw.LocalToWorld)
            Send(_localToWorld, _sentLocalToWorld = draw.LocalToWorld);

        var block = draw.Properties;
        if (block is null && ReferenceEquals(_plainMaterial, draw.Material))
            return;
        // A block may override the material's own values, so the next plain draw has to go through
        // them again.
        _plainMaterial = block is null ? draw.Material : null;
        // By reference, so that Send records the value in the array and not in a copy. The view's
        // values, then the shader's default, fill in what the material and block lack.
        foreach (ref var uniform in _uniforms.AsSpan())
        {
            if (
                !draw.Material.TryResolve(uniform.Id, block, out var value)
                && !view.Values.TryGetVector(uniform.Id, out value)
            )
                value = uniform.Default;
            if (uniform.Sent != value)
                Send(ref uniform, value);
        }
    }

    /// <summary>
    /// Matrix4x4 lies in memory row by row and GL reads it column by column, so the shader sees the
    /// transpose, which suits matrix times column vector.
    /// </summary>
    private void Send(int location, Matrix4x4 matrix) => _gl.UniformMatrix4(location, 1, false, (float*)&matrix);

    private void Send(ref Uniform uniform, Vector4 value)
    {
        uniform.Sent = value;
        switch (uniform.Type)
        {
            case UniformType.Float:
                _gl.Uniform1(uniform.Location, value.X);
                break;
            case UniformType.FloatVec2:
                _gl.Uniform2(uniform.Location, value.X, value.Y);
                break;
            case UniformType.FloatVec3:
                _gl.Uniform3(uniform.Location, value.X, value.Y, value.Z);
                break;
            default:
                _gl.Uniform4(uniform.Location, value.X, value.Y, value.Z, value.W);
                break;
        }
    }

    /// <summary>
    /// Compiles both stages from one source. Compile status is not asked for: a stage that fails
    /// makes the link fail, and the logs gathered on the way go into the exception.
    /// </summary>
    private uint Link(Shader shader, int variant)
    {
        var defines = string.Concat(shader.KeywordsOf(variant).Select(keyword => $"#define {keyword}\n"));
        var program = _gl.CreateProgram();
        var errors = "";
        foreach (
            var (stage, define) in new[]
            {
                (ShaderType.VertexShader, "VERTEX"),
                (ShaderType.FragmentShader, "FRAGMENT"),
            }
        )
        {
            var part = _gl.CreateShader(stage);
            // The version must come before the defines, and the line directive restarts the count
            // so that errors name lines of the shader's own source.
            _gl.ShaderSource(
                part,
                $"#version 330 core\n#define {define}\n{defines}{Prelude}\n#line 1\n{shader.Source}"
            );
            _gl.CompileShader(part);
            errors += _gl.GetShaderInfoLog(part);
            _gl.AttachShader(program, part);
            // This only marks the stage; GL frees it once the program it is attached to goes.
            _gl.DeleteShader(part);
        }
        _gl.LinkProgram(program);
        if (_gl.GetProgram(program, ProgramPropertyARB.LinkStatus) != 0)
            return program;
        errors += _gl.GetProgramInfoLog(program);
        _gl.DeleteProgram(program);
        throw new InvalidOperationException($"The shader '{shader.Name}' does not compile: {errors}");
    }

    private record struct Uniform(int Id, int Location, UniformType Type, Vector4 Default, Vector4 Sent);
}
