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
    /// <summary>Whether the rule has acted; each kind keeps it in a field named for what it applies.</summary>
    protected abstract bool HasActed { get; set; }

    public void FrameTick(float tickScale)
    {
        if (HasActed || Chassis.ElapsedLifeTime < M.Delay)
            return;
        HasActed = true;
        Act();
    }

    protected abstract void Act();
}
