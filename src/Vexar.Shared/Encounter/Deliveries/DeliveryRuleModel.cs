namespace Vexar.Core.Encounter;

/// <summary>The content of a delivery rule. A delivery gets its rules in order of rising priority.</summary>
[SerializationRequiresSpecifiedType]
public abstract class DeliveryRuleModel
{
    public abstract int GetPriority();

    public override string ToString() => GetType().Name;
}
