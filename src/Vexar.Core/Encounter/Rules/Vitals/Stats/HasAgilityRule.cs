namespace Vexar.Core.Encounter;

/// <summary>Content may list it, but it changes nothing: evasion is one of the primary stats.</summary>
public sealed class HasAgilityRuleModel : PawnRuleModel
{
    public override int Priority => RulePriority.Core;
}

[BoundToRuleModel(typeof(HasAgilityRuleModel))]
internal sealed class HasAgilityRule(IPawnChassis chassis, HasAgilityRuleModel m)
    : PawnRuleController<HasAgilityRuleModel>(chassis, m);
