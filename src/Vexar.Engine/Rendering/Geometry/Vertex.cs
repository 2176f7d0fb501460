using System.Runtime.InteropServices;

namespace Vexar.Engine;

/// <summary>One corner of a triangle, laid out as the shaders read it.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct Vertex(Vector3 position, Color color, Vector2 uv = default)
{
    public Vector3 Position = position;
    public Vector3 Normal;
    public Color Color = color;
    public Vector2 Uv = uv;
    public Vector4 Uv1;
    public Vector4 Uv2;
}
