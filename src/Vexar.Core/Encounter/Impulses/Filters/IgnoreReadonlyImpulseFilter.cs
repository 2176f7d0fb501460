/*
 * Lets through only hits and impulses whose context carries the write protocol, so that whatever
 * sits behind the filter does not act on dry runs.
 */
namespace Vexar.Core.Encounter;

/// <summary>Keeps dry runs out.</summary>
public sealed class IgnoreReadonlyImpulseFilter : IEncounterHitFilter, IEncounterImpulseFilter
{
    public bool DoesPass(IPipeHandle<EncounterHit, EncounterHitContext> handle) =>
        handle.Context.Protocol == ImpulseProtocol.Write;

    public bool DoesPass(IPipeHandle<IEncounterImpulse, EncounterImpulseContext> handle) =>
        handle.Context.Protocol == ImpulseProtocol.Write;
}
