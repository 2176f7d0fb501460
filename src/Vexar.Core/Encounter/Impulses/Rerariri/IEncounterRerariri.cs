namespace Vexar.Core.Encounter;

/// <summary>
/// The one road that every effect of a battle takes: a hit passes the hit pipe, and unless that cancels it, each of
/// its impulses passes the impulse pipe. Handlers run by priority, and in order of registration within one.
/// </summary>
[ResolvableAsStatic]
public interface IEncounterRerariri
{
    /// <summary>Runs one impulse through the impulse pipe and returns what became of it.</summary>
    IEncounterImpulse Do(EncounterImpulseContext context, IEncounterImpulse imp);

    /// <summary>Sends impulses in a friendly hit.</summary>
    EncounterHit Do(EncounterHitContext context, params IEncounterImpulse[] imp);
    EncounterHit Do(EncounterHitContext context, EncounterHit hit);

    /// <summary>Acts on impulses of a kind or capability. Dry runs pass it by.</summary>
    CancelToken RegisterApply<T>(
        ImpulsePriority priority,
        string label,
        Option<IPawnChassis> senderFilter,
        Option<IPawnChassis> receiverFilter,
        Action<T, IImpulsePipeHandle> apply,
        params IPipeFilter<IEncounterImpulse, EncounterImpulseContext>[] additionalFilters
    )
        where T : IEncounterImpulse;

    /// <summary>Replaces impulses of a kind or capability, in dry runs too.</summary>
    CancelToken RegisterProcess<T>(
        ImpulsePriority priority,
        string label,
        Option<IPawnChassis> senderFilter,
        Option<IPawnChassis> receiverFilter,
        Func<T, IImpulsePipeHandle, IEncounterImpulse> process,
        params IPipeFilter<IEncounterImpulse, EncounterImpulseContext>[] additionalFilters
    )
        where T : IEncounterImpulse;

    /// <summary>Changes or replaces whole hits, in dry runs too.</summary>
    CancelToken RegisterHitProcess(
        ImpulsePriority priority,
        string label,
        Option<IPawnChassis> senderFilter,
        Option<IPawnChassis> receiverFilter,
        Func<EncounterHit, IHitPipeHandle, EncounterHit> process,
        params IPipeFilter<EncounterHit, EncounterHitContext>[] additionalFilters
    );
}
