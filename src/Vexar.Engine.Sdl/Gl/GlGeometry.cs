using System.Diagnostics;
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Vexar.Engine.Sdl;

/// <summary>The buffers that hold a geometry on the device.</summary>
internal sealed unsafe class GlGeometry : IDisposable
{
    // In the order of the attribute locations in prelude.glsl.
    private static readonly (string Field, int Floats)[] Attributes =
    [
        (nameof(Vertex.Position), 3),
        (nameof(Vertex.Normal), 3),
        (nameof(Vertex.Color), 4),
        (nameof(Vertex.Uv), 2),
        (nameof(Vertex.Uv1), 4),
        (nameof(Vertex.Uv2), 4),
    ];

    private readonly GL _gl;
    private readonly Geometry _geometry;
    private readonly uint _array;
    private readonly uint _vertices;
    private readonly uint _indices;
    private int _version = -1;

    // The vertex array bound now; the device forgets it at the start of each picture.
    private static uint _bound;
    private bool _isSound;

    public GlGeometry(GL gl, Geometry geometry)
    {
        (_gl, _geometry) = (gl, geometry);
        (_array, _vertices, _indices) = (gl.GenVertexArray(), gl.GenBuffer(), gl.GenBuffer());
        gl.BindVertexArray(_bound = _array);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, _vertices);
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, _indices);
        for (uint location = 0; location < Attributes.Length; location++)
        {
            var (field, floats) = Attributes[location];
            gl.EnableVertexAttribArray(location);
            gl.VertexAttribPointer(
                location,
                floats,
                VertexAttribPointerType.Float,
                false,
                (uint)sizeof(Vertex),
                Marshal.OffsetOf<Vertex>(field)
            );
        }
    }

    public void Draw(int firstIndex, int indexCount)
    {
        if (_bound != _array)
            _gl.BindVertexArray(_bound = _array);
        if (_version != _geometry.Version)
        {
            var start = Stopwatch.GetTimestamp();
            Upload();
            DeviceTimes.Meshes += DeviceTimes.Since(start);
        }
        if (_isSound && firstIndex + indexCount <= _geometry.IndexCount)
            _gl.DrawElements(
                PrimitiveType.Triangles,
                (uint)indexCount,
                DrawElementsType.UnsignedInt,
                (void*)(firstIndex * sizeof(int))
            );
    }

    /// <summary>Forgets which vertex array is bound, for when others may have bound or deleted one.</summary>
    public static void Forget() => _bound = 0;

    public void Dispose()
    {
        _gl.DeleteVertexArray(_array);
        _gl.DeleteBuffers([_vertices, _indices]);
    }

    private void Upload()
    {
        var usage = _version < 0 ? BufferUsageARB.StaticDraw : BufferUsageARB.StreamDraw;
        _version = _geometry.Version;

        // A driver may crash on an index that points past the vertices.
        var vertices = _geometry.Vertices;
        var indices = _geometry.Indices;
        _isSound = NoneAbove(indices, Math.Max(0, vertices.Length - 1));
        if (!_isSound)
        {
            Log.Error($"A mesh of {_geometry.VertexCount} vertices has triangles that name others; it is not drawn.");
            return;
        }
        // Checked and sent by address, with no generic method on the way: in code compiled ahead those allocated at
        // every upload until they were compiled again, and text and gauges upload in most frames.
        _gl.BindBuffer(BufferTargetARB.ArrayBuffer, _vertices);
        fixed (Vertex* first = vertices)
            _gl.BufferData(BufferTargetARB.ArrayBuffer, (nuint)(vertices.Length * sizeof(Vertex)), first, usage);
        fixed (int* first = indices)
            _gl.BufferData(BufferTargetARB.ElementArrayBuffer, (nuint)(indices.Length * sizeof(int)), first, usage);
    }

    private static bool NoneAbove(ReadOnlySpan<int> indices, int last)
    {
        foreach (var index in indices)
        {
            if ((uint)index > (uint)last)
                return false;
        }
        return true;
    }
}
