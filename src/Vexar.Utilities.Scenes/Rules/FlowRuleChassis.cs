namespace Vexar.Utilities;

/// <summary>A model-driven component that carries rules. While invalid it reports a neutral pose.</summary>
public abstract class FlowRuleChassis<TFlowModel> : MControllerBehaviour<TFlowModel>
    where TFlowModel : struct, IFlowModel
{
    private Option<Transform> _transform;

    /// <summary>True from the first model on, ended or not, while the component exists and its own object is active.</summary>
    public bool IsValid => Guarded.IsValid;

    public Vector3 Position
    {
        get => Guarded.Position;
        set => Guarded.SetPosition(value, nameof(FlowRuleChassis<>), this);
    }

    public Quaternion Rotation
    {
        get => Guarded.Rotation;
        set => Guarded.SetRotation(value);
    }

    public Vector3 Scale
    {
        get => Guarded.Scale;
        set => Guarded.SetScale(value);
    }

    public Vector3 Up => Rotation * Vector3.Up;

    public Vector3 Forward => Rotation * Vector3.Forward;

    /// <summary>The transform, from the first model on. The scene object gives it regardless.</summary>
    public new Option<Transform> Transform => _transform;

    private ChassisTransform Guarded => ChassisTransform.Of(this, _transform);

    public override void Set(TFlowModel m)
    {
        base.Set(m);
        _transform = base.Transform.SomeNotNull();
    }

    public Vector3 TransformVector(Vector3 v) => IsValid ? base.Transform.VectorToWorld(v) : v;
}
