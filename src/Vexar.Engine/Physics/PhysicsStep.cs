/*
 * Run advances the moving bodies, then gathers contacts into the Triggers and Collisions ledgers
 * and settles each once its contacts for the step are in. A pause skips all of this, leaving those
 * two ledgers untouched, while circle contacts are still found and settled. Boxes is scratch space
 * that FindColliderContacts fills and empties within one call.
 */
using System.Runtime.InteropServices;

namespace Vexar.Engine;

/// <summary>The physics of one fixed step: moves the bodies, finds the contacts that someone listens for, reports them.</summary>
internal static class PhysicsStep
{
    // A body that has been pushed out of a solid still counts as touching it within this gap.
    private const float Skin = 0.01f;

    private static readonly ContactLedger<Collider, Collider> Triggers = new(
        static (collider, phase, other) => collider.ReportTrigger(phase, other)
    );
    private static readonly ContactLedger<Collider, Collision> Collisions = new(
        static (collider, phase, collision) => collider.ReportCollision(phase, collision)
    );
    private static readonly ContactLedger<CircleTrigger, CircleTrigger> Circles = new(
        static (circle, phase, other) => circle.ReportTrigger(phase, other)
    );
    private static readonly List<(Vector3 Min, Vector3 Max, Collider Collider)> Boxes = [];

    public static void Run()
    {
        if (!Physics.IsPaused)
        {
            foreach (var body in RigidBody.Live)
            {
                if (body.IsMoving)
                    body.Advance(FrameTime.FixedDelta);
            }
            // Contacts are sought after every body has moved, so they describe where this step
            // left things.
            FindColliderContacts();
            Triggers.Settle();
            Collisions.Settle();
        }
        FindCircleContacts();
        Circles.Settle();
    }

    public static void Reset()
    {
        Physics.IsPaused = false;
        Triggers.Clear();
        Collisions.Clear();
        Circles.Clear();
    }

    private static void FindColliderContacts()
    {
        foreach (var collider in Collider.Live)
        {
            var bounds = collider.Bounds;
            // Widening only the minimum is enough, since each overlap test compares one box's
            // minimum with the other's maximum. A minimum of 1.005 becomes 0.995 and so still
            // meets a maximum of 1.
            Boxes.Add((bounds.Min - new Vector3(Skin), bounds.Max, collider));
        }

        // Few colliders have listeners, so each of those simply looks through one tight list.
        var boxes = CollectionsMarshal.AsSpan(Boxes);
        foreach (var (min, max, listener) in boxes)
        {
            if (!listener.HasTriggerListeners && !listener.HasCollisionListeners)
                continue;
            foreach (ref readonly var box in boxes)
            {
                if (
                    Vector3.LessThanOrEqualAll(min, box.Max)
                    && Vector3.LessThanOrEqualAll(box.Min, max)
                    && listener.CanMeet(box.Collider)
                )
                    Examine(listener, box.Collider);
            }
        }
        Boxes.Clear();
    }

    private static void Examine(Collider listener, Collider other)
    {
        var (body, otherBody) = (listener.Body, other.Body);
        // Colliders of one body do not report each other. Without the null check, two colliders
        // that both lack a body would count as sharing one.
        if (body is not null && body == otherBody)
            return;
        // The narrow tests need a hull on one side, so the listener gives it if it is convex, and
        // otherwise the other must. Two colliders that are not convex leave this null and are
        // dropped.
        var (shape, convex) = listener is ConvexCollider own ? (other, own) : (listener, other as ConvexCollider);
        if (convex is null)
            return;

        if (listener.IsTrigger || other.IsTrigger)
        {
            if (shape.Overlaps(convex.Hull))
                Triggers.Add(listener, other, other);
        }
        else if (body is { IsMoving: true } || otherBody is { IsMoving: true })
        {
            // Advance has already pushed bodies out of solids, so the hull is thickened by the
            // skin to keep a resting contact alive. The normal found moves the convex side away;
            // it is flipped when the listener is the other side, so that the listener gets the
            // direction that parts it from what it touches.
            if (shape.Penetrate(convex.Hull with { Radius = convex.Hull.Radius + Skin }, out var touch))
                Collisions.Add(
                    listener,
                    other,
                    new Collision(other, touch.Point, shape == other ? touch.Normal : -touch.Normal)
                );
        }
    }

    private static void FindCircleContacts()
    {
        foreach (var listener in CircleTrigger.Live)
        {
            if (!listener.HasTriggerListeners)
                continue;
            // Each pair is tried from both sides, so two circles that both listen each get their
            // own entry.
            foreach (var other in CircleTrigger.Live)
            {
                if (listener.CanMeet(other) && listener.Overlaps(other))
                    Circles.Add(listener, other, other);
            }
        }
    }
}
