/*
 * Answers ray, sweep, overlap and penetration queries for a collider made of one convex Hull, by
 * passing that hull to Intersect. Derived classes supply the shape through HullAround; Place
 * stores it in _hull, and the queries read it through the Hull property, which calls Follow before
 * handing out the reference.
 */
namespace Vexar.Engine;

/// <summary>A filled collider of a simple shape.</summary>
public abstract class ConvexCollider : Collider
{
    [NotCopied]
    private Hull _hull;

    /// <summary>In the object's own space.</summary>
    public Vector3 Center
    {
        get;
        set => Reshape(ref field, value);
    }

    internal ref readonly Hull Hull
    {
        get
        {
            Follow();
            return ref _hull;
        }
    }

    internal sealed override bool Cast(in Ray ray, out RayHit hit)
    {
        var hits = Intersect.Cast(Hull, ray, out var distance, out var normal);
        // The hit is filled in on a miss too, so it means something only when the result is true.
        hit = new RayHit(this, ray.PointAt(distance), normal, distance);
        return hits;
    }

    internal sealed override bool Sweep(in Ray ray, float radius, out RayHit hit) =>
        Intersect.Sweep(Hull, ray, radius, out hit);

    internal sealed override bool Overlaps(in Hull hull) => Intersect.Overlap(Hull, hull);

    internal sealed override bool Penetrate(in Hull hull, out Penetration penetration) =>
        Intersect.Penetrate(Hull, hull, out penetration);

    private protected abstract Hull HullAround(Vector3 center);

    private protected sealed override Bounds Place()
    {
        _hull = HullAround(Transform.PointToWorld(Center));
        return _hull.Bounds;
    }
}
