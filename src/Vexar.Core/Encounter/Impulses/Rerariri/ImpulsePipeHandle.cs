/*
 * Keeps the entering impulse in Original, while the inherited value moves on as handlers return
 * replacements.
 */
namespace Vexar.Core.Encounter;

/// <summary>One run of the impulse pipe.</summary>
public sealed class ImpulsePipeHandle(IEncounterImpulse impulse, EncounterImpulseContext context)
    : PipeHandle<IEncounterImpulse, EncounterImpulseContext>(impulse, context),
        IImpulsePipeHandle,
        IImpulsePipeSubject
{
    public IEncounterImpulse Original { get; } = impulse;
}
