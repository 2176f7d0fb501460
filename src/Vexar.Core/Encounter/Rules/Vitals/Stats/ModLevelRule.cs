namespace Vexar.Core.Encounter;

/// <summary>Raises or lowers a pawn's level for as long as the rule lasts.</summary>
public sealed class ModLevelRuleModel : PawnRuleModel
{
    public override int Priority => RulePriority.PreLevelScalingMod;

    public int Delta { get; set; }

    public override string ToString() => $"{Delta.ToStringWithSign()} Level";
}

[BoundToRuleModel(typeof(ModLevelRuleModel))]
internal sealed class ModLevelRule : PawnRuleController<ModLevelRuleModel>
{
    public ModLevelRule(IPawnChassis chassis, ModLevelRuleModel m)
        : base(chassis, m)
    {
        if (!chassis.Stats.Has(CommonStat.Level))
        {
            Log.Warning(
                $"{nameof(ModLevelRule)} @ '{chassis.LocalizedTitle}' could not resolve stat '{CommonStat.Level}' for m: '{m}'"
            );
            return;
        }

        Shift(m.Delta);
        Cancels += new CancelToken(() => Shift(-m.Delta));
    }

    private void Shift(int delta) =>
        Chassis.Stats.Set(CommonStat.Level, Chassis.Stats.Get(CommonStat.Level, 0) + delta);
}
