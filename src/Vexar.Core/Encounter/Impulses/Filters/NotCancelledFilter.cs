namespace Vexar.Core.Encounter;

/// <summary>Passes hits that have not been dodged away.</summary>
public sealed class NotCancelledFilter : IEncounterHitFilter
{
    public bool DoesPass(IPipeHandle<EncounterHit, EncounterHitContext> handle) => !handle.Value.IsCancelled;
}
