namespace Vexar.Core.Encounter;

/// <inheritdoc cref="FaceVelocityDeliveryRule"/>
public sealed class FaceVelocityRuleModel : DeliveryRuleModel
{
    public FaceVelocityRuleModel() { }

    public FaceVelocityRuleModel(float delay, float maxTime) => (Delay, MaxTime) = (delay, maxTime);

    public float Delay { get; set; }

    /// <summary>Negative for no end.</summary>
    public float MaxTime { get; set; } = -1;

    public override int GetPriority() => DeliveryRulePriority.Runtime;
}

/// <summary>Keeps the delivery facing the way it flies.</summary>
[BoundToRuleModel(typeof(FaceVelocityRuleModel))]
public sealed class FaceVelocityDeliveryRule(IDeliveryChassis chassis, FaceVelocityRuleModel m)
    : DeliveryRuleController<FaceVelocityRuleModel>(chassis, m),
        IFrameTickingRule
{
    private float _timeElapsed;

    public void FrameTick(float tickScale)
    {
        // A shot that is still waiting for its kick must keep its aim.
        if (
            DeliveryRuleTiming.IsInWindow(Chassis, M.Delay, M.MaxTime, ref _timeElapsed, tickScale)
            && Chassis.Velocity != Vector3.Zero
        )
            Chassis.Rotation = Quaternion.Between(Vector3.Forward, Chassis.Velocity.Normalized);
    }
}
