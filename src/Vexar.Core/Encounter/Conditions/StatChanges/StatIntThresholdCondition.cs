/*
 * Bind hands HandleCondition to StatChangeConditions.Watch, which runs it on each change of the
 * stat and reports the outcome. The stat is read once, at binding, but the threshold and mode are
 * read at each change, so altering them later affects a live binding.
 */
namespace Vexar.Core.Encounter;

/// <summary>Met by every change that leaves a number on the chosen side of a threshold, not only by the first.</summary>
public sealed class StatIntThresholdCondition() : IEncounterCondition
{
    public StatKey<int> TargetStat { get; set; }

    public CancelToken Bind(ConditionBindContext rContext) =>
        StatChangeConditions.Watch<int>(rContext, TargetStat, HandleCondition);

    public StatIntThresholdCondition(StatKey<int> targetStat, int targetValue, NumberThresholdMode thresholdMode)
        : this() => (TargetStat, TargetValue, ThresholdMode) = (targetStat, targetValue, thresholdMode);

    public int TargetValue { get; set; } = 1;
    public NumberThresholdMode ThresholdMode { get; set; } = NumberThresholdMode.LessThanOrEqual;

    /// <summary>
    /// Only the new value counts: with the defaults, a drop from 3 to 1 is met since 1 &lt;= 1, and
    /// a further drop to 0 is met again. A mode outside the enum goes to Unhandled.Case with false.
    /// </summary>
    private bool HandleCondition(ValChange<int> change) =>
        ThresholdMode switch
        {
            NumberThresholdMode.LessThan => change.New < TargetValue,
            NumberThresholdMode.LessThanOrEqual => change.New <= TargetValue,
            NumberThresholdMode.GreaterThan => change.New > TargetValue,
            NumberThresholdMode.GreaterThanOrEqual => change.New >= TargetValue,
            NumberThresholdMode.Equal => change.New == TargetValue,
            _ => Unhandled.Case(nameof(StatIntThresholdCondition), ThresholdMode, false),
        };
}

/// <summary>How a number is compared with a threshold.</summary>
public enum NumberThresholdMode
{
    LessThan = 0,
    LessThanOrEqual = 1,
    GreaterThan = 2,
    GreaterThanOrEqual = 3,
    Equal = 4,
}
