namespace Vexar.Core.Encounter;

/// <inheritdoc cref="ConstantDampenDeliveryRule"/>
public sealed class ConstantDampenRuleModel : DeliveryRuleModel
{
    public ConstantDampenRuleModel() { }

    public ConstantDampenRuleModel(float dampening, float delay, float maxTime) =>
        (Dampening, Delay, MaxTime) = (dampening, delay, maxTime);

    public float Dampening { get; set; } = 0.5f;
    public float Delay { get; set; }

    /// <summary>Negative for no end; counted in physics steps.</summary>
    public float MaxTime { get; set; } = -1;

    public override int GetPriority() => DeliveryRulePriority.Runtime;
}

/// <summary>Takes a share of the velocity every second.</summary>
[BoundToRuleModel(typeof(ConstantDampenRuleModel))]
public sealed class ConstantDampenDeliveryRule(IDeliveryChassis chassis, ConstantDampenRuleModel m)
    : DeliveryRuleController<ConstantDampenRuleModel>(chassis, m),
        IFrameTickingRule
{
    private float _timeElapsed;

    public void FrameTick(float tickScale)
    {
        // Its window is counted in physics steps, whatever the frame took.
        if (DeliveryRuleTiming.IsInWindow(Chassis, M.Delay, M.MaxTime, ref _timeElapsed, FrameTime.FixedDelta))
            Chassis.DampenVelocity(M.Dampening * tickScale);
    }
}
