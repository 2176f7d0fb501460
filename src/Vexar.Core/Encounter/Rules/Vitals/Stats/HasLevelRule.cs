namespace Vexar.Core.Encounter;

/// <summary>Gives a pawn its level. Level 1 leaves its stats as they are written.</summary>
public sealed class HasLevelRuleModel : PawnRuleModel
{
    public HasLevelRuleModel() { }

    public HasLevelRuleModel(int level) => Level = level;

    public override int Priority => RulePriority.Core;

    public int Level { get; set; }
}

[BoundToRuleModel(typeof(HasLevelRuleModel))]
internal sealed class HasLevelRule : PawnRuleController<HasLevelRuleModel>
{
    public HasLevelRule(IPawnChassis chassis, HasLevelRuleModel m)
        : base(chassis, m) => chassis.Stats.Create(CommonStat.Level, m.Level);
}
