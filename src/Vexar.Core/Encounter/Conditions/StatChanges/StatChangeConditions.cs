namespace Vexar.Core.Encounter;

/// <summary>How the conditions on one stat's changes listen. Creating the stat counts as a change; binding to it does not.</summary>
internal static class StatChangeConditions
{
    public static CancelToken Watch<T>(ConditionBindContext rContext, StatKey<T> stat, Func<ValChange<T>, bool> isMet)
        where T : struct =>
        rContext
            .Chassis.Stats.GetChangeEvent(stat)
            .Subscribe((ValChange<T> change) => rContext.ReportIf(isMet(change)));
}
