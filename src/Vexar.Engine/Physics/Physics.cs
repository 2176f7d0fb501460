namespace Vexar.Engine;

/// <summary>
/// Questions put to the live colliders, triggers included. They see each collider where it is now, paused or not.
/// Hits come nearest first, and a full buffer keeps the nearest.
/// </summary>
public static class Physics
{
    public static Vector3 Gravity => new(0, -9.81f, 0);

    /// <summary>While set, bodies stand still and colliders report nothing; their contacts are remembered.</summary>
    public static bool IsPaused { get; set; }

    /// <summary>Finds the nearest hit. A ray does not hit a collider that it starts in.</summary>
    public static bool CastRay(Ray ray, out RayHit hit, float maxDistance = float.PositiveInfinity, int mask = ~0)
    {
        hit = default;
        return CastRay(ray, new Span<RayHit>(ref hit), maxDistance, mask) > 0;
    }

    /// <summary>Finds one hit for each collider and returns their number. The rest of the buffer is emptied.</summary>
    public static int CastRay(Ray ray, Span<RayHit> hits, float maxDistance = float.PositiveInfinity, int mask = ~0) =>
        Cast(ray, null, hits, maxDistance, mask);

    public static RayHit[] CastRayAll(Ray ray, float maxDistance = float.PositiveInfinity, int mask = ~0)
    {
        var hits = new RayHit[Collider.Live.Count];
        return hits[..CastRay(ray, hits, maxDistance, mask)];
    }

    /// <summary>Moves a sphere along a ray. What it overlaps from the start is hit at the ray's origin, at distance 0.</summary>
    public static int SweepSphere(
        Ray ray,
        float radius,
        Span<RayHit> hits,
        float maxDistance = float.PositiveInfinity,
        int mask = ~0
    ) => Cast(ray, MathF.Abs(radius), hits, maxDistance, mask);

    /// <summary>Finds the colliders that a sphere overlaps, oldest first and as many as fit, and returns their number.</summary>
    public static int FindInSphere(Vector3 center, float radius, Span<Collider> found, int mask = ~0)
    {
        var sphere = Hull.Sphere(center, radius);
        var (bounds, count) = (sphere.Bounds, 0);
        foreach (var collider in Collider.Live)
        {
            if (
                count < found.Length
                && collider.IsOn(mask)
                && collider.Bounds.Overlaps(bounds)
                && collider.Overlaps(sphere)
            )
                found[count++] = collider;
        }
        return count;
    }

    private static int Cast(in Ray ray, float? radius, Span<RayHit> hits, float maxDistance, int mask)
    {
        hits.Clear();
        if (hits.IsEmpty || ray.Direction == Vector3.Zero)
            return 0;

        var count = 0;
        foreach (var collider in Collider.Live)
        {
            if (!collider.IsOn(mask) || !Intersect.Reaches(ray, radius ?? 0, maxDistance, collider.Bounds))
                continue;
            var touches = radius is { } thickness
                ? collider.Sweep(ray, thickness, out var hit)
                : collider.Cast(ray, out hit);
            if (!touches || !(hit.Distance <= maxDistance))
                continue;

            count = Math.Min(count + 1, hits.Length);
            var place = count - 1;
            for (; place > 0 && hits[place - 1].Distance > hit.Distance; place--)
                hits[place] = hits[place - 1];
            hits[place] = hit with { Collider = collider };
            if (count == hits.Length)
                maxDistance = hits[^1].Distance;
        }
        return count;
    }
}
