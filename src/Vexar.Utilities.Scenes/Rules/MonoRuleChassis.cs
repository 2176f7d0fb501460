namespace Vexar.Utilities;

/// <summary>A component that carries rules and can be followed. While invalid it reports a neutral pose.</summary>
public abstract class MonoRuleChassis : Behaviour, IRuleChassis, ITref
{
    private Option<Transform> _transform;

    /// <summary>True from waking, while the component exists and its own object is active.</summary>
    public bool IsValid => Guarded.IsValid;

    public virtual Vector3 Position
    {
        get => Guarded.Position;
        set => Guarded.SetPosition(value, nameof(MonoRuleChassis), this);
    }

    public Quaternion Rotation
    {
        get => Guarded.Rotation;
        set => Guarded.SetRotation(value);
    }

    public virtual Vector3 Scale
    {
        get => Guarded.Scale;
        set => Guarded.SetScale(value);
    }

    public Vector3 Right => Rotation * Vector3.Right;

    public Vector3 Up => Rotation * Vector3.Up;

    public Vector3 Forward => Rotation * Vector3.Forward;

    public ITref AsTref => this;

    /// <summary>The transform while the chassis is valid. The scene object gives it regardless.</summary>
    public new Option<Transform> Transform => _transform.If(IsValid);

    private ChassisTransform Guarded => ChassisTransform.Of(this, _transform);

    public Vector3 TransformVector(Vector3 v) => base.Transform.VectorToWorld(v);

    public Vector3 TransformDirection(Vector3 direction) => base.Transform.DirectionToWorld(direction);

    public Vector3 TransformPoint(Vector3 point) => base.Transform.PointToWorld(point);

    public Vector3 InverseTransformVector(Vector3 v) => base.Transform.VectorToLocal(v);

    public Vector3 InverseTransformDirection(Vector3 direction) => base.Transform.DirectionToLocal(direction);

    public Vector3 InverseTransformPoint(Vector3 point) => base.Transform.PointToLocal(point);

    public ITref GetStaticSnapshot() => GetStaticSnapshot(Vector3.Zero);

    public ITref GetStaticSnapshot(Vector3 posOffset) => new StaticTref(Position + posOffset, Rotation, Scale);

    protected override void OnWake()
    {
        Resolve.Auto(this);
        _transform = base.Transform.Some();
    }
}
