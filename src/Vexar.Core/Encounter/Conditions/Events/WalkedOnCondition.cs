namespace Vexar.Core.Encounter;

/// <summary>Met when another pawn enters the pawn's cell.</summary>
public sealed class WalkedOnCondition : IEncounterCondition
{
    public CancelToken Bind(ConditionBindContext rContext) =>
        rContext.Chassis.Stats.GetEvent(CommonStat.BoardTransform, CommonEvent.WalkedOn).Subscribe(rContext.Report);
}
