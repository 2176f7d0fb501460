/*
 * Creates a whole-number stat for each of the five values in its model while the rule is built. It
 * subscribes to nothing and keeps no state, so later changes to the stats do not pass through
 * here.
 */
namespace Vexar.Core.Encounter;

/// <summary>Gives a pawn its five sauces.</summary>
[BoundToRuleModel(typeof(HasSauceRuleModel))]
public sealed class HasSauceRule : PawnRuleController<HasSauceRuleModel>
{
    public HasSauceRule(IPawnChassis chassis, HasSauceRuleModel m)
        : base(chassis, m)
    {
        chassis.Stats.Create(CommonStat.SauceStrength, new IntStatValue(m.Strength));
        chassis.Stats.Create(CommonStat.SauceAudacity, new IntStatValue(m.Audacity));
        chassis.Stats.Create(CommonStat.SauceUmami, new IntStatValue(m.Umami));
        chassis.Stats.Create(CommonStat.SauceCool, new IntStatValue(m.Cool));
        chassis.Stats.Create(CommonStat.SauceEnthusiasm, new IntStatValue(m.Enthusiasm));
    }
}
