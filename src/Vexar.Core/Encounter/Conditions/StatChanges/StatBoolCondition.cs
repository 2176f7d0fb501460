/*
 * Bind subscribes through StatChangeConditions.Watch, and each change whose new value equals the
 * expected one is reported; the old value plays no part.
 */
namespace Vexar.Core.Encounter;

/// <summary>Met when a flag takes the expected value.</summary>
public sealed class StatBoolCondition : IEncounterCondition
{
    public StatKey<bool> TargetStat { get; set; }

    public CancelToken Bind(ConditionBindContext rContext) =>
        StatChangeConditions.Watch<bool>(rContext, TargetStat, HandleCondition);

    public bool ExpectingStatValToEqualTrue { get; set; } = true;

    private bool HandleCondition(ValChange<bool> change) => change.New == ExpectingStatValToEqualTrue;
}
