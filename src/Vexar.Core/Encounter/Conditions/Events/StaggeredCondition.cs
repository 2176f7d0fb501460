namespace Vexar.Core.Encounter;

/// <summary>Met when the pawn is staggered heavily.</summary>
public sealed class StaggeredCondition : IEncounterCondition
{
    public CancelToken Bind(ConditionBindContext rContext) =>
        rContext.Chassis.Stats.GetEvent(CommonStat.Poise, CommonEvent.HeavyStaggered).Subscribe(rContext.Report);
}
