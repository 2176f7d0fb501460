namespace Vexar.Core.Encounter;

/// <summary>Met when the pawn comes back to life.</summary>
public sealed class ResurrectedCondition : IEncounterCondition
{
    public CancelToken Bind(ConditionBindContext rContext) =>
        rContext.Chassis.Stats.GetEvent(CommonStat.IsAlive, CommonEvent.Resurrected).Subscribe(rContext.Report);
}
