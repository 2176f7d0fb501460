namespace Vexar.Core.Encounter;

/// <summary>Met when the pawn collects a mana crystal.</summary>
public sealed class CollectManaCondition : IEncounterCondition
{
    public CancelToken Bind(ConditionBindContext rContext) =>
        rContext.Chassis.Stats.GetEvent(RuntimeStat.ManaPool, CommonEvent.ManaCollected).Subscribe(rContext.Report);
}
