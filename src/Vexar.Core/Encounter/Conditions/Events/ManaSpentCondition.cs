namespace Vexar.Core.Encounter;

/// <summary>Met once for each cast that was paid for with a kind of crystal.</summary>
public sealed class ManaSpentCondition : IEncounterCondition
{
    public Id<ManaCrystal> ManaId { get; set; }

    public CancelToken Bind(ConditionBindContext rContext) =>
        rContext
            .Chassis.Stats.GetEvent(RuntimeStat.HexCast, CommonEvent.CastEnd)
            .Subscribe(end => rContext.ReportIf(end.Cost.Mana.Contains(ManaId)));
}
