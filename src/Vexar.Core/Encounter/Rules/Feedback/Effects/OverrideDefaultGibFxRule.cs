/*
 * Puts the model's burst effect and sound into two of the pawn's stats, once, while the rule is
 * built.
 */
namespace Vexar.Core.Encounter;

/// <summary>Gives a pawn its own effect and sound for bursting apart.</summary>
[BoundToRuleModel(typeof(OverrideDefaultGibFxRuleModel))]
public sealed class OverrideDefaultGibFxRule : PawnRuleController<OverrideDefaultGibFxRuleModel>
{
    public OverrideDefaultGibFxRule(IPawnChassis chassis, OverrideDefaultGibFxRuleModel m)
        : base(chassis, m)
    {
        SetOrCreate(chassis.Stats, CommonStat.DefaultGibFxi, m.GibFxi);
        SetOrCreate(chassis.Stats, CommonStat.DefaultGibAudio, m.GibAudio);
    }

    /// <summary>
    /// Has is asked first so that the override takes hold whether or not the pawn already has the
    /// stat.
    /// </summary>
    private static void SetOrCreate<T>(StatBlock stats, StatKey<T> key, T value)
        where T : struct
    {
        if (stats.Has(key))
            stats.Set(key, value);
        else
            stats.Create(key, value);
    }
}
