/*
 * Sweeps a blade from one rotation to another and strikes what its two triggers meet on the way.
 * Set sizes the colliders, empties the contact counts and fixes both ends of the arc around the
 * facing the delivery starts with. OnStep then runs Swing, which turns the body and concludes the
 * delivery when the time is up. Hits come from the trigger events and not from Swing, with
 * _collidedPawns keeping a pawn from being struck once per collider. Two times are in play:
 * _elapsedTime drives the swing, while ElapsedLifeTime decides when walls and the sender may be
 * hit.
 */
namespace Vexar.Core.Encounter;

/// <summary>A blade that swings through a diagonal arc in half a second, whatever the delivery's time scale.</summary>
[UniversalEditorIcon(EditorIcon.Delivery, false)]
public sealed class MeleeChassis : AbstractDeliveryChassis
{
    public const float AttackTime = 0.5f;

    // A blade may strike a wall from its first frame.
    public const float SafetyTime = 0;

    // A swing lasts half a second, so its sender is reached only under a fast enough time scale.
    private const float SecondsBeforeSenderIsHit = 1;

    /// <summary>
    /// Taken off the facing for the start and added for the end. A facing of (0, 0, 0) swings from
    /// (-20, 45, 0) to (20, -45, 0).
    /// </summary>
    private static readonly Vector3 HalfArc = new(20, -45, 0);

    [BakeLocal]
    internal StrikingVolumes _volumes = null!;
    internal ColliderScaler[] _colliderScalers = [];
    internal Collider _pawnCollider = null!;
    internal Transform _look = null!;
    internal float _hitPointScale = 1;

    private float _elapsedTime;
    private Quaternion _startRot;
    private Quaternion _endRot;

    [NotCopied]
    private CancelBundle _cancels = new();

    /// <summary>How many of each pawn's colliders are inside the pawn volume.</summary>
    [NotCopied]
    private readonly Dictionary<PawnInstanceId, int> _collidedPawns = [];

    protected override void OnWake()
    {
        base.OnWake();
        _cancels += _volumes._pawnCrier.OnEnter.Subscribe(OnCrierPawnEnter);
        _cancels += _volumes._pawnCrier.OnExit.Subscribe(OnCrierPawnExit);
        _cancels += _volumes._geometryCrier.OnEnter.Subscribe(OnCrierGeometryEnter);
    }

    public override Vector3 Velocity => Vector3.Zero;
    public override float Speed => 0;

    public override void Set(
        string debugLabel,
        DeliveryInstanceId instanceId,
        Option<EncounterHitContext> context,
        DeliveryConfig config,
        Action? onConcluded
    )
    {
        base.Set(debugLabel, instanceId, context, config, onConcluded);
        var size = M.GetSize();
        foreach (var scaler in _colliderScalers)
        {
            // The hilt stays in the hand, however long the blade.
            scaler.Set(size);
            // Needs the scale just set. A collider with a Z scale of 3 is moved 1.5 forward.
            scaler.Transform.LocalPosition = Vector3.Forward * (scaler.CurrentScale.Z / 2);
        }
        // The look grows evenly on all axes by the length of the size vector: a size of (1, 2, 2)
        // gives 3.
        _look.LocalScale = new(size.Length());
        _volumes.Arm(M.Layer);
        _collidedPawns.Clear();

        var facing = Rotation.Euler;
        (_elapsedTime, _startRot, _endRot) = (
            0,
            Quaternion.FromEuler(facing - HalfArc),
            Quaternion.FromEuler(facing + HalfArc)
        );

        // Left pointing straight ahead, the blade would strike once before its swing began.
        Rotation = _startRot;
    }

    public override void SetPosition(Vector3 newPos) => Position = newPos;

    public override void ApplyPositionDelta(Vector3 posDelta) => Position += posDelta;

    /// <summary>
    /// The arc is fixed in Set, so pushing, turning, slowing and reflecting leave a swing as it is.
    /// Only the two position methods move it.
    /// </summary>
    public override void ApplyForce(Vector3 force) { }

    public override void ApplyRotation(Vector3 eulerDelta) { }

    public override void DampenVelocity(float mult) { }

    public override void LimitVelocity(float maxSpeed, float limitScale) { }

    public override void ReflectVelocity(Plane reflectPlane, Vector3 relevantAxis) { }

    protected override void OnStep()
    {
        var id = InstanceId;
        base.OnStep();
        if (IsRunning && IsServing(id))
            Swing();
    }

    private void Swing()
    {
        var progress = MathF.Min(_elapsedTime / AttackTime, 1);
        // Squaring makes the blade start slowly and speed up: after 0.25 seconds progress is 0.5,
        // but only a quarter of the arc is behind it.
        Rotation = Quaternion.Slerp(_startRot, _endRot, progress * progress);
        // Added after the turn, so the first frame still shows the starting rotation.
        _elapsedTime += FrameTime.Delta;
        if (_elapsedTime >= AttackTime)
            HandleConcludeDelivery();
    }

    private void OnCrierPawnEnter(Collider other)
    {
        // The hit point lies on the blade's own pawn collider, at the spot of its bounds nearest
        // to what was touched.
        if (HasM)
            HandlePawnEnter(other, _pawnCollider.Bounds.ClosestPoint(other.Transform.Position));
    }

    private void HandlePawnEnter(Collider other, Vector3 hitPos)
    {
        if (other.SceneObject.Layer == Layers.EncounterDelivery)
            return;
        if (other.Get<PawnCollider>() is not { } hitbox)
        {
            if (ElapsedLifeTime >= SafetyTime)
                HandlePayload(GetHitPoint(other, hitPos), forceApplyPayload: false);
            return;
        }
        if (hitbox.Pawn is not { } pawn)
            return;
        if (IsSender(pawn) && (IgnoresSender || ElapsedLifeTime <= SecondsBeforeSenderIsHit))
            return;

        var key = pawn.InstanceId;
        // Asked before this collider is counted, since only the change from no contact to one may
        // strike. Further colliders of the same pawn just raise the count.
        var wasActive = IsActivelyCollidingWithPawn(key);
        _collidedPawns[key] = _collidedPawns.GetValueOrDefault(key) + 1;
        if (!wasActive)
            HandlePayload(pawn, GetHitPoint(other, hitPos), forceApplyPayload: false);
    }

    private void OnCrierPawnExit(Collider other)
    {
        if (!HasM || PawnOf(other) is not { } pawn || !_collidedPawns.TryGetValue(pawn.InstanceId, out var count))
            return;
        // The last collider to leave removes the entry, so counts here stay at 1 or more, and the
        // pawn can be struck again if it comes back in.
        if (count - 1 < 1)
            _collidedPawns.Remove(pawn.InstanceId);
        else
            _collidedPawns[pawn.InstanceId] = count - 1;
    }

    private void OnCrierGeometryEnter(Collider other)
    {
        // Walls are not counted, so each entry that passes these checks delivers a payload. The
        // geometry trigger's object has to carry a Collider, because the hit point is taken from
        // its bounds.
        if (HasM && ElapsedLifeTime >= SafetyTime && other.SceneObject.Layer != Layers.EncounterDelivery)
            HandlePayload(
                GetHitPoint(
                    other,
                    _volumes._geometryCrier.SceneObject.Get<Collider>()!.Bounds.ClosestPoint(other.Transform.Position)
                ),
                forceApplyPayload: false
            );
    }

    private bool IsActivelyCollidingWithPawn(PawnInstanceId pawnId) =>
        _collidedPawns.TryGetValue(pawnId, out var count) && count > 0;

    /// <summary>
    /// The hit faces away from the struck object's position, towards the hit point. An object at
    /// the origin hit at (0, 0, -2) gives a hit facing (0, 0, -1).
    /// </summary>
    private StaticTref GetHitPoint(Collider other, Vector3 hitPos)
    {
        var struck = other.Transform.Position;
        return new(
            hitPos,
            Quaternion.Between(Vector3.Forward, (hitPos - struck).Normalized),
            T.LocalScale * _hitPointScale
        );
    }
}
