namespace Vexar.Core.Encounter;

/// <summary>Met by a change that leaves the pawn's ward empty. A ward that starts empty has not broken.</summary>
public sealed class WardBrokenCondition : IEncounterCondition
{
    public CancelToken Bind(ConditionBindContext rContext) =>
        rContext
            .Chassis.Stats.GetChangeEvent(CommonStat.Ward)
            .Subscribe(
                (ValChange<IntWithMaxStatValue> change) =>
                    rContext.ReportIf(change is { IsChange: true, New: { Max: >= 1, Current: <= 0 } })
            );
}
