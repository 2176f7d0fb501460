/*
 * Adds Delta to the level stat as the rule is built and takes it off again in Dispose, both
 * through Shift.
 */
namespace Vexar.Core.Encounter;

/// <summary>Raises or lowers a pawn's level for as long as the rule lasts.</summary>
public sealed class ModLevelRuleModel : PawnRuleModel
{
    public override int Priority => RulePriority.PreLevelScalingMod;

    /// <summary>
    /// Must stay the same while the rule lasts, because Dispose reads it again to know how much to
    /// take off.
    /// </summary>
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
            if (ShowErrorLog)
                Log.Warning($"{nameof(ModLevelRule)} @ '{chassis.LocalizedTitle}' " + Unresolved);
            return;
        }

        Shift(m.Delta);
    }

    public bool ShowLog => false;

    public bool ShowErrorLog => true;

    private string Unresolved => string.Format("could not resolve stat '{0}' for m: '{1}'", CommonStat.Level.Label, M);

    // Gives the level back as the rule ends.
    public override void Dispose()
    {
        if (Chassis.Stats.Has(CommonStat.Level))
            Shift(-M.Delta);
        else if (ShowErrorLog)
            Log.Warning($"{nameof(ModLevelRule)}::{nameof(Dispose)} @ '{Chassis.LocalizedTitle}' " + Unresolved);
        base.Dispose();
    }

    /// <summary>
    /// Moves the level by an amount instead of restoring a saved one, so other changes survive: 5
    /// with a delta of 2 becomes 7, something else makes it 8, and the end of this rule leaves 6.
    /// ScalesWithLevelRule reads the level only once, so a later shift does not rescale stats.
    /// </summary>
    private void Shift(int delta) =>
        Chassis.Stats.Set(CommonStat.Level, Chassis.Stats.Get(CommonStat.Level, 0) + delta);
}
