namespace Vexar.Core.Encounter;

/// <summary>A rule that waits for a delay and then acts for a while.</summary>
public abstract class WindowedDeliveryRuleModel : DeliveryRuleModel
{
    public override int GetPriority() => DeliveryRulePriority.Runtime;

    public float Delay { get; set; }

    /// <summary>Negative for no end.</summary>
    public float MaxTime { get; set; } = -1;

    protected string WindowText => (Delay > 0 ? $" delay: {Delay}" : "") + (MaxTime > 0 ? $" maxTime: {MaxTime}" : "");

    public bool Covers(float lifeTime, float timeTowardsMax) =>
        lifeTime >= Delay && (MaxTime < 0 || timeTowardsMax <= MaxTime);
}

/// <summary>Acts on every frame after the delay, until it has itself been active for longer than the model allows.</summary>
public abstract class WindowedDeliveryRule<TModel>(IDeliveryChassis chassis, TModel m)
    : DeliveryRuleController<TModel>(chassis, m),
        IFrameTickingRule
    where TModel : WindowedDeliveryRuleModel
{
    /// <summary>How long the rule has been active, counted only on the frames it acts.</summary>
    protected float _timeElapsed;

    /// <summary>What is held against the model's longest time.</summary>
    protected virtual float TimeTowardsMax => _timeElapsed;

    /// <summary>What one active frame adds to <see cref="_timeElapsed"/>.</summary>
    protected virtual float ActiveStep(float tickScale) => tickScale;

    /// <summary>Whether the rule has what it acts on; a frame without it is not counted.</summary>
    protected virtual bool IsReady => true;

    public void FrameTick(float tickScale)
    {
        if (!M.Covers(Chassis.ElapsedLifeTime, TimeTowardsMax) || !IsReady)
            return;
        _timeElapsed += ActiveStep(tickScale);
        Act(tickScale);
    }

    protected abstract void Act(float seconds);
}
