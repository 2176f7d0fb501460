namespace Vexar.Core.Encounter;

/// <inheritdoc cref="FaceVelocityDeliveryRule"/>
public sealed class FaceVelocityRuleModel : WindowedDeliveryRuleModel
{
    public FaceVelocityRuleModel() { }

    public FaceVelocityRuleModel(float delay, float maxTime) => (Delay, MaxTime) = (delay, maxTime);
}

/// <summary>Keeps the delivery facing the way it flies.</summary>
[BoundToRuleModel(typeof(FaceVelocityRuleModel))]
public sealed class FaceVelocityDeliveryRule(IDeliveryChassis chassis, FaceVelocityRuleModel m)
    : WindowedDeliveryRule<FaceVelocityRuleModel>(chassis, m)
{
    protected override void Act(float seconds)
    {
        // A shot that is still waiting for its kick must keep its aim.
        if (Chassis.Velocity != Vector3.Zero)
            Chassis.Rotation = Quaternion.Between(Vector3.Forward, Chassis.Velocity.Normalized);
    }
}
