namespace Vexar.Core.Encounter;

/// <summary>Content may list it, but it changes nothing: the health rule always shows its numbers.</summary>
public sealed class ShowDamageNumbersRuleModel : PawnRuleModel
{
    public override int Priority => RulePriority.Core;
}

[BoundToRuleModel(typeof(ShowDamageNumbersRuleModel))]
internal sealed class ShowDamageNumbersRule(IPawnChassis chassis, ShowDamageNumbersRuleModel m)
    : PawnRuleController<ShowDamageNumbersRuleModel>(chassis, m);
