namespace Vexar.Engine;

/// <summary>
/// Joins the colliders on and below its object into one body. Unless it is scripted, it falls, flies and bounces off
/// solid colliders; it neither pushes them nor starts to spin from a blow.
/// </summary>
public sealed class RigidBody : Component
{
    // Slower impacts do not bounce, so that a body comes to rest.
    private const float RestingSpeed = 1f;

    /// <summary>Whether only code moves it.</summary>
    public bool IsScripted { get; set; }

    public bool UsesGravity { get; set; } = true;
    public Vector3 Velocity { get; set; }

    /// <summary>Degrees a second about each axis of the world.</summary>
    public Vector3 Spin { get; set; }

    /// <summary>How fast it loses speed in flight, per second.</summary>
    public float Drag { get; set; }

    /// <summary>The part of an impact's speed that it keeps.</summary>
    public float Bounciness { get; set; }

    /// <summary>The sliding speed lost for each unit of an impact's speed.</summary>
    public float Friction { get; set; } = 0.6f;

    internal static LiveList<RigidBody> Live { get; } = new();

    internal bool IsMoving => IsLive && !IsScripted;

    internal void Advance(float seconds)
    {
        if (UsesGravity)
            Velocity += Physics.Gravity * seconds;
        Velocity *= MathF.Exp(-Drag * seconds);
        Transform.Position += Velocity * seconds;
        if (Spin != Vector3.Zero)
            Transform.Rotation = Quaternion.About(Spin.Normalized, Spin.Length() * seconds) * Transform.Rotation;

        using var lease = ScratchList<ConvexCollider>.Rent(out var colliders);
        SceneObject.CollectInChildren(colliders);
        foreach (var collider in colliders)
        {
            if (collider is { IsLive: true, IsTrigger: false } && collider.Body == this)
                KeepOutOfSolids(collider);
        }
    }

    protected override void OnEnable() => Live.Add(this);

    protected override void OnDisable() => Live.Remove(this);

    private void KeepOutOfSolids(ConvexCollider own)
    {
        foreach (var other in Collider.Live)
        {
            if (other.IsTrigger || !own.CanMeet(other) || !own.Bounds.Overlaps(other.Bounds) || other.Body == this)
                continue;
            if (!other.Penetrate(own.Hull, out var penetration))
                continue;
            var normal = penetration.Normal;
            Transform.Position += normal * penetration.Depth;

            var impact = -Vector3.Dot(Velocity, normal);
            if (impact <= 0)
                continue;
            var slide = Vector3.Approach(Velocity.Across(normal), Vector3.Zero, impact * Friction);
            Velocity = slide + normal * (impact > RestingSpeed ? impact * Bounciness : 0);
        }
    }
}
