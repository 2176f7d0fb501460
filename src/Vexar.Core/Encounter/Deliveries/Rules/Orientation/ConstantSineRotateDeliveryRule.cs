namespace Vexar.Core.Encounter;

/// <inheritdoc cref="ConstantSineRotateDeliveryRule"/>
public sealed class ConstantSineRotateRuleModel : SineRuleModel;

/// <summary>Turns the delivery to and fro.</summary>
[BoundToRuleModel(typeof(ConstantSineRotateRuleModel))]
public sealed class ConstantSineRotateDeliveryRule(IDeliveryChassis chassis, ConstantSineRotateRuleModel m)
    : SineDeliveryRule<ConstantSineRotateRuleModel>(chassis, m)
{
    protected override void Act(float seconds) =>
        Chassis.ApplyRotation(StepTo(TransformDirection(GetSwing(0), M.AxisSpace, saysUnknown: false)));
}
