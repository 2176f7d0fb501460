namespace Vexar.Core.Encounter;

/// <summary>The content of a delivery rule. A delivery gets its rules in order of rising priority.</summary>
[SerializationRequiresSpecifiedType]
public abstract class DeliveryRuleModel
{
    public virtual int GetPriority() => DeliveryRulePriority.Runtime;

    public override string ToString() => GetType().Name;
}

/// <summary>The usual priorities: first place a delivery, then launch it, then steer it.</summary>
public static class DeliveryRulePriority
{
    public const int CoreSet = 0;
    public const int CoreMod = 0;
    public const int InitialTransformSet = 0;
    public const int InitialTransformMod = 100;
    public const int InitialImpulseSet = 200;
    public const int InitialImpulseMod = 200;
    public const int Runtime = 1000;
}

/// <summary>A rule whose place in the order is up to the content.</summary>
public abstract class OrderedDeliveryRuleModel(int defaultPriority) : DeliveryRuleModel
{
    public int RulePriority { get; set; } = defaultPriority;

    public sealed override int GetPriority() => RulePriority;
}
