namespace Vexar.Core.Encounter;

/// <summary>An area that hits every pawn inside it on each clock tick, at the point where that pawn came in.</summary>
public sealed class FieldChassis : PushableDeliveryChassis
{
    internal TriggerCrier _triggerCrier = null!;

    [NotCopied]
    private readonly OrderedDictionary<PawnInstanceRef, CollidedPawn> _collidedPawns = [];

    public override float Speed => 0;

    protected override void OnWake()
    {
        base.OnWake();
        _triggerCrier.OnEnter.Subscribe(Admit);
        _triggerCrier.OnStay.Subscribe(Admit);
        _triggerCrier.OnExit.Subscribe(Release);
    }

    protected override void OnSet()
    {
        base.OnSet();
        Scale = M.GetSize();
        _triggerCrier.SceneObject.Layer = M.Layer;
    }

    protected override void OnEnding()
    {
        _triggerCrier.Clear();
        _collidedPawns.Clear();
    }

    protected override void Advance(float seconds) => Position += Velocity * (seconds * SpeedMult);

    protected override void Pulse()
    {
        var id = InstanceId;
        foreach (var inside in _collidedPawns.Values.ToArray())
        {
            if (!IsServing(id))
                return;
            if (M.World.Pawns.TryGet(inside.Pawn, out var pawn))
                HandlePayload(pawn, inside.LastHitTref, forceApplyPayload: false);
            else
                _collidedPawns.Remove(inside.Pawn);
        }
    }

    private void Admit(Collider other)
    {
        if (!HasM || PawnOf(other) is not { } pawn || _collidedPawns.ContainsKey(pawn.GetRef()))
            return;
        if (IsSender(pawn) && (IgnoresSender || ElapsedLifeTime <= 0))
            return;

        var point = other.Bounds.ClosestPoint(Position);
        var hit = new StaticTref(point, Quaternion.Facing(pawn.Anatomy.CenterOfMass.Position - point));
        _collidedPawns.Add(pawn.GetRef(), new(pawn.GetRef(), hit, Count: 1));
    }

    private void Release(Collider other)
    {
        if (PawnOf(other) is not { } pawn || !_collidedPawns.TryGetValue(pawn.GetRef(), out var inside))
            return;
        if (inside.Count - 1 < 1)
            _collidedPawns.Remove(inside.Pawn);
        else
            _collidedPawns[inside.Pawn] = inside with { Count = inside.Count - 1 };
    }

    /// <summary>A pawn inside the field, and the point where it came in, where every tick strikes it.</summary>
    private readonly record struct CollidedPawn(PawnInstanceRef Pawn, StaticTref LastHitTref, int Count);
}
