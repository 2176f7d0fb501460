namespace Vexar.Core.Encounter;

/// <summary>The settings of one rule that is added to a hex.</summary>
[SerializationRequiresSpecifiedType]
public interface IHexRuleModel
{
    int Priority { get; }
}
