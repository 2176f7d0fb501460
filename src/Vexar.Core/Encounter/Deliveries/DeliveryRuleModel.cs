namespace Vexar.Core.Encounter;

/// <summary>The settings of one rule of a delivery.</summary>
[SerializationRequiresSpecifiedType]
public abstract class DeliveryRuleModel
{
    /// <summary>A delivery's rules are attached in ascending order of this.</summary>
    public abstract int GetPriority();
}
