/*
 * Splits aiming from hitting. Each running frame OnStep lets the base run the rules, then
 * RecastBeam sweeps spheres along the ray, stores the pawn and contact that Examine accepts, and
 * stretches the body to the beam's end. OnTick, subscribed to the encounter clock in Set, hands
 * the stored pawn and contact to HandlePayload, so payloads follow the clock and not the frame
 * rate. Neither does anything before Set, and End gives up the tick token and the stored pawn.
 */
namespace Vexar.Core.Encounter;

/// <summary>A ray that follows its origin, and on every clock tick hits the pawn it touches. Its template is one unit long.</summary>
[UniversalEditorIcon(EditorIcon.Delivery, false)]
public sealed class BeamChassis : AbstractDeliveryChassis
{
    [ResolveStatic]
    private readonly IEncounterClock _encounterClock = null!;

    // How far the tip lags behind a turn.
    private const float Whip = 10;

    [NotCopied]
    private readonly RayHit[] _wHits = new RayHit[20];

    private Vector3 _beamStart;
    private Vector3 _beamEnd;
    private bool _hasCurrentHit;
    private string _currentHitColliderName = "";
    private Vector3 _eulerOffset;
    /// <summary>
    /// Direction of the last recast. If it was (0, 0, 1) and is now (0.1, 0, 0.995), the tip is
    /// shifted by ten times the difference, (-1, 0, 0.05).
    /// </summary>
    private Vector3 _previousForward;
    /// <summary>
    /// Moves nothing here: the ray is placed from the origin alone, and pushes only change what
    /// Velocity and Speed report.
    /// </summary>
    private Vector3 _velocity;
    private float _currentRayLength;
    private float _currentRaySphereRadius;
    private RayHit _currentHit;
    private Option<PawnInstanceRef> _currentPawn;
    /// <summary>
    /// Tells OnTick to forget the stored pawn after its next payload, so a pawn the beam has just
    /// left can still take one last hit.
    /// </summary>
    private bool _isLeavingPawn;
    private Option<CancelToken> _tickToken;

    /// <summary>Draws the sweep's spheres, and the full ray when it holds no pawn.</summary>
    internal bool _showRaycastDebug;

    public bool ShowRaycastDebug => _showRaycastDebug;

    public static bool AlwaysShowRaycastDebug => false;

    public override Vector3 Position => HasM ? M.OriginTref.Position : Vector3.Zero;
    public override Vector3 Velocity => _velocity;
    public override float Speed => _velocity.Length();

    private Vector3 Direction => Quaternion.FromEuler(_eulerOffset) * M.OriginTref.Forward;

    public override void Set(
        string debugLabel,
        DeliveryInstanceId instanceId,
        Option<EncounterHitContext> context,
        DeliveryConfig config,
        Action? onConcluded
    )
    {
        base.Set(debugLabel, instanceId, context, config, onConcluded);
        // The last beam's direction stays, so that a body lent again whips from where it last pointed.
        (_beamStart, _beamEnd, _eulerOffset, _isLeavingPawn) = (Vector3.Zero, Vector3.Zero, Vector3.Zero, false);
        _tickToken = _encounterClock.OnTick.Subscribe(OnTick).Some();
        (_velocity, _currentPawn, _currentHit) = (Vector3.One, default, default);
    }

    public override void End()
    {
        // Runs on every call, even when base.End finds nothing set and returns at once, so this
        // clean-up has to bear being repeated.
        _tickToken = _tickToken.Consume();
        (_velocity, _currentPawn) = (Vector3.One, default);
        base.End();
    }

    protected override void OnStep()
    {
        // Rules run inside the base step and may end this delivery, so the id taken beforehand
        // decides whether the recast still belongs to it.
        var id = InstanceId;
        base.OnStep();
        if (IsRunning && IsServing(id))
            RecastBeam();
    }

    public override void SetPosition(Vector3 newPos) => base.Position = newPos;

    public override void ApplyPositionDelta(Vector3 posDelta) => SetPosition(Position + posDelta);

    public override void ApplyForce(Vector3 force) => _velocity += force;

    // Only the beam's own turning: the origin's forward stays the rules' to set.
    public override void ApplyRotation(Vector3 eulerDelta) => _eulerOffset += eulerDelta;

    public override void DampenVelocity(float mult)
    {
        if (mult > 1)
            Log.Error($"{GetType().Name} {Name} dampen mult {mult} > 1");
        else
            _velocity *= mult;
    }

    public override void LimitVelocity(float maxSpeed, float limitScale)
    {
        if (maxSpeed < 0)
            Log.Error($"{GetType().Name} {Name} limit velocity {maxSpeed} < 0");
        else
            _velocity = Vector3.Lerp(_velocity, _velocity.LimitedTo(maxSpeed), Math.Clamp(limitScale, 0, 1));
    }

    public override void ReflectVelocity(Plane reflectPlane, Vector3 relevantAxis) { }

    private void RecastBeam()
    {
        var girth = M.OriginTref.Scale;
        // An unhandled scaling mode keeps the last reach, which is zero on a fresh body and then
        // gives no sweeps.
        if (!TryGetReach(girth, out var length, out var radius))
            (length, radius) = (_currentRayLength, _currentRaySphereRadius);
        (_currentRayLength, _currentRaySphereRadius) = (length, radius);

        var ray = new Ray(Position, Direction);
        _beamStart = ray.Origin;
        // The end trails behind a turn for a frame; a hit below replaces it.
        _beamEnd = ray.PointAt(length) + (_previousForward - ray.Direction) * Whip;
        (_currentHitColliderName, _hasCurrentHit) = ("", false);

        // A radius of zero gives no steps and avoids the division. The loop stops after the sweep
        // that finds a pawn, but each hit within that sweep is examined, so the last valid pawn in
        // the buffer is the one kept.
        var steps = radius > 0 ? (int)MathF.Ceiling(length / radius) : 0;
        for (var i = 0; i < steps && !_hasCurrentHit; i++)
        {
            var sweep = new Ray(ray.PointAt(radius + 2 * radius * i), ray.Direction);
            foreach (var hit in _wHits.AsSpan(0, Physics.SweepSphere(sweep, radius, _wHits, length, MechanicalMask)))
                _hasCurrentHit |= Examine(hit);
            if (_showRaycastDebug)
                DebugMore.DrawCircle(sweep.Origin, radius, 12, Color.Yellow, 0);
        }

        // Only the length is the beam's: the body stays where it was set, or where its rules move and turn it.
        T.LocalScale = girth.WithZ(Vector3.Distance(_beamStart, _beamEnd));
        _previousForward = ray.Direction;
        if (_hasCurrentHit)
            return;
        _isLeavingPawn = true;
        if (_showRaycastDebug)
            DebugLines.DrawLine(_beamStart, ray.PointAt(length), Color.Red, 0);
    }

    private bool TryGetReach(Vector3 girth, out float length, out float radius)
    {
        // With girth.Z 6, girth.X 1 and k 2, Multiply gives length 12 and radius 1, Add 8 and 0.5,
        // Override 2 and 0.5, Ignore 6 and 0.5.
        var (k, mode) = (M.Scale, M.ScalingMode);
        (length, radius) = mode switch
        {
            ScalingMode.Multiply => (girth.Z * k, girth.X / 2 * k),
            ScalingMode.Add => (girth.Z + k, girth.X / 2),
            ScalingMode.Override => (k, girth.X / 2),
            ScalingMode.Ignore => (girth.Z, girth.X / 2),
            _ => (float.NaN, float.NaN),
        };
        if (!float.IsNaN(length))
            return true;
        Log.Error(
            GetType().Name + "::RecastBeam " + string.Format("could not handle {0} {1}", nameof(ScalingMode), mode)
        );
        return false;
    }

    private void OnTick()
    {
        if (!IsRunning)
            return;

        // The point faces back along the surface it struck.
        var normal = _currentHit.Normal;
        var point = new StaticTref(
            _currentHit.Point,
            normal.LengthSquared() > 0 ? Quaternion.Facing(normal) : Quaternion.Identity
        );
        if (!M.World.Pawns.TryGet(_currentPawn, out var pawn))
        {
            HandlePayload(point, forceApplyPayload: false);
            return;
        }

        HandlePayload(pawn, point, forceApplyPayload: false);
        if (_isLeavingPawn)
            _currentPawn = default;
    }

    /// <summary>
    /// Returns true only for a valid pawn. Geometry moves the beam's end to the contact yet returns
    /// false, so the search goes on and a pawn found later replaces that end; a rejected pawn
    /// leaves the end alone.
    /// </summary>
    private bool Examine(RayHit hit)
    {
        _currentHitColliderName = hit.Collider.Name;
        if (hit.Collider.Get<PawnCollider>() is not { } hitbox)
        {
            (_isLeavingPawn, _beamEnd) = (true, hit.Point);
            return false;
        }
        if (hitbox.Pawn is not { } pawn || !IsPawnValid(pawn))
            return false;

        (_currentPawn, _beamEnd, _currentHit) = (pawn.GetRefSome(), pawn.Anatomy.CenterOfMass.Position, hit);
        return true;
    }
}
