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

    /// <summary>Acts on impulses of a kind or capability that the pawn sends. Dry runs pass it by.</summary>
    CancelToken RegisterApplyAsSender<T>(
        ImpulsePriority priority,
        string label,
        IPawnChassis sender,
        Action<T, IImpulsePipeHandle> apply
    )
        where T : IEncounterImpulse;

    /// <summary>Acts on impulses of a kind or capability that the pawn receives. Dry runs pass it by.</summary>
    CancelToken RegisterApplyAsReceiver<T>(
        ImpulsePriority priority,
        string label,
        IPawnChassis receiver,
        Action<T, IImpulsePipeHandle> apply
    )
        where T : IEncounterImpulse;

    /// <summary>Acts on impulses of a kind or capability. Dry runs pass it by.</summary>
    CancelToken RegisterApply<T>(
        ImpulsePriority priority,
        string label,
        Option<IPawnChassis> senderFilter,
        Option<IPawnChassis> receiverFilter,
        Action<T, IImpulsePipeHandle> apply
    )
        where T : IEncounterImpulse;

    /// <inheritdoc cref="RegisterApply{T}(ImpulsePriority, string, Option{IPawnChassis}, Option{IPawnChassis}, Action{T, IImpulsePipeHandle})"/>
    CancelToken RegisterApply<T>(
        ImpulsePriority priority,
        string label,
        Option<IPawnChassis> senderFilter,
        Option<IPawnChassis> receiverFilter,
        Action<T, IImpulsePipeHandle> apply,
        params IPipeFilter<IEncounterImpulse, EncounterImpulseContext>[] additionalFilters
    )
        where T : IEncounterImpulse;

    /// <summary>Replaces impulses of a kind or capability that the pawn sends, in dry runs too.</summary>
    CancelToken RegisterProcessAsSender<T>(
        ImpulsePriority priority,
        string label,
        IPawnChassis sender,
        Func<T, IImpulsePipeHandle, IEncounterImpulse> process
    )
        where T : IEncounterImpulse;

    /// <summary>Replaces impulses of a kind or capability that the pawn receives, in dry runs too.</summary>
    CancelToken RegisterProcessAsReceiver<T>(
        ImpulsePriority priority,
        string label,
        IPawnChassis receiver,
        Func<T, IImpulsePipeHandle, IEncounterImpulse> process
    )
        where T : IEncounterImpulse;

    /// <summary>Replaces impulses of a kind or capability, in dry runs too.</summary>
    CancelToken RegisterProcess<T>(
        ImpulsePriority priority,
        string label,
        Option<IPawnChassis> senderFilter,
        Option<IPawnChassis> receiverFilter,
        Func<T, IImpulsePipeHandle, IEncounterImpulse> process
    )
        where T : IEncounterImpulse;

    /// <inheritdoc cref="RegisterProcess{T}(ImpulsePriority, string, Option{IPawnChassis}, Option{IPawnChassis}, Func{T, IImpulsePipeHandle, IEncounterImpulse})"/>
    CancelToken RegisterProcess<T>(
        ImpulsePriority priority,
        string label,
        Option<IPawnChassis> senderFilter,
        Option<IPawnChassis> receiverFilter,
        Func<T, IImpulsePipeHandle, IEncounterImpulse> process,
        params IPipeFilter<IEncounterImpulse, EncounterImpulseContext>[] additionalFilters
    )
        where T : IEncounterImpulse;

    /// <summary>Changes or replaces whole hits that the pawn sends, in dry runs too.</summary>
    CancelToken RegisterHitProcessAsSender(
        ImpulsePriority priority,
        string label,
        IPawnChassis sender,
        Func<EncounterHit, IHitPipeHandle, EncounterHit> process
    );

    /// <summary>Changes or replaces whole hits that the pawn receives, in dry runs too.</summary>
    CancelToken RegisterHitProcessAsReceiver(
        ImpulsePriority priority,
        string label,
        IPawnChassis receiver,
        Func<EncounterHit, IHitPipeHandle, EncounterHit> process
    );

    /// <summary>Changes or replaces whole hits, in dry runs too.</summary>
    CancelToken RegisterHitProcess(
        ImpulsePriority priority,
        string label,
        Option<IPawnChassis> senderFilter,
        Option<IPawnChassis> receiverFilter,
        Func<EncounterHit, IHitPipeHandle, EncounterHit> process
    );

    /// <inheritdoc cref="RegisterHitProcess(ImpulsePriority, string, Option{IPawnChassis}, Option{IPawnChassis}, Func{EncounterHit, IHitPipeHandle, EncounterHit})"/>
    CancelToken RegisterHitProcess(
        ImpulsePriority priority,
        string label,
        Option<IPawnChassis> senderFilter,
        Option<IPawnChassis> receiverFilter,
        Func<EncounterHit, IHitPipeHandle, EncounterHit> process,
        params IPipeFilter<EncounterHit, EncounterHitContext>[] additionalFilters
    );
}
