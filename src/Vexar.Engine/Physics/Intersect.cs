using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Vexar.Engine;

/// <summary>The exact tests between convex shapes.</summary>
internal static class Intersect
{
    public static bool Overlap<T>(in T shape, in Hull hull)
        where T : ISupportMappable => NarrowPhase.Overlap(shape, hull, JQuaternion.Identity, JVector.Zero);

    public static bool Penetrate<T>(in T shape, in Hull hull, out Penetration penetration)
        where T : ISupportMappable
    {
        var overlaps = NarrowPhase.MprEpa(
            shape,
            hull,
            JQuaternion.Identity,
            JVector.Zero,
            out var point,
            out _,
            out var normal,
            out var depth
        );
        penetration = new Penetration(point, normal, depth);
        return overlaps && float.IsFinite(depth + normal.LengthSquared());
    }

    /// <summary>Finds where a ray enters a hull. One that starts inside finds nothing.</summary>
    public static bool Cast(in Hull hull, in Ray ray, out float distance, out Vector3 normal)
    {
        // The search loses precision far from the origin, so the hull is brought there.
        var centred = hull with
        {
            Center = default,
        };
        var hits = NarrowPhase.RayCast(centred, ray.Origin - hull.Center, ray.Direction, out distance, out var outward);
        normal = outward;
        return hits && distance > 0;
    }

    /// <summary>Finds where a moving sphere first touches a shape: at distance 0 if it does so from the start.</summary>
    public static bool Sweep<T>(in T shape, in Ray ray, float radius, out RayHit hit)
        where T : ISupportMappable
    {
        var hits = NarrowPhase.Sweep(
            shape,
            Hull.Sphere(default, radius),
            JQuaternion.Identity,
            ray.Origin,
            ray.Direction,
            out var point,
            out _,
            out var normal,
            out var distance
        );
        hit =
            distance > 0
                ? new RayHit
                {
                    Point = point,
                    Normal = normal,
                    Distance = distance,
                }
                : new RayHit { Point = ray.Origin, Normal = -ray.Direction };
        return hits;
    }

    /// <summary>Whether a ray, thickened by a radius, comes to a box within a distance.</summary>
    public static bool Reaches(in Ray ray, float radius, float maxDistance, in Bounds bounds)
    {
        var half = bounds.HalfSize + new Vector3(radius + 1e-3f);
        var origin = ray.Origin - bounds.Center;
        var (near, far) = (0f, maxDistance);
        for (var axis = 0; axis < 3 && near <= far; axis++)
        {
            var (start, step, reach) = (origin[axis], ray.Direction[axis], half[axis]);
            if (step == 0)
            {
                if (MathF.Abs(start) > reach)
                    return false;
                continue;
            }
            var (first, second) = ((-reach - start) / step, (reach - start) / step);
            near = MathF.Max(near, MathF.Min(first, second));
            far = MathF.Min(far, MathF.Max(first, second));
        }
        return near <= far;
    }
}
