namespace Vexar.Utilities;

/// <summary>Names the model that a rule controller serves. Factories build the controller with (chassis, model).</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true)]
public class BoundToRuleModel(Type ruleModelType) : Attribute
{
    private readonly Type _ruleModelType = ruleModelType;

    public Type RuleModelType => _ruleModelType;
}
