/*
 * Does all its work in the constructor: it reads the level, picks the table of stats, and passes
 * each entry to Scale with the levels gained above 1. Scale chooses by the stat's value type what
 * to grow, GetScaledStat computes the growth, and Change writes it back. The result replaces the
 * stat's base or maximum, and this class does not undo it when the rule ends.
 */
namespace Vexar.Core.Encounter;

/// <summary>Scales a pawn's stats once, by the level that it has when the rule is added.</summary>
[BoundToRuleModel(typeof(ScalesWithLevelRuleModel))]
public sealed class ScalesWithLevelRule : PawnRuleController<ScalesWithLevelRuleModel>
{
    public ScalesWithLevelRule(IPawnChassis chassis, ScalesWithLevelRuleModel m)
        : base(chassis, m)
    {
        if (!chassis.Stats.Get(CommonStat.Level, out var level))
        {
            Log.Warning(
                $"{nameof(ScalesWithLevelRule)} @ {chassis.DebugName} failed to resolve stat {CommonStat.Level.Label}"
            );
            return;
        }

        // A stat listed twice is scaled twice, the second time from the first result.
        foreach (
            var entry in m.ScaledStats.Count > 0 ? [.. m.ScaledStats] : ScalesWithLevelRuleModel.DefaultBaddyScaling
        )
            Scale(entry, level - 1);
    }

    /// <summary>Off: when on, each scaled stat is traced with its value before and after.</summary>
    public static bool ShowLog => false;

    /// <param name="statName">Names the stat in the trace only.</param>
    public static float GetScaledStat(string statName, float value, int levelsGained, LevelScalingParam scaling)
    {
        // The floor of 1 keeps a value below the reference from giving a negative difference,
        // which a fractional power would turn into NaN. For 120 with a reference of 100, 0.1 per
        // base, a curve of 1, 3 added per level and 4 levels: growth is 2, so 120 + 12 + 8 = 140.
        var growth = MathF.Max(value - scaling.BaseReferenceValue, 1) * scaling.MultPerBasePerLevel;
        var scaled = value + levelsGained * scaling.AddPerLevel + MathF.Pow(growth, scaling.MultCurve) * levelsGained;
        if (ShowLog)
            Log.Info(
                $"{nameof(ScalesWithLevelRule)}::{nameof(GetScaledStat)} {statName}: {value} -> {scaled} ({levelsGained} levels, {scaling})"
            );
        return scaled;
    }

    private void Scale(ScalesWithLevelRuleModel.ScaledStat entry, int levelsGained)
    {
        switch (entry.StatKey)
        {
            case StatKey<IntWithMaxStatValue> key:
                Change(key, pool => Resized(pool, Scaled(pool.Max)));
                break;
            case StatKey<IntStatValue> key:
                Change(key, stat => stat with { Base = Scaled(stat.Base) });
                break;
            case StatKey<FloatStatValue> key:
                Change(key, stat => stat with { Base = Scaled(stat.Base) });
                break;
            default:
                Log.Error(
                    $"{nameof(ScalesWithLevelRule)} @ {Chassis.DebugName} could not handle stat {entry} of type {entry.StatKey?.GetType().Name}"
                );
                break;
        }

        int Scaled(float value) =>
            (int)MathF.Floor(GetScaledStat($"{entry.StatKey}", value, levelsGained, entry.Scaling));
    }

    /// <summary>
    /// Keeps the filled share of the pool: 50 of 100 with a new maximum of 135 becomes 68. Rounding
    /// up stops a nearly empty pool from dropping to 0.
    /// </summary>
    private static IntWithMaxStatValue Resized(IntWithMaxStatValue pool, int max) =>
        new((int)MathF.Ceiling(pool.Percent * max), max);

    private void Change<T>(StatKey<T> key, Func<T, T> change)
        where T : struct
    {
        // A stat that the pawn lacks is skipped without a log, so a table may list more than a
        // pawn has.
        if (Chassis.Stats.Get(key, out var value))
            Chassis.Stats.Set(key, change(value));
    }
}
