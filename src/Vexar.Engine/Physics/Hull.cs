using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Vexar.Engine;

/// <summary>
/// A convex shape in the world: a centre, three half edges, and a rounding. A box has no rounding, a sphere no edges,
/// and a capsule one edge.
/// </summary>
internal readonly record struct Hull(Vector3 Center, Vector3 X, Vector3 Y, Vector3 Z, float Radius) : ISupportMappable
{
    public Bounds Bounds => new(Center, 2 * (Vector3.Abs(X) + Vector3.Abs(Y) + Vector3.Abs(Z) + new Vector3(Radius)));

    public static Hull Sphere(Vector3 center, float radius) =>
        new(center, default, default, default, MathF.Abs(radius));

    public void SupportMap(in JVector direction, out JVector result)
    {
        Vector3 toward = direction;
        var point = Center + Toward(X, toward) + Toward(Y, toward) + Toward(Z, toward);
        var length = toward.Length();
        result = length > 0 ? point + toward * (Radius / length) : point;
    }

    public void GetCenter(out JVector point) => point = Center;

    private static Vector3 Toward(Vector3 edge, Vector3 direction) => Vector3.Dot(edge, direction) < 0 ? -edge : edge;
}
