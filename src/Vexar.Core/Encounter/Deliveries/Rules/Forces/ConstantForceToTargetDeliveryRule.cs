namespace Vexar.Core.Encounter;

/// <inheritdoc cref="ConstantForceToTargetDeliveryRule"/>
public sealed class ConstantForceToTargetRuleModel : HomingRuleModel
{
    public HomingTargetAcquisitionMode AcquisitionMode { get; set; }

    public override string ToString() =>
        $"{GetType().Name} speed: {HomingSpeed} {AcquisitionMode} {PersistenceMode}{(IgnoreY ? " (ignore y)" : "")}{WindowText}";
}

/// <summary>Homes on the place that the delivery was aimed at.</summary>
[BoundToRuleModel(typeof(ConstantForceToTargetRuleModel))]
public sealed class ConstantForceToTargetDeliveryRule(IDeliveryChassis chassis, ConstantForceToTargetRuleModel m)
    : HomingDeliveryRule<ConstantForceToTargetRuleModel>(chassis, m)
{
    protected override ITref FindGoal() => Chassis.TargetTref;
}
