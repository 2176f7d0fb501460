namespace Vexar.Core.Encounter;

/// <summary>A shot that flies by its own velocity. It starts at rest.</summary>
public sealed class KinematicProjectileChassis : PushableDeliveryChassis
{
    private const float SafetyTimeVsGeometry = 0.1f;

    [BakeLocal]
    internal StrikingVolumes _volumes = null!;
    internal ColliderScaler _colliderScaler = null!;
    internal Transform? _look;

    /// <summary>Where the rays start that keep a fast shot from passing through things between frames.</summary>
    internal Vector3[] _lsTunnelRefPoints = [Vector3.Zero];

    [NotCopied]
    private readonly RayHit[] _tunnelHits = new RayHit[10];

    private Vector3 _lastPos;

    public override Vector3 Scale { get; set; }

    public override void SetPosition(Vector3 newPos) => Position = _lastPos = newPos;

    public override void ApplyPositionDelta(Vector3 posDelta)
    {
        _lastPos = Position;
        Position += posDelta;
    }

    protected override void OnWake()
    {
        base.OnWake();
        _volumes.Serve(this, SafetyTimeVsGeometry, GetHitPoint);
    }

    protected override void OnSet()
    {
        base.OnSet();
        (_lastPos, Scale) = (Position, M.GetSize());
        _colliderScaler.Set(Scale);
        _look?.LocalScale = Scale;
        _volumes.Arm(M.Layer);
    }

    protected override void Advance(float seconds)
    {
        var (id, move) = (InstanceId, Velocity * (seconds * M.VelocityMulti * SpeedMult));
        _lastPos = Position;
        foreach (var hit in FindAhead(move))
        {
            _volumes.Strike(hit.Collider, hit.Point);
            if (!IsServing(id))
                return;
        }
        Position = _lastPos + move;
    }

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

    private StaticTref GetHitPoint(Collider other, Vector3? point) =>
        new(
            point ?? other.Bounds.ClosestPoint(_lastPos),
            Quaternion.Between(Vector3.Forward, -Velocity.Normalized),
            Scale
        );
}
