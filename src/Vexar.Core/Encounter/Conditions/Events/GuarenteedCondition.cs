namespace Vexar.Core.Encounter;

/// <summary>Met on every tick of the encounter clock. Content names the class, so its spelling stays.</summary>
public sealed class GuarenteedCondition(bool doesPassResult) : IEncounterCondition
{
    public GuarenteedCondition()
        : this(true) { }

    public bool DoesPassResult { get; set; } = doesPassResult;

    public CancelToken Bind(ConditionBindContext rContext) =>
        rContext.EncounterClock.OnTick.Subscribe(() => rContext.ReportIf(DoesPassResult));
}
