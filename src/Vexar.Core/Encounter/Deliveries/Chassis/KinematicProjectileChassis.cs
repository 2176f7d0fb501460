/*
 * Flies a body by its own velocity and turns what it meets into payloads. OnWake subscribes to the
 * triggers, and those subscriptions outlast a delivery, while Set and End reset what belongs to
 * one delivery. Each frame OnStep lets the base run, then Fly casts rays along the coming move and
 * only afterwards moves the body. The rays and the pawn trigger share HandleMechanicalEnter,
 * whereas the geometry trigger goes straight to HandlePayload. _collidedPawns keeps a pawn with
 * several colliders from being struck once for each, and _lastPos tells the trigger handlers where
 * the shot came from.
 */
namespace Vexar.Core.Encounter;

/// <summary>A shot that flies by its own velocity. It starts at rest.</summary>
[UniversalEditorIcon(EditorIcon.Delivery, false)]
public sealed class KinematicProjectileChassis : AbstractDeliveryChassis
{
    /// <summary>
    /// After a bounce the shot is moved at once by this much flight time at its new velocity: at
    /// speed 20, by 1 unit.
    /// </summary>
    private const float SecondsClearOfWall = 0.05f;

    // A shot starts inside its sender, and may only come back for them later.
    private const float SecondsBeforeSenderIsHit = 1;

    [BakeLocal]
    internal StrikingVolumes _volumes = null!;
    internal ColliderScaler _colliderScaler = null!;
    internal Transform? _look;

    /// <summary>Where the rays start that keep a fast shot from passing through things between frames.</summary>
    internal Vector3[] _lsTunnelRefPoints = [Vector3.Zero];

    [NotCopied]
    private readonly RayHit[] _tunnelHits = new RayHit[10];

    internal float _hitPointScale = 1;

    /// <summary>
    /// Where the body stood before its latest move. Trigger contacts take the point of the other
    /// collider nearest to it as the hit point.
    /// </summary>
    private Vector3 _lastPos;
    private Vector3 _velocity;
    private float _speed;
    private Vector3 _eulerOffset;

    /// <summary>How many of each pawn's colliders are inside the trigger.</summary>
    [NotCopied]
    private readonly Dictionary<PawnInstanceId, int> _collidedPawns = [];

    [NotCopied]
    private CancelBundle _cancels = new();

    /// <summary>
    /// Under the default the one-second wait decides, since a sender has to pass both. Only a value
    /// above 1 lengthens the wait.
    /// </summary>
    public float SafetyTimeVsSelf = 0.05f;
    public float SafetyTimeVsGeometry = 0.1f;

    /// <summary>
    /// Stored here alone, so setting it resizes nothing. Set passes the same size to the collider
    /// scaler and the look, and GetHitPoint reads it for the hit's scale.
    /// </summary>
    public override Vector3 Scale { get; set; }
    public override Vector3 Velocity => _velocity;
    public override float Speed => _speed;

    /// <summary>
    /// Both positions move together, so a contact after a jump is measured from the new place and
    /// not from the one left behind.
    /// </summary>
    public override void SetPosition(Vector3 newPos) => Position = _lastPos = newPos;

    public override void ApplyPositionDelta(Vector3 posDelta)
    {
        _lastPos = Position;
        Position += posDelta;
    }

    public override void ApplyForce(Vector3 force) => SetVelocity(_velocity + force);

    /// <summary>Adds all the turning so far, so that it shows on top of a rule that sets the facing every frame.</summary>
    public override void ApplyRotation(Vector3 eulerDelta)
    {
        _eulerOffset += eulerDelta;
        Rotation = Quaternion.FromEuler(Rotation.Euler + _eulerOffset);
    }

    /// <summary>
    /// Here mult is the share taken away: 0.25 turns a speed of 8 into 6, and 1 stops the shot. A
    /// negative mult counts as 0, and one above 1 is logged and changes nothing, as it would
    /// reverse the flight.
    /// </summary>
    public override void DampenVelocity(float mult)
    {
        if (mult > 1)
            Log.Error($"{GetType().Name} {Name} dampen mult {mult} > 1");
        else
            SetVelocity(_velocity * (1 - MathF.Max(mult, 0)));
    }

    /// <summary>
    /// limitScale says how much of the excess goes in one call: at speed 10 with a limit of 4, a
    /// scale of 0.5 leaves 7 and a scale of 1 leaves 4. A slower shot keeps its velocity.
    /// </summary>
    public override void LimitVelocity(float maxSpeed, float limitScale)
    {
        if (maxSpeed < 0)
            Log.Error($"{GetType().Name} {Name} limit velocity {maxSpeed} < 0");
        else
            SetVelocity(Vector3.Lerp(_velocity, _velocity.LimitedTo(maxSpeed), Math.Clamp(limitScale, 0, 1)));
    }

    /// <summary>
    /// relevantAxis picks, axis by axis, how much of the bounce counts. With velocity (3, -4, 0)
    /// and an upward normal, an axis of (1, 1, 1) gives (3, 4, 0), while (1, 0, 1) leaves the
    /// velocity as it was.
    /// </summary>
    public override void ReflectVelocity(Plane reflectPlane, Vector3 relevantAxis)
    {
        SetVelocity(_velocity + (Vector3.Reflect(_velocity, reflectPlane.Normal) - _velocity) * relevantAxis);
        ApplyPositionDelta(_velocity * SecondsClearOfWall);
    }

    protected override void OnWake()
    {
        base.OnWake();
        _cancels += _volumes._pawnCrier.OnEnter.Subscribe(OnCrierMechanicalEnter);
        _cancels += _volumes._pawnCrier.OnExit.Subscribe(OnCrierMechanicalExit);
        _cancels += _volumes._geometryCrier.OnEnter.Subscribe(OnCrierGeometryEnter);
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
        (_speed, _velocity, _eulerOffset) = (0, Vector3.Zero, Vector3.Zero);
        (_lastPos, Scale) = (Position, M.GetSize());
        _colliderScaler.Set(Scale);
        _look?.LocalScale = Scale;
        _collidedPawns.Clear();
        _volumes.Arm(M.Layer);
    }

    public override void End()
    {
        _collidedPawns.Clear();
        _volumes._pawnCrier.Clear();
        (_velocity, _speed) = (Vector3.Zero, 0);
        base.End();
    }

    protected override void OnStep()
    {
        // The base step may end this delivery, so the id is taken beforehand and compared
        // afterwards. Without that, the body could fly on for a delivery it no longer serves.
        var id = InstanceId;
        base.OnStep();
        if (IsRunning && IsServing(id) && IsValid)
            Fly(id);
    }

    /// <summary>
    /// Rules change the velocity through here, so that _speed stays equal to its length. Set and
    /// End zero the two together.
    /// </summary>
    private void SetVelocity(Vector3 velocity) => (_velocity, _speed) = (velocity, velocity.Length());

    // A speed bonus of the delivery's rules takes the shot further each frame.
    private void Fly(DeliveryInstanceId id)
    {
        // The multipliers stretch only the distance, and Velocity and Speed do not show them. At
        // velocity 10, a frame of 0.02 seconds and a combined multiplier of 1.5, the shot moves
        // 0.3.
        var move = _velocity * (FrameSeconds * M.VelocityMulti * SpeedMult);
        _lastPos = Position;
        foreach (var hit in FindAhead(move))
        {
            if (hit.Collider.SceneObject == _volumes._pawnCrier.SceneObject)
                continue;
            HandleMechanicalEnter(hit.Collider, hit.Point, addHit: false);
            // A hit can conclude the delivery, and then neither the remaining hits nor the move
            // below may be carried out for it.
            if (!IsServing(id))
                return;
        }
        Position = _lastPos + move;
    }

    /// <summary>
    /// Returns the hits of the first reference point whose ray meets something, at most ten, and
    /// casts no ray from the points after it. The span lies over _tunnelHits, so the next cast
    /// overwrites it. Reference points turn and grow with the shot: (0, 0, 1) at scale 2 starts two
    /// units ahead of the body.
    /// </summary>
    private ReadOnlySpan<RayHit> FindAhead(Vector3 move)
    {
        foreach (var point in _lsTunnelRefPoints)
        {
            var ray = new Ray(_lastPos + Rotation * (point * _colliderScaler.CurrentScale), move);
            if (Physics.CastRay(ray, _tunnelHits, move.Length(), MechanicalMask) is var count and > 0)
                return _tunnelHits.AsSpan(0, count);
        }
        return [];
    }

    /// <param name="addHit">Whether the contact has an exit to come, and so is held open until then.</param>
    private void HandleMechanicalEnter(Collider other, Vector3 hitPos, bool addHit)
    {
        if (other.SceneObject.Layer == Layers.EncounterDelivery)
            return;
        if (other.Get<PawnCollider>() is not { } hitbox)
        {
            if (ElapsedLifeTime >= SafetyTimeVsGeometry)
                HandlePayload(GetHitPoint(hitPos), forceApplyPayload: false);
            return;
        }
        if (hitbox.Pawn is not { } pawn)
            return;
        if (
            IsSender(pawn)
            && (ElapsedLifeTime < SafetyTimeVsSelf || IgnoresSender || ElapsedLifeTime <= SecondsBeforeSenderIsHit)
        )
            return;

        var point = GetHitPoint(hitPos);
        var key = pawn.InstanceId;
        // Read before the count goes up, or the first collider would already look like a repeat
        // and the pawn would not be hit. With two colliders, the first raises the count to 1 and
        // hits, the second raises it to 2 and does not.
        var wasActive = IsActivelyCollidingWithPawn(key);
        if (addHit)
            _collidedPawns[key] = _collidedPawns.GetValueOrDefault(key) + 1;
        if (!wasActive)
            HandlePayload(pawn, point, forceApplyPayload: false);
    }

    private void OnCrierMechanicalEnter(Collider other)
    {
        if (HasM)
            HandleMechanicalEnter(other, other.Bounds.ClosestPoint(_lastPos), addHit: true);
    }

    /// <summary>
    /// Two colliders leaving take the count from 2 to 1 to 0. At 0 the pawn is no longer active, so
    /// coming in again strikes it again.
    /// </summary>
    private void OnCrierMechanicalExit(Collider other)
    {
        if (!HasM || PawnOf(other) is not { } pawn || !_collidedPawns.TryGetValue(pawn.InstanceId, out var count))
            return;
        // An entry left at zero counts as closed.
        if (count <= 0)
            _collidedPawns.Remove(pawn.InstanceId);
        else
            _collidedPawns[pawn.InstanceId] = count - 1;
    }

    // Everything the geometry volume meets is a wall, whatever it carries.
    private void OnCrierGeometryEnter(Collider other)
    {
        if (HasM && ElapsedLifeTime >= SafetyTimeVsGeometry && other.SceneObject.Layer != Layers.EncounterDelivery)
            HandlePayload(GetHitPoint(other.Bounds.ClosestPoint(_lastPos)), forceApplyPayload: false);
    }

    private bool IsActivelyCollidingWithPawn(PawnInstanceId pawnId) =>
        _collidedPawns.TryGetValue(pawnId, out var count) && count > 0;

    private void LogCollidedPawns() =>
        Log.Info(string.Join(", ", _collidedPawns.Select(pair => string.Format("{0}: {1}", pair.Key, pair.Value))));

    /// <summary>
    /// The hit faces back along the flight, against the velocity at the moment of the call.
    /// </summary>
    private StaticTref GetHitPoint(Vector3 hitPos) =>
        new(hitPos, Quaternion.Between(Vector3.Forward, -Velocity.Normalized), Scale * _hitPointScale);
}
