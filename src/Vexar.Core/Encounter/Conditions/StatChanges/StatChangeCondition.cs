namespace Vexar.Core.Encounter;

/// <summary>A condition on the changes of one stat. Creating the stat counts as one; binding to it does not.</summary>
public abstract class StatChangeCondition<T> : IEncounterCondition
    where T : struct
{
    public StatKey<T> TargetStat { get; set; }

    public virtual CancelToken Bind(ConditionBindContext rContext) =>
        rContext
            .Chassis.Stats.GetChangeEvent(TargetStat)
            .Subscribe((ValChange<T> change) => rContext.ReportIf(HandleCondition(change)));

    /// <summary>Whether the change meets the condition.</summary>
    protected abstract bool HandleCondition(ValChange<T> change);
}
