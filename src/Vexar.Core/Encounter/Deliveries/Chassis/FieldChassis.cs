namespace Vexar.Core.Encounter;

/// <summary>An area that hits every pawn inside it on each clock tick, at the point where that pawn came in.</summary>
public sealed class FieldChassis : PushableDeliveryChassis
{
    internal TriggerCrier _triggerCrier = null!;

    private Vector3 _lastPos;

    [NotCopied]
    private readonly OrderedDictionary<PawnInstanceId, CollidedPawn> _collidedPawns = [];

    [NotCopied]
    private CancelBundle _cancels = new();

    public override float Speed => 0;

    protected override void OnWake()
    {
        base.OnWake();
        _cancels += _triggerCrier.OnEnter.Subscribe(OnCrierMechanicalEnter);
        _cancels += _triggerCrier.OnStay.Subscribe(OnCrierMechanicalEnter);
        _cancels += _triggerCrier.OnExit.Subscribe(OnCrierMechanicalExit);
    }

    protected override void OnSet()
    {
        base.OnSet();
        _lastPos = Position;
        _collidedPawns.Clear();
        Scale = M.GetSize();
        _triggerCrier.SceneObject.Layer = M.Layer;
    }

    protected override void OnEnding()
    {
        _triggerCrier.Clear();
        _collidedPawns.Clear();
    }

    protected override void Advance(float seconds)
    {
        _lastPos = Position;
        Position = _lastPos + Velocity * (seconds * SpeedMult);
    }

    protected override void Pulse() => OnTick();

    private void OnTick()
    {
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
            // Every pawn inside is struck; the pierce count alone decides when the field is spent.
            HandlePayload(pawn, inside.LastHitTref, forceApplyPayload: false);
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
