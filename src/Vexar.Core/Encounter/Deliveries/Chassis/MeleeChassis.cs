namespace Vexar.Core.Encounter;

/// <summary>A blade that swings through a diagonal arc in half a second, whatever the delivery's time scale.</summary>
public sealed class MeleeChassis : AbstractDeliveryChassis
{
    public const float AttackTime = 0.5f;

    // A blade may strike a wall from its first frame.
    public const float SafetyTime = 0;

    private static readonly Vector3 HalfArc = new(20, -45, 0);

    [BakeLocal]
    internal StrikingVolumes _volumes = null!;
    internal ColliderScaler[] _colliderScalers = [];
    internal Collider _pawnCollider = null!;
    internal Transform _look = null!;

    private float _elapsedTime;
    private Quaternion _startRot;
    private Quaternion _endRot;

    protected override void OnWake()
    {
        base.OnWake();
        _volumes.Serve(this, SafetyTime, GetHitPoint);
    }

    protected override void OnSet()
    {
        var size = M.GetSize();
        foreach (var scaler in _colliderScalers)
        {
            // The hilt stays in the hand, however long the blade.
            scaler.Set(size);
            scaler.Transform.LocalPosition = Vector3.Forward * (scaler.CurrentScale.Z / 2);
        }
        _look.LocalScale = new(size.Length());
        _volumes.Arm(M.Layer);

        var facing = Rotation.Euler;
        (_elapsedTime, _startRot, _endRot) = (
            0,
            Quaternion.FromEuler(facing - HalfArc),
            Quaternion.FromEuler(facing + HalfArc)
        );

        // Left pointing straight ahead, the blade would strike once before its swing began.
        Rotation = _startRot;
    }

    protected override void Advance(float seconds)
    {
        var progress = MathF.Min(_elapsedTime / AttackTime, 1);
        Rotation = Quaternion.Slerp(_startRot, _endRot, progress * progress);
        _elapsedTime += FrameTime.Delta;
        if (_elapsedTime >= AttackTime)
            HandleConcludeDelivery();
    }

    private StaticTref GetHitPoint(Collider other, Vector3? known)
    {
        var struck = other.Transform.Position;
        var point = known ?? _pawnCollider.Bounds.ClosestPoint(struck);
        return new(point, Quaternion.Between(Vector3.Forward, (point - struck).Normalized), Scale);
    }
}
