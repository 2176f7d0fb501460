namespace Vexar.Core.Encounter;

/// <summary>A rule that acts once, after a delay.</summary>
public abstract class OneOffDeliveryRuleModel(int defaultPriority) : OrderedDeliveryRuleModel(defaultPriority)
{
    public float Delay { get; set; }
}

/// <summary>Acts on the first frame after the delay, and never again.</summary>
public abstract class OneOffDeliveryRule<TModel>(IDeliveryChassis chassis, TModel m)
    : DeliveryRuleController<TModel>(chassis, m),
        IFrameTickingRule
    where TModel : OneOffDeliveryRuleModel
{
    private bool _hasActed;

    public void FrameTick(float tickScale)
    {
        if (_hasActed || Chassis.ElapsedLifeTime < M.Delay)
            return;
        _hasActed = true;
        Act();
    }

    protected abstract void Act();
}
