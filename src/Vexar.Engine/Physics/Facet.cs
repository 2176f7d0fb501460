using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Vexar.Engine;

/// <summary>One triangle of a mesh collider, in the world, wound clockwise as seen from its front.</summary>
internal readonly record struct Facet(Vector3 A, Vector3 B, Vector3 C) : ISupportMappable
{
    // A ray along the edge that two triangles share must not slip between them.
    private const float EdgeTolerance = 1e-5f;

    public Bounds Bounds => Bounds.Around([A, B, C]);

    /// <summary>Finds where a ray meets the front.</summary>
    public bool Cast(in Ray ray, out float distance, out Vector3 normal)
    {
        (distance, normal) = (0, default);
        var (ab, ac) = (B - A, C - A);
        var across = Vector3.Cross(ray.Direction, ac);
        var area = Vector3.Dot(ab, across);
        if (!(area > 1e-12f))
            return false;

        var offset = ray.Origin - A;
        var along = Vector3.Cross(offset, ab);
        var u = Vector3.Dot(offset, across) / area;
        var v = Vector3.Dot(ray.Direction, along) / area;
        if (u < -EdgeTolerance || v < -EdgeTolerance || u + v > 1 + EdgeTolerance)
            return false;

        distance = Vector3.Dot(ac, along) / area;
        normal = Vector3.Normalize(Vector3.Cross(ab, ac));
        return distance >= 0;
    }

    public void SupportMap(in JVector direction, out JVector result)
    {
        var (a, b, c) = (Vector3.Dot(A, direction), Vector3.Dot(B, direction), Vector3.Dot(C, direction));
        result =
            a >= b && a >= c ? A
            : b >= c ? B
            : C;
    }

    public void GetCenter(out JVector point) => point = (A + B + C) / 3;
}
