namespace Vexar.Core.Encounter;

/// <summary>An area that hits every pawn inside it on each clock tick, at the point where that pawn came in.</summary>
[UniversalEditorIcon(EditorIcon.Delivery, false)]
public sealed class FieldChassis : AbstractDeliveryChassis
{
    private const float SecondsClearOfWall = 0.05f;

    [ResolveStatic]
    private readonly IEncounterClock _encounterClock = null!;

    internal TriggerCrier _triggerCrier = null!;

    private Vector3 _lastPos;
    private Vector3 _velocity;
    private Vector3 _eulerOffset;

    [NotCopied]
    private readonly OrderedDictionary<PawnInstanceId, CollidedPawn> _collidedPawns = [];

    [NotCopied]
    private CancelBundle _cancels = new();

    /// <summary>What lives as long as one delivery: the clock's tick.</summary>
    [NotCopied]
    private CancelBundle _mCancels = new();

    public override Vector3 Velocity => _velocity;
    public override float Speed => 0;

    protected override void OnWake()
    {
        base.OnWake();
        _cancels += _triggerCrier.OnEnter.Subscribe(OnCrierMechanicalEnter);
        _cancels += _triggerCrier.OnStay.Subscribe(OnCrierMechanicalEnter);
        _cancels += _triggerCrier.OnExit.Subscribe(OnCrierMechanicalExit);
    }

    public override void Set(
        string debugLabel,
        DeliveryInstanceId instanceId,
        Option<EncounterHitContext> context,
        DeliveryConfig config,
        Action? onConcluded
    )
    {
        base.Set(debugLabel, instanceId, context, config, onConcluded);
        (_velocity, _eulerOffset, _lastPos) = (Vector3.Zero, Vector3.Zero, Position);
        _collidedPawns.Clear();
        Scale = M.GetSize();
        _triggerCrier.SceneObject.Layer = M.Layer;
        _mCancels += _encounterClock.OnTick.Subscribe(OnTick);
    }

    public override void End()
    {
        _triggerCrier.Clear();
        _collidedPawns.Clear();
        _mCancels.Clear();
        base.End();
    }

    protected override void OnStep()
    {
        var id = InstanceId;
        base.OnStep();
        if (!IsRunning || !IsServing(id) || !IsValid)
            return;
        _lastPos = Position;
        Position = _lastPos + _velocity * FrameSeconds;
    }

    public override void SetPosition(Vector3 newPos) => Position = newPos;

    public override void ApplyPositionDelta(Vector3 posDelta) => SetPosition(Position + posDelta);

    public override void ApplyForce(Vector3 force) => _velocity += force;

    /// <summary>Adds all the turning so far, so that it shows on top of a rule that sets the facing every frame.</summary>
    public override void ApplyRotation(Vector3 eulerDelta)
    {
        _eulerOffset += eulerDelta;
        Rotation = Quaternion.FromEuler(Rotation.Euler + _eulerOffset);
    }

    public override void DampenVelocity(float mult)
    {
        if (mult > 1)
            Log.Error($"{GetType().Name} {Name} dampen mult {mult} > 1");
        else
            _velocity *= 1 - MathF.Max(mult, 0);
    }

    public override void LimitVelocity(float maxSpeed, float limitScale)
    {
        if (maxSpeed < 0)
            Log.Error($"{GetType().Name} {Name} limit velocity {maxSpeed} < 0");
        else
            _velocity = Vector3.Lerp(_velocity, _velocity.LimitedTo(maxSpeed), Math.Clamp(limitScale, 0, 1));
    }

    public override void ReflectVelocity(Plane reflectPlane, Vector3 relevantAxis)
    {
        _velocity += (Vector3.Reflect(_velocity, reflectPlane.Normal) - _velocity) * relevantAxis;
        ApplyPositionDelta(_velocity * SecondsClearOfWall);
    }

    private void OnTick()
    {
        if (!IsRunning)
            return;

        var id = InstanceId;
        foreach (var inside in _collidedPawns.Values.ToArray())
        {
            if (!IsServing(id))
                return;
            if (!M.World.Pawns.TryGet(inside.Pawn, out var pawn))
            {
                _collidedPawns.Remove(inside.Pawn.Id);
                continue;
            }
            // A hit that lands takes the field's tick: the pawns after it wait for the next one.
            if (HandlePayload(pawn, inside.LastHitTref, forceApplyPayload: false).WasHitOccluded)
                return;
        }
    }

    private void OnCrierMechanicalEnter(Collider other)
    {
        if (HasM)
            HandleMechanicalEnter(other, other.Bounds.ClosestPoint(_lastPos));
    }

    // Walls and other deliveries mean nothing to a field.
    private void HandleMechanicalEnter(Collider other, Vector3 hitPos)
    {
        if (PawnOf(other) is not { } pawn)
            return;
        if (IsSender(pawn) && (IgnoresSender || ElapsedLifeTime <= 0))
            return;

        var point = new StaticTref(hitPos, Quaternion.Facing(pawn.Anatomy.CenterOfMass.Position - hitPos));
        // A pawn that stays keeps the point where it came in.
        _collidedPawns.TryAdd(pawn.InstanceId, new(pawn.GetRef(), point, Count: 1));
    }

    private void OnCrierMechanicalExit(Collider other)
    {
        if (!HasM || PawnOf(other) is not { } pawn || !_collidedPawns.TryGetValue(pawn.InstanceId, out var inside))
            return;
        if (inside.Count - 1 < 1)
            _collidedPawns.Remove(pawn.InstanceId);
        else
            _collidedPawns[pawn.InstanceId] = inside with { Count = inside.Count - 1 };
    }

    /// <summary>A pawn inside the field, and the point where it came in, where every tick strikes it.</summary>
    private readonly record struct CollidedPawn(PawnInstanceRef Pawn, StaticTref LastHitTref, int Count);
}
