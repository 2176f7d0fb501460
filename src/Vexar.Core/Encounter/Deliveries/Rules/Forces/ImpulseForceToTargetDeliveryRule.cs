namespace Vexar.Core.Encounter;

/// <inheritdoc cref="ImpulseForceToTargetDeliveryRule"/>
public sealed class ImpulseForceToTargetRuleModel() : OneOffDeliveryRuleModel(DeliveryRulePriority.InitialImpulseSet)
{
    public ImpulseForceToTargetRuleModel(
        float homingSpeed,
        bool ignoreY,
        HomingTargetAcquisitionMode acquisitionMode,
        float delay
    )
        : this() => (HomingSpeed, IgnoreY, AcquisitionMode, Delay) = (homingSpeed, ignoreY, acquisitionMode, delay);

    public float HomingSpeed { get; set; } = 0.1f;
    public bool IgnoreY { get; set; }
    public HomingTargetAcquisitionMode AcquisitionMode { get; set; }
}

/// <summary>Launches the delivery at its target with one kick.</summary>
[BoundToRuleModel(typeof(ImpulseForceToTargetRuleModel))]
public sealed class ImpulseForceToTargetDeliveryRule(IDeliveryChassis chassis, ImpulseForceToTargetRuleModel m)
    : OneOffDeliveryRule<ImpulseForceToTargetRuleModel>(chassis, m)
{
    private bool _hasAppliedForce;

    protected override bool HasActed
    {
        get => _hasAppliedForce;
        set => _hasAppliedForce = value;
    }

    protected override void Act()
    {
        var direction = (Chassis.TargetTref.Position - Chassis.Position).Normalized;
        Chassis.ApplyForce((M.IgnoreY ? direction.Flat() : direction) * M.HomingSpeed);
    }
}
