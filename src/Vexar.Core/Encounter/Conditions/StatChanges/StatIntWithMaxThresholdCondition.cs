namespace Vexar.Core.Encounter;

/// <summary>Met by every change that leaves a stat such as health on the chosen side of a threshold, not only by the first.</summary>
public sealed class StatIntWithMaxThresholdCondition() : IEncounterCondition
{
    public StatKey<IntWithMaxStatValue> TargetStat { get; set; }

    public CancelToken Bind(ConditionBindContext rContext) =>
        StatChangeConditions.Watch<IntWithMaxStatValue>(rContext, TargetStat, HandleCondition);

    private const float Tolerance = 0.001f;

    public StatIntWithMaxThresholdCondition(
        StatKey<IntWithMaxStatValue> targetStat,
        float targetValue,
        NumberWithMaxThresholdMode thresholdMode
    )
        : this() => (TargetStat, TargetValue, ThresholdMode) = (targetStat, targetValue, thresholdMode);

    /// <summary>An amount, or for the percent modes a fraction of the maximum.</summary>
    public float TargetValue { get; set; } = 0.5f;

    public NumberWithMaxThresholdMode ThresholdMode { get; set; } = NumberWithMaxThresholdMode.PercentLessThanOrEqual;

    private bool HandleCondition(ValChange<IntWithMaxStatValue> change)
    {
        var (current, percent) = ((float)change.New.Current, change.New.Percent);
        return ThresholdMode switch
        {
            NumberWithMaxThresholdMode.ValueLessThan => current < TargetValue,
            NumberWithMaxThresholdMode.ValueLessThanOrEqual => current <= TargetValue,
            NumberWithMaxThresholdMode.ValueGreaterThan => current > TargetValue,
            NumberWithMaxThresholdMode.ValueGreaterThanOrEqual => current >= TargetValue,
            NumberWithMaxThresholdMode.ValueEqual => current.TolerantEquals(TargetValue, Tolerance),
            NumberWithMaxThresholdMode.PercentLessThan => percent < TargetValue,
            NumberWithMaxThresholdMode.PercentLessThanOrEqual => percent <= TargetValue,
            NumberWithMaxThresholdMode.PercentGreaterThan => percent > TargetValue,
            NumberWithMaxThresholdMode.PercentGreaterThanOrEqual => percent >= TargetValue,
            NumberWithMaxThresholdMode.PercentEqual => percent.TolerantEquals(TargetValue, Tolerance),
            _ => Unhandled.Case(nameof(StatIntWithMaxThresholdCondition), ThresholdMode, false),
        };
    }
}

/// <summary>How an amount, or its share of the maximum, is compared with a threshold.</summary>
public enum NumberWithMaxThresholdMode
{
    ValueLessThan = 0,
    ValueLessThanOrEqual = 1,
    ValueGreaterThan = 2,
    ValueGreaterThanOrEqual = 3,
    ValueEqual = 4,
    PercentLessThan = 5,
    PercentLessThanOrEqual = 6,
    PercentGreaterThan = 7,
    PercentGreaterThanOrEqual = 8,
    PercentEqual = 9,
}
