namespace Vexar.Core.Encounter;

/// <inheritdoc cref="ConstantForceDeliveryRule"/>
public sealed class ConstantForceRuleModel : WindowedDeliveryRuleModel
{
    public ConstantForceRuleModel() { }

    public ConstantForceRuleModel(Vector3 force, EncounterSpace space, float delay) =>
        (Force, Space, Delay) = (force, space, delay);

    public Vector3 Force { get; set; } = Vector3.Down;
    public EncounterSpace Space { get; set; }
}

/// <summary>Pushes steadily in one direction, like gravity. The delivery's time scale does not change the push.</summary>
[BoundToRuleModel(typeof(ConstantForceRuleModel))]
public sealed class ConstantForceDeliveryRule(IDeliveryChassis chassis, ConstantForceRuleModel m)
    : WindowedDeliveryRule<ConstantForceRuleModel>(chassis, m)
{
    protected override void Act(float seconds) =>
        Chassis.ApplyForce(TransformDirection(M.Force, M.Space) * FrameTime.Delta);
}
