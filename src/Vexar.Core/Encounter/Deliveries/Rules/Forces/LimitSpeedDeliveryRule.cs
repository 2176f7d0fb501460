/*
 * Holds a delivery's speed down to MaxSpeed during a window of its life. It keeps no clock of its
 * own, unlike rules that count their active time.
 */
namespace Vexar.Core.Encounter;

/// <inheritdoc cref="LimitSpeedDeliveryRule"/>
public sealed class LimitSpeedRuleModel : DeliveryRuleModel
{
    public LimitSpeedRuleModel() { }

    public LimitSpeedRuleModel(float maxSpeed, float delay) => (MaxSpeed, Delay) = (maxSpeed, delay);

    public float MaxSpeed { get; set; } = 5;
    public float Delay { get; set; }

    /// <summary>On the delivery's life time; negative for no end.</summary>
    public float MaxTime { get; set; } = -1;

    public override int GetPriority() => DeliveryRulePriority.Runtime;

    public override string ToString() =>
        $"{GetType().Name} maxSpeed: {MaxSpeed}{DeliveryRuleTiming.WindowText(Delay, MaxTime)}";
}

/// <summary>Caps the speed.</summary>
[BoundToRuleModel(typeof(LimitSpeedRuleModel))]
public sealed class LimitSpeedDeliveryRule(IDeliveryChassis chassis, LimitSpeedRuleModel m)
    : DeliveryRuleController<LimitSpeedRuleModel>(chassis, m),
        IFrameTickingRule
{
    public void FrameTick(float tickScale)
    {
        // The cap is applied again on each frame in the window, because a push from another rule
        // can raise the speed again after an earlier cap.
        if (DeliveryRuleTiming.IsInLifeWindow(Chassis, M.Delay, M.MaxTime))
            Chassis.LimitVelocity(M.MaxSpeed, 1);
    }
}
