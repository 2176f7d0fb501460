namespace Vexar.Core.Encounter;

/// <summary>A shot that cannot miss: it stays where it is, and lands on its target after one second divided by its speed.</summary>
public sealed class InterpolatedProjectileChassis : AbstractDeliveryChassis
{
    private const float ArrivalDistance = 0.01f;

    public override void ApplyForce(Vector3 force) => Velocity += force;

    public override void DampenVelocity(float mult) => Velocity *= mult;

    protected override void Advance(float seconds)
    {
        var target = TargetTref.Position;
        var reached = Vector3.Lerp(Position, target, Math.Clamp(ElapsedLifeTime * Speed, 0, 1));
        if (Vector3.Distance(reached, target) > ArrivalDistance)
            return;

        if (Context.HasValOut(out var cast) && M.World.Pawns.TryGet(cast.Receiver, out var receiver))
            HandlePayload(receiver, new(reached), forceApplyPayload: true);
        else
            HandlePayload(new(reached), forceApplyPayload: true);
    }
}
