namespace Vexar.Core.Encounter;

/// <inheritdoc cref="ConstantRotateDeliveryRule"/>
public sealed class ConstantRotateRuleModel : WindowedDeliveryRuleModel
{
    public Vector3 Axis { get; set; } = Vector3.Up;
    public EncounterSpace AxisSpace { get; set; } = EncounterSpace.World;

    /// <summary>In degrees a second.</summary>
    public float Speed { get; set; } = 1;
}

/// <summary>Keeps the delivery turning.</summary>
[BoundToRuleModel(typeof(ConstantRotateRuleModel))]
public sealed class ConstantRotateDeliveryRule(IDeliveryChassis chassis, ConstantRotateRuleModel m)
    : WindowedDeliveryRule<ConstantRotateRuleModel>(chassis, m)
{
    protected override void Act(float seconds) =>
        Chassis.ApplyRotation(TransformDirection(M.Axis * (M.Speed * seconds), M.AxisSpace, saysUnknown: false));
}
