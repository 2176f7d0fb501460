namespace Vexar.Core.Encounter;

/// <summary>A ray that follows its origin, and on every clock tick hits the pawn it touches. Its template is one unit long.</summary>
public sealed class BeamChassis : PushableDeliveryChassis
{
    // How far the tip lags behind a turn.
    private const float Whip = 10;

    [NotCopied]
    private readonly RayHit[] _wHits = new RayHit[20];

    private Vector3 _beamStart;
    private Vector3 _beamEnd;
    private bool _hasCurrentHit;
    private string _currentHitColliderName = "";
    private Vector3 _previousForward;
    private float _currentRayLength;
    private float _currentRaySphereRadius;
    private RayHit _currentHit;
    private Option<PawnInstanceRef> _currentPawn;
    private bool _isLeavingPawn;

    /// <summary>Draws the sweep's spheres, and the full ray when it holds no pawn.</summary>
    internal bool _showRaycastDebug;

    public bool ShowRaycastDebug => _showRaycastDebug;

    public static bool AlwaysShowRaycastDebug => false;

    public override Vector3 Position => HasM ? M.OriginTref.Position : Vector3.Zero;

    private Vector3 Direction => Quaternion.FromEuler(EulerOffset) * M.OriginTref.Forward;

    public override void ApplyRotation(Vector3 eulerDelta) => EulerOffset += eulerDelta;

    public override void ReflectVelocity(Plane reflectPlane, Vector3 relevantAxis) { }

    protected override float ShareKept(float dampening) => dampening;

    protected override void OnSet()
    {
        base.OnSet();
        // The last beam's direction stays, so that a body lent again whips from where it last pointed.
        Velocity = Vector3.One;
        (_currentPawn, _isLeavingPawn, _currentHit) = (default, false, default);
        (_beamStart, _beamEnd) = (Vector3.Zero, Vector3.Zero);
    }

    protected override void OnEnding() => (Velocity, _currentPawn) = (Vector3.One, default);

    protected override void Advance(float seconds) => RecastBeam();

    protected override void Pulse() => OnTick();

    private void RecastBeam()
    {
        var girth = M.OriginTref.Scale;
        if (!TryGetReach(girth, out var length, out var radius))
            (length, radius) = (_currentRayLength, _currentRaySphereRadius);
        (_currentRayLength, _currentRaySphereRadius) = (length, radius);

        var ray = new Ray(Position, Direction);
        _beamStart = ray.Origin;
        // The end trails behind a turn for a frame; a hit below replaces it.
        _beamEnd = ray.PointAt(length) + (_previousForward - ray.Direction) * Whip;
        (_currentHitColliderName, _hasCurrentHit) = ("", false);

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
            DebugMore.DrawLine(_beamStart, ray.PointAt(length), Color.Red, 0);
    }

    private bool TryGetReach(Vector3 girth, out float length, out float radius)
    {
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
