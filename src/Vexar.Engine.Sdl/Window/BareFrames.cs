/*
 * Measures how long plain OpenGL frames take, as a yardstick without the engine's own drawing
 * code. Time sets up one mesh from Ball, one program from Link and, if asked, a framebuffer from
 * Picture, then draws and swaps frame after frame with a stopwatch around each. It needs a current
 * OpenGL context, and the swap it is given must show that context's window. The objects it made
 * are deleted at the end, and the times come back sorted.
 */
using System.Diagnostics;
using Silk.NET.OpenGL;

namespace Vexar.Engine.Sdl;

/// <summary>
/// Frames drawn with the fewest OpenGL calls that still do what the engine's do: one lit ball of 128 triangles a draw,
/// each with its own place and colour, into a picture with depth that is then copied to the window; or, plainer still,
/// straight into the window.
/// </summary>
internal static unsafe class BareFrames
{
    /// <summary>
    /// With 8 bands, 8 segments give 64 patches of two triangles each, which makes the 128.
    /// </summary>
    private const int Segments = 8;
    private const int Bands = 8;

    private const string VertexSource = """
        #version 330 core
        layout(location = 0) in vec3 aPosition;
        layout(location = 1) in vec3 aNormal;
        uniform mat4 uWorldToClip;
        uniform vec3 uOffset;
        out vec3 vNormal;
        void main() {
            vNormal = aNormal;
            gl_Position = uWorldToClip * vec4(aPosition + uOffset, 1.0);
        }
        """;

    private const string FragmentSource = """
        #version 330 core
        in vec3 vNormal;
        uniform vec3 uColor;
        out vec4 oColor;
        void main() {
            float lit = max(dot(normalize(vNormal), normalize(vec3(0.3, 0.8, -0.5))), 0.0);
            oColor = vec4(uColor * (0.25 + 0.75 * lit), 1.0);
        }
        """;

    /// <param name="isOffscreen">Whether it draws into a picture of its own first, as the engine does.</param>
    public static double[] Time(GL gl, Action swap, int width, int height, int draws, int frames, bool isOffscreen)
    {
        // The vertex array is bound before the buffers because it records the element buffer and
        // the attribute layout; the draws then need no further binding.
        var (positions, indices) = Ball();
        var array = gl.GenVertexArray();
        var (vertices, elements) = (gl.GenBuffer(), gl.GenBuffer());
        gl.BindVertexArray(array);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertices);
        gl.BufferData<float>(BufferTargetARB.ArrayBuffer, positions, BufferUsageARB.StaticDraw);
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, elements);
        gl.BufferData<int>(BufferTargetARB.ElementArrayBuffer, indices, BufferUsageARB.StaticDraw);
        // The position doubles as the normal: the ball is centred on its origin.
        for (uint location = 0; location < 2; location++)
        {
            // Both attributes read the same three floats: a stride of 12 bytes, starting at offset
            // 0, which is what the null stands for.
            gl.EnableVertexAttribArray(location);
            gl.VertexAttribPointer(location, 3, VertexAttribPointerType.Float, false, 3 * sizeof(float), null);
        }

        var program = Link(gl);
        // Uniform calls act on the program in use, so this has to come before any of them.
        gl.UseProgram(program);
        var (offset, color) = (gl.GetUniformLocation(program, "uOffset"), gl.GetUniformLocation(program, "uColor"));
        // From 20 away, a 60 degree view shows about 11.5 units above and below the centre.
        var view =
            Matrix4x4.CreateLookAt(new(0, 0, -20), Vector3.Zero, Vector3.UnitY)
            * Matrix4x4.CreatePerspectiveFieldOfView(MathF.PI / 3, (float)width / height, 0.3f, 100);
        // No transpose is asked for: Matrix4x4 lays out its rows in memory where OpenGL expects
        // columns, and that swap turns the row-vector matrix into the column-vector one the shader
        // multiplies by.
        gl.UniformMatrix4(gl.GetUniformLocation(program, "uWorldToClip"), 1, false, (float*)&view);

        // Framebuffer 0 is the window itself, so the loop can bind this name in either mode.
        var (framebuffer, colour, depth) = isOffscreen ? Picture(gl, width, height) : (0u, 0u, 0u);
        gl.Enable(EnableCap.DepthTest);
        gl.Viewport(0, 0, (uint)width, (uint)height);

        var times = new double[frames];
        // Negative frames are drawn but not recorded. For 100 frames it starts at -20 and draws
        // 120; below 5 the division gives 0 and there is no warming up.
        for (var frame = -frames / 5; frame < frames; frame++)
        {
            var start = Stopwatch.GetTimestamp();
            // Bound anew each frame, since the copy below leaves the window as the draw target.
            gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
            gl.ClearColor(0, 0, 0, 1);
            gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
            for (var i = 0; i < draws; i++)
            {
                // Twelve balls to a row, upwards from the bottom: draw 13 is column 1 of row 1, at
                // x -4.5 and y -9.9. Rows 0 to 24, or 300 draws, run from y -10.8 to 10.8 and so
                // have their centres in view; later rows climb past the upper edge.
                gl.Uniform3(offset, i % 12 - 5.5f, (i / 12 - 12) * 0.9f, 0);
                gl.Uniform3(color, 0.4f + i % 5 * 0.1f, 0.6f, 1 - i % 7 * 0.1f);
                gl.DrawElements(PrimitiveType.Triangles, (uint)indices.Length, DrawElementsType.UnsignedInt, null);
            }
            if (isOffscreen)
            {
                // Only colour is copied, as the window needs no depth from the picture. Both sides
                // have the same size, so nearest filtering copies pixel for pixel.
                gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, framebuffer);
                gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, 0);
                gl.BlitFramebuffer(
                    0,
                    0,
                    width,
                    height,
                    0,
                    0,
                    width,
                    height,
                    ClearBufferMask.ColorBufferBit,
                    BlitFramebufferFilter.Nearest
                );
            }
            // Inside the timed span, so any time the swap spends waiting counts towards the frame.
            swap();
            // The first frames, left out, are the driver's own warming up.
            if (frame >= 0)
                times[frame] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }

        if (isOffscreen)
        {
            gl.DeleteFramebuffer(framebuffer);
            gl.DeleteRenderbuffers([colour, depth]);
        }
        gl.DeleteProgram(program);
        gl.DeleteVertexArray(array);
        gl.DeleteBuffers([vertices, elements]);
        // Ascending, so callers can read a median or a percentile by index; the order in which the
        // frames ran is lost.
        Array.Sort(times);
        return times;
    }

    /// <summary>A picture with depth of the window's size, bound to be drawn into.</summary>
    private static (uint Framebuffer, uint Colour, uint Depth) Picture(GL gl, int width, int height)
    {
        // Renderbuffers are enough, since the picture is only drawn into and copied, never sampled
        // by a shader.
        var (framebuffer, colour, depth) = (gl.GenFramebuffer(), gl.GenRenderbuffer(), gl.GenRenderbuffer());
        gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, colour);
        gl.RenderbufferStorage(RenderbufferTarget.Renderbuffer, InternalFormat.Rgba8, (uint)width, (uint)height);
        gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, depth);
        gl.RenderbufferStorage(
            RenderbufferTarget.Renderbuffer,
            InternalFormat.Depth24Stencil8,
            (uint)width,
            (uint)height
        );
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        gl.FramebufferRenderbuffer(
            FramebufferTarget.Framebuffer,
            FramebufferAttachment.ColorAttachment0,
            RenderbufferTarget.Renderbuffer,
            colour
        );
        gl.FramebufferRenderbuffer(
            FramebufferTarget.Framebuffer,
            FramebufferAttachment.DepthStencilAttachment,
            RenderbufferTarget.Renderbuffer,
            depth
        );
        return (framebuffer, colour, depth);
    }

    /// <summary>
    /// Makes 9 rows of 9 points with radius 0.5. The last point of a row lies on the first, closing
    /// the ring without wrapping the indices.
    /// </summary>
    private static (float[] Positions, int[] Indices) Ball()
    {
        List<float> positions = [];
        for (var band = 0; band <= Bands; band++)
        for (var segment = 0; segment <= Segments; segment++)
        {
            // The angle up runs from 0 at the top to pi at the bottom: band 4, segment 0 gives
            // (0.5, 0, 0).
            var (up, around) = (MathF.PI * band / Bands, 2 * MathF.PI * segment / Segments);
            positions.AddRange([
                0.5f * MathF.Sin(up) * MathF.Cos(around),
                0.5f * MathF.Cos(up),
                0.5f * MathF.Sin(up) * MathF.Sin(around),
            ]);
        }
        List<int> indices = [];
        for (var band = 0; band < Bands; band++)
        for (var segment = 0; segment < Segments; segment++)
        {
            // Rows are 9 points long, so band 1, segment 2 has a = 11 and b = 20, giving triangles
            // 11, 20, 12 and 12, 20, 21. At the poles one triangle of each patch shrinks to
            // practically nothing but is still sent.
            var (a, b) = (band * (Segments + 1) + segment, (band + 1) * (Segments + 1) + segment);
            indices.AddRange([a, b, a + 1, a + 1, b, b + 1]);
        }
        return ([.. positions], [.. indices]);
    }

    private static uint Link(GL gl)
    {
        var program = gl.CreateProgram();
        foreach (
            var (type, source) in new[]
            {
                (ShaderType.VertexShader, VertexSource),
                (ShaderType.FragmentShader, FragmentSource),
            }
        )
        {
            var shader = gl.CreateShader(type);
            gl.ShaderSource(shader, source);
            gl.CompileShader(shader);
            gl.AttachShader(program, shader);
            // An attached shader is only marked here; OpenGL keeps it until the program is
            // deleted.
            gl.DeleteShader(shader);
        }
        gl.LinkProgram(program);
        // A shader that failed to compile also makes linking fail, so this one check covers both
        // steps.
        if (gl.GetProgram(program, ProgramPropertyARB.LinkStatus) == 0)
            throw new InvalidOperationException(
                $"The bare frames' shader does not link: {gl.GetProgramInfoLog(program)}"
            );
        return program;
    }
}
