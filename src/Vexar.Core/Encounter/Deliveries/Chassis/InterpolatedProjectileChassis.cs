/*
 * Carries an imagined point from the body towards its target and delivers the payload when that
 * point arrives, while the body itself stays put. Set leaves the velocity at zero, so ApplyForce
 * has to supply some before time can bring the point closer. After that, OnStep runs Travel, which
 * reads the target's position again each frame and so follows a target that moves.
 */
namespace Vexar.Core.Encounter;

/// <summary>A shot that cannot miss: it stays where it is, and lands on its target after one second divided by its speed.</summary>
[UniversalEditorIcon(EditorIcon.Delivery, false)]
public sealed class InterpolatedProjectileChassis : AbstractDeliveryChassis
{
    private const float ArrivalDistance = 0.01f;

    private bool _isAtTarget;
    private Vector3 _lastPos;
    private Vector3 _targetPos;
    private Vector3 _velocity;
    private float _speed;

    public override Vector3 Velocity => _velocity;
    public override float Speed => _speed;

    public override void Set(
        string debugLabel,
        DeliveryInstanceId instanceId,
        Option<EncounterHitContext> context,
        DeliveryConfig config,
        Action? onConcluded
    )
    {
        base.Set(debugLabel, instanceId, context, config, onConcluded);
        (_isAtTarget, _lastPos, _velocity) = (false, Position, Vector3.Zero);
    }

    public override void SetPosition(Vector3 newPos) => Position = newPos;

    public override void ApplyPositionDelta(Vector3 posDelta) => Position += posDelta;

    public override void ApplyForce(Vector3 force) => _velocity += force;

    public override void ApplyRotation(Vector3 eulerDelta) { }

    public override void DampenVelocity(float mult) => _velocity *= mult;

    public override void LimitVelocity(float maxSpeed, float limitScale) { }

    public override void ReflectVelocity(Plane reflectPlane, Vector3 relevantAxis) { }

    protected override void OnStep()
    {
        var id = InstanceId;
        base.OnStep();
        if (IsRunning && IsServing(id))
            Travel();
    }

    private void Travel()
    {
        _speed = _velocity.Length();
        (_targetPos, _lastPos) = (RawTargetTref.Position, Position);
        // The share covered is time multiplied by speed, so distance does not delay the landing.
        // At speed 2 with the target 10 away, the point is 5 along after 0.25 seconds and arrives
        // by 0.5.
        var reached = Vector3.Lerp(_lastPos, _targetPos, Math.Clamp(ElapsedLifeTime * _speed, 0, 1));
        _isAtTarget = Vector3.Distance(reached, _targetPos) <= ArrivalDistance;
        if (!_isAtTarget)
            return;

        // Without a context, or when the receiver is no longer found, the payload lands on the
        // bare point.
        if (Context.HasValOut(out var cast) && M.World.Pawns.TryGet(cast.Receiver, out var receiver))
            HandlePayload(receiver, new(reached), forceApplyPayload: true);
        else
            HandlePayload(new(reached), forceApplyPayload: true);
    }
}
