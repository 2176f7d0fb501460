namespace Vexar.Core.Encounter;

/// <inheritdoc cref="ConstantForceToTargetDeliveryRule"/>
public sealed class ConstantForceToTargetRuleModel : HomingRuleModel
{
    public ConstantForceToTargetRuleModel() { }

    public ConstantForceToTargetRuleModel(
        float homingSpeed,
        bool ignoreY,
        HomingTargetAcquisitionMode acquisitionMode,
        HomingTargetPersistenceMode persistenceMode,
        float delay,
        float maxTime
    )
        : base(homingSpeed, ignoreY, persistenceMode, delay, maxTime) => AcquisitionMode = acquisitionMode;

    public HomingTargetAcquisitionMode AcquisitionMode { get; set; }

    public override string ToString() =>
        $"{GetType().Name} speed: {HomingSpeed} {AcquisitionMode} {PersistenceMode}{(IgnoreY ? " (ignore y)" : "")}{WindowText}";
}

/// <summary>Homes on the place that the delivery was aimed at.</summary>
[BoundToRuleModel(typeof(ConstantForceToTargetRuleModel))]
public sealed class ConstantForceToTargetDeliveryRule(IDeliveryChassis chassis, ConstantForceToTargetRuleModel m)
    : HomingDeliveryRule<ConstantForceToTargetRuleModel>(chassis, m)
{
    private ITref? _toTref;

    protected override ITref? Goal
    {
        get => _toTref;
        set => _toTref = value;
    }

    protected override ITref FindGoal() => Chassis.TargetTref;

    public void DrawGizmos() => DrawPush(Color.White);
}
