namespace Vexar.Core.Encounter;

/// <inheritdoc cref="ConstantDampenDeliveryRule"/>
public sealed class ConstantDampenRuleModel : WindowedDeliveryRuleModel
{
    public ConstantDampenRuleModel() { }

    public ConstantDampenRuleModel(float dampening, float delay, float maxTime) =>
        (Dampening, Delay, MaxTime) = (dampening, delay, maxTime);

    public float Dampening { get; set; } = 0.5f;
}

/// <summary>Takes a share of the velocity every second.</summary>
[BoundToRuleModel(typeof(ConstantDampenRuleModel))]
public sealed class ConstantDampenDeliveryRule(IDeliveryChassis chassis, ConstantDampenRuleModel m)
    : WindowedDeliveryRule<ConstantDampenRuleModel>(chassis, m)
{
    // Its window is counted in physics steps, whatever the frame took.
    protected override float ActiveStep(float tickScale) => FrameTime.FixedDelta;

    protected override void Act(float seconds) => Chassis.DampenVelocity(MathF.Min(M.Dampening * seconds, 1));
}
