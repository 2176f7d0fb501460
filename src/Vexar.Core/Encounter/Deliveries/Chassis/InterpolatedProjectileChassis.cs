namespace Vexar.Core.Encounter;

/// <summary>A shot that cannot miss: it stays where it is, and lands on its target after one second divided by its speed.</summary>
public sealed class InterpolatedProjectileChassis : AbstractDeliveryChassis
{
    private const float ArrivalDistance = 0.01f;

    private bool _isAtTarget;
    private Vector3 _lastPos;
    private Vector3 _targetPos;

    public override void ApplyForce(Vector3 force) => Velocity += force;

    public override void DampenVelocity(float mult) => Velocity *= mult;

    protected override void OnSet() => (_isAtTarget, _lastPos) = (false, Position);

    protected override void Advance(float seconds)
    {
        (_targetPos, _lastPos) = (RawTargetTref.Position, Position);
        var reached = Vector3.Lerp(_lastPos, _targetPos, Math.Clamp(ElapsedLifeTime * Speed, 0, 1));
        _isAtTarget = Vector3.Distance(reached, _targetPos) <= ArrivalDistance;
        if (!_isAtTarget)
            return;

        if (Context.HasValOut(out var cast) && M.World.Pawns.TryGet(cast.Receiver, out var receiver))
            HandlePayload(receiver, new(reached), forceApplyPayload: true);
        else
            HandlePayload(new(reached), forceApplyPayload: true);
    }
}
