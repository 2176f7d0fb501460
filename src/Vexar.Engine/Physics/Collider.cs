namespace Vexar.Engine;

/// <summary>A shape that follows its transform, for casts to hit and other colliders to meet.</summary>
public abstract class Collider : ContactShape<Collider>
{
    [NotCopied]
    private int? _placement;

    [NotCopied]
    private Bounds _bounds;

    /// <summary>Raised when two solid colliders touch, of which at least one is on a moving <see cref="RigidBody"/>.</summary>
    [field: NotCopied]
    public event Action<Collision>? CollisionEntered;

    [field: NotCopied]
    public event Action<Collision>? CollisionStayed;

    [field: NotCopied]
    public event Action<Collision>? CollisionExited;

    /// <summary>A trigger stops nothing. When it overlaps any other collider, both raise their trigger events.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>The body on this object or above it. Colliders of one body never meet each other.</summary>
    public RigidBody? Body => SceneObject.GetInParents<RigidBody>();

    /// <summary>The box around it, in the world.</summary>
    public Bounds Bounds
    {
        get
        {
            Follow();
            return _bounds;
        }
    }

    internal bool HasCollisionListeners => (CollisionEntered ?? CollisionStayed ?? CollisionExited) is not null;

    internal abstract bool Cast(in Ray ray, out RayHit hit);

    internal abstract bool Sweep(in Ray ray, float radius, out RayHit hit);

    internal abstract bool Overlaps(in Hull hull);

    internal abstract bool Penetrate(in Hull hull, out Penetration penetration);

    internal void ReportCollision(ContactPhase phase, Collision collision) =>
        Guard.Run(
            collision,
            phase switch
            {
                ContactPhase.Enter => CollisionEntered,
                ContactPhase.Stay => CollisionStayed,
                _ => CollisionExited,
            }
        );

    /// <summary>Works the shape out afresh for where the transform is now, and returns its bounds.</summary>
    private protected abstract Bounds Place();

    private protected void Follow()
    {
        var placement = Transform.PlacementVersion;
        if (placement != _placement)
            (_bounds, _placement) = (Place(), placement);
    }

    private protected void Reshape<T>(ref T setting, T value) => (setting, _placement) = (value, null);
}
