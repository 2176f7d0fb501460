namespace Vexar.Core.Encounter;

/// <summary>One run of the hit pipe.</summary>
public sealed class HitPipeHandle(EncounterHit hit, EncounterHitContext context)
    : PipeHandle<EncounterHit, EncounterHitContext>(hit, context),
        IHitPipeHandle,
        IHitPipeSubject
{
    public EncounterHit Original { get; } = hit;
}
