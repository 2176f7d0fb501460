namespace Vexar.Core.Encounter;

/// <inheritdoc cref="LimitSpeedDeliveryRule"/>
public sealed class LimitSpeedRuleModel : WindowedDeliveryRuleModel
{
    public LimitSpeedRuleModel() { }

    public LimitSpeedRuleModel(float maxSpeed, float delay) => (MaxSpeed, Delay) = (maxSpeed, delay);

    public float MaxSpeed { get; set; } = 5;

    public override string ToString() => $"{GetType().Name} maxSpeed: {MaxSpeed}{WindowText}";
}

/// <summary>Caps the speed.</summary>
[BoundToRuleModel(typeof(LimitSpeedRuleModel))]
public sealed class LimitSpeedDeliveryRule(IDeliveryChassis chassis, LimitSpeedRuleModel m)
    : WindowedDeliveryRule<LimitSpeedRuleModel>(chassis, m)
{
    protected override float TimeTowardsMax => Chassis.ElapsedLifeTime;

    protected override void Act(float seconds) => Chassis.LimitVelocity(M.MaxSpeed, 1);
}
