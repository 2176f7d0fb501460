namespace Vexar.Core.Encounter;

/// <summary>A ray that follows its origin, and on every clock tick hits the pawn it touches. Its template is one unit long.</summary>
public sealed class BeamChassis : PushableDeliveryChassis
{
    // How far the tip lags behind a turn.
    private const float Whip = 10;

    [NotCopied]
    private readonly RayHit[] _wHits = new RayHit[20];

    private Vector3 _beamEnd;
    private Vector3 _previousForward;
    private StaticTref _hitPoint = StaticTref.Default;
    private Option<PawnInstanceRef> _currentPawn;
    private bool _isLeavingPawn;

    public override Vector3 Position => HasM ? M.OriginTref.Position : Vector3.Zero;

    private Vector3 Direction => Quaternion.FromEuler(EulerOffset) * M.OriginTref.Forward;

    public override void ApplyRotation(Vector3 eulerDelta) => EulerOffset += eulerDelta;

    public override void ReflectVelocity(Plane reflectPlane, Vector3 relevantAxis) { }

    protected override float ShareKept(float dampening) => dampening;

    protected override void OnSet()
    {
        base.OnSet();
        (Velocity, _previousForward) = (Vector3.One, Direction);
        (_currentPawn, _isLeavingPawn, _hitPoint) = (default, false, StaticTref.Default);
    }

    protected override void Advance(float seconds)
    {
        var (girth, ray) = (M.OriginTref.Scale, new Ray(Position, Direction));
        var size = M.GetSize();
        var radius = (M.ScalingMode == ScalingMode.Multiply ? size.X : girth.X) / 2;

        _beamEnd = ray.PointAt(size.Z) + (_previousForward - ray.Direction) * Whip;
        _previousForward = ray.Direction;
        if (!RecastBeam(ray, size.Z, radius))
            _isLeavingPawn = true;

        var span = _beamEnd - ray.Origin;
        (T.Position, T.Rotation, T.LocalScale) = (ray.Origin, Quaternion.Facing(span), girth.WithZ(span.Length()));
    }

    protected override void Pulse()
    {
        if (!M.World.Pawns.TryGet(_currentPawn, out var pawn))
        {
            HandlePayload(_hitPoint, forceApplyPayload: false);
            return;
        }

        if (_isLeavingPawn)
            _currentPawn = default;
        HandlePayload(pawn, _hitPoint, forceApplyPayload: false);
    }

    private bool RecastBeam(Ray ray, float length, float radius)
    {
        var steps = radius > 0 ? (int)MathF.Ceiling(length / radius) : 0;
        var hasFoundPawn = false;
        for (var i = 0; i < steps && !hasFoundPawn; i++)
        {
            var sweep = new Ray(ray.PointAt(radius + 2 * radius * i), ray.Direction);
            foreach (var hit in _wHits.AsSpan(0, Physics.SweepSphere(sweep, radius, _wHits, length, MechanicalMask)))
                hasFoundPawn |= Examine(hit);
        }
        return hasFoundPawn;
    }

    private bool Examine(RayHit hit)
    {
        if (hit.Collider.Get<PawnCollider>() is not { } hitbox)
        {
            (_isLeavingPawn, _beamEnd) = (true, hit.Point);
            return false;
        }
        if (hitbox.Pawn is not { } pawn || !IsPawnValid(pawn))
            return false;

        (_currentPawn, _beamEnd) = (pawn.GetRefSome(), pawn.Anatomy.CenterOfMass.Position);
        _hitPoint = new(hit.Point, Quaternion.Facing(hit.Normal));
        return true;
    }
}
