namespace Vexar.Core.Map;

/// <summary>The settings of one rule that dresses or drives a pin.</summary>
[SerializationRequiresSpecifiedType]
public abstract class PinRuleModel
{
    /// <summary>Rules with lower values are created first.</summary>
    public abstract int PinRulePriority { get; }
}
