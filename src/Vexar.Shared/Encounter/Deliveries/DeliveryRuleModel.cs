namespace Vexar.Core.Encounter;

/// <summary>The content of a delivery rule. A delivery gets its rules in order of rising priority.</summary>
[SerializationRequiresSpecifiedType]
public abstract class DeliveryRuleModel
{
    public abstract int GetPriority();

    public override string ToString() => GetType().Name;
}

/// <summary>A rule whose place in the order is up to the content.</summary>
public abstract class OrderedDeliveryRuleModel(int defaultPriority) : DeliveryRuleModel
{
    public int RulePriority { get; set; } = defaultPriority;

    public sealed override int GetPriority() => RulePriority;
}
