/*
 * Passes a hit through the whole-hit handlers and then, unless it was cancelled, its payload
 * through the impulse handlers one impulse at a time. Each family of Register methods narrows down
 * to its widest overload, which wraps the caller's delegate in a pipe node with its filters and
 * hands back the pipe's token. Apply nodes act on an impulse, while process nodes return the one
 * that goes on in its place. Registrations live in the pipes current at the time, so they must
 * follow SystemInit and be made again after Reset.
 */
namespace Vexar.Core.Encounter;

/// <summary>Owns the hit pipe and the impulse pipe, and sends hits through them.</summary>
public sealed class EncounterReraririSystem : IEncounterRerariri, ISystemHasInit
{
    /// <summary>
    /// One instance is shared by all apply nodes, so it must keep no state of a single run.
    /// </summary>
    private static readonly IgnoreReadonlyImpulseFilter WritesOnly = new();

    /// <summary>
    /// Filled at construction too, so a system made by hand can register without SystemInit, as
    /// ImpulseRegistrations does.
    /// </summary>
    private HitPipe _hitPipe = new();
    private ImpulsePipe _impulsePipe = new();

    /// <summary>How many handlers both pipes hold: a fight that has been cleared away leaves none of its own.</summary>
    internal int NodeCount => _hitPipe.NodeCount + _impulsePipe.NodeCount;

    // Switches for following the pipes in a log while a fight is taken apart; off in play.
    public bool ShowHitLog => false;

    public bool ShowImpLog => false;

    public bool ShowProcessLog => false;

    public bool ShowApplyLog => false;

    /// <summary>Starts with empty pipes, before anyone registers.</summary>
    public void SystemInit() => (_hitPipe, _impulsePipe) = (new(), new());

    /// <summary>Forgets every handler, those of the system listeners too.</summary>
    public void Reset()
    {
        // Disposal comes before SystemInit, which overwrites both fields; the other way round, the
        // new pipes would be disposed and the old ones merely dropped.
        _hitPipe.Dispose();
        _impulsePipe.Dispose();
        SystemInit();
    }

    /// <summary>
    /// Goes straight to the impulse pipe, so hit handlers and cancellation have no say here.
    /// </summary>
    public IEncounterImpulse Do(EncounterImpulseContext context, IEncounterImpulse imp) =>
        _impulsePipe.Process(imp, context);

    /// <summary>
    /// Two impulses make one hit with a payload of two: one pass through the hit pipe, then one
    /// through the impulse pipe for each.
    /// </summary>
    public EncounterHit Do(EncounterHitContext context, params IEncounterImpulse[] imp) =>
        Do(context, new EncounterHit(HitConfig.DefaultFriendly, imp));

    /// <summary>
    /// Callers must go on with the returned hit, since a handler may have replaced the one passed
    /// in. Each impulse's result is written back to its own slot. The count is read again on each
    /// turn: if handling the first of two impulses appends a third, the loop runs for 0, 1 and 2,
    /// and a handler that appends on every impulse would keep it from ending.
    /// </summary>
    public EncounterHit Do(EncounterHitContext context, EncounterHit hit)
    {
        hit = _hitPipe.Process(hit, context);
        // A cancelled hit goes back with its payload not run.
        if (hit.IsCancelled)
        {
            Log.Info($"{nameof(EncounterReraririSystem)}::Do hit is cancelled");
            return hit;
        }

        // Handlers may append to the payload as it is worked through.
        for (var i = 0; i < hit.Payload.Count; i++)
            hit.Payload[i] = Do(new EncounterImpulseContext(hit, context), hit.Payload[i]);
        return hit;
    }

    /// <summary>
    /// The receiver option stays empty, so no receiver check is added.
    /// </summary>
    public CancelToken RegisterApplyAsSender<T>(
        ImpulsePriority priority,
        string label,
        IPawnChassis sender,
        Action<T, IImpulsePipeHandle> apply
    )
        where T : IEncounterImpulse => RegisterApply(priority, label, sender.Some(), default, apply);

    public CancelToken RegisterApplyAsReceiver<T>(
        ImpulsePriority priority,
        string label,
        IPawnChassis receiver,
        Action<T, IImpulsePipeHandle> apply
    )
        where T : IEncounterImpulse => RegisterApply(priority, label, default, receiver.Some(), apply);

    /// <summary>
    /// The explicit empty array picks the overload with filters; without it the call would bind to
    /// this same method and recurse without end.
    /// </summary>
    public CancelToken RegisterApply<T>(
        ImpulsePriority priority,
        string label,
        Option<IPawnChassis> senderFilter,
        Option<IPawnChassis> receiverFilter,
        Action<T, IImpulsePipeHandle> apply
    )
        where T : IEncounterImpulse => RegisterApply(priority, label, senderFilter, receiverFilter, apply, []);

    /// <summary>
    /// The cast to T in the node relies on KindOf&lt;T&gt; being among the filters. WritesOnly is
    /// what keeps apply handlers out of dry runs.
    /// </summary>
    public CancelToken RegisterApply<T>(
        ImpulsePriority priority,
        string label,
        Option<IPawnChassis> senderFilter,
        Option<IPawnChassis> receiverFilter,
        Action<T, IImpulsePipeHandle> apply,
        params IPipeFilter<IEncounterImpulse, EncounterImpulseContext>[] additionalFilters
    )
        where T : IEncounterImpulse =>
        _impulsePipe.RegisterNode(
            new ApplicatorPipeNode<IEncounterImpulse, EncounterImpulseContext, IImpulsePipeHandle>(
                (int)priority,
                label,
                WithPawns(senderFilter, receiverFilter, [KindOf<T>(), WritesOnly, .. additionalFilters]),
                handle =>
                {
                    if (ShowApplyLog)
                        LogNode("{0}::{1} START imp: {2}\n", nameof(RegisterApply), handle);
                    // The handler gets the value as earlier handlers left it; the handle's
                    // Original still has the impulse that entered.
                    apply((T)handle.Value, handle);
                    // Logged only once apply has returned, so a START without a FINISHED points to
                    // a handler that threw.
                    if (ShowApplyLog)
                        LogNode("{0}::{1} FINISHED imp: {2}\n", nameof(RegisterApply), handle);
                }
            )
        );

    public CancelToken RegisterProcessAsSender<T>(
        ImpulsePriority priority,
        string label,
        IPawnChassis sender,
        Func<T, IImpulsePipeHandle, IEncounterImpulse> process
    )
        where T : IEncounterImpulse => RegisterProcess(priority, label, sender.Some(), default, process);

    public CancelToken RegisterProcessAsReceiver<T>(
        ImpulsePriority priority,
        string label,
        IPawnChassis receiver,
        Func<T, IImpulsePipeHandle, IEncounterImpulse> process
    )
        where T : IEncounterImpulse => RegisterProcess(priority, label, default, receiver.Some(), process);

    public CancelToken RegisterProcess<T>(
        ImpulsePriority priority,
        string label,
        Option<IPawnChassis> senderFilter,
        Option<IPawnChassis> receiverFilter,
        Func<T, IImpulsePipeHandle, IEncounterImpulse> process
    )
        where T : IEncounterImpulse => RegisterProcess(priority, label, senderFilter, receiverFilter, process, []);

    /// <summary>
    /// WritesOnly is left out on purpose of dry runs, so a process handler should compute its
    /// result and leave lasting effects to apply handlers.
    /// </summary>
    public CancelToken RegisterProcess<T>(
        ImpulsePriority priority,
        string label,
        Option<IPawnChassis> senderFilter,
        Option<IPawnChassis> receiverFilter,
        Func<T, IImpulsePipeHandle, IEncounterImpulse> process,
        params IPipeFilter<IEncounterImpulse, EncounterImpulseContext>[] additionalFilters
    )
        where T : IEncounterImpulse =>
        _impulsePipe.RegisterNode(
            new FuncPipeNode<IEncounterImpulse, EncounterImpulseContext, IImpulsePipeHandle>(
                (int)priority,
                label,
                WithPawns(senderFilter, receiverFilter, [KindOf<T>(), .. additionalFilters]),
                handle =>
                {
                    if (ShowProcessLog)
                        LogNode("{0}::{1} PROCESS BEGIN imp: {2}\n", nameof(RegisterProcess), handle);
                    // The result becomes the current value, so a handler with nothing to change
                    // must return the impulse it was given.
                    return process((T)handle.Value, handle);
                }
            )
        );

    public CancelToken RegisterHitProcessAsSender(
        ImpulsePriority priority,
        string label,
        IPawnChassis sender,
        Func<EncounterHit, IHitPipeHandle, EncounterHit> process
    ) => RegisterHitProcess(priority, label, sender.Some(), default, process);

    public CancelToken RegisterHitProcessAsReceiver(
        ImpulsePriority priority,
        string label,
        IPawnChassis receiver,
        Func<EncounterHit, IHitPipeHandle, EncounterHit> process
    ) => RegisterHitProcess(priority, label, default, receiver.Some(), process);

    public CancelToken RegisterHitProcess(
        ImpulsePriority priority,
        string label,
        Option<IPawnChassis> senderFilter,
        Option<IPawnChassis> receiverFilter,
        Func<EncounterHit, IHitPipeHandle, EncounterHit> process
    ) => RegisterHitProcess(priority, label, senderFilter, receiverFilter, process, []);

    /// <summary>
    /// Hits need no kind filter or cast, as the pipe carries a single type; with no options and no
    /// extra filters the list is empty.
    /// </summary>
    public CancelToken RegisterHitProcess(
        ImpulsePriority priority,
        string label,
        Option<IPawnChassis> senderFilter,
        Option<IPawnChassis> receiverFilter,
        Func<EncounterHit, IHitPipeHandle, EncounterHit> process,
        params IPipeFilter<EncounterHit, EncounterHitContext>[] additionalFilters
    ) =>
        _hitPipe.RegisterNode(
            new FuncPipeNode<EncounterHit, EncounterHitContext, IHitPipeHandle>(
                (int)priority,
                label,
                WithPawns(senderFilter, receiverFilter, additionalFilters),
                handle => process(handle.Value, handle)
            )
        );

    /// <summary>
    /// The patterns end in a line break, which puts the context on its own line. Formatting is done
    /// unconditionally, so callers check their switch first.
    /// </summary>
    private static void LogNode(string pattern, string operation, IImpulsePipeHandle handle) =>
        Log.Info(
            string.Format(pattern, nameof(EncounterReraririSystem), operation, handle.Value)
                + string.Format("context: {0}", handle.Context)
        );

    private static IsTypePipeFilter<T, IEncounterImpulse, EncounterImpulseContext> KindOf<T>()
        where T : IEncounterImpulse => new();

    // The pawn checks close the list, after the kind and the caller's own filters.
    private static IPipeFilter<TValue, TContext>[] WithPawns<TValue, TContext>(
        Option<IPawnChassis> sender,
        Option<IPawnChassis> receiver,
        IPipeFilter<TValue, TContext>[] filters
    )
    {
        // Held as objects because the pawn filters have fixed types while TValue and TContext
        // vary; each filter must therefore serve both the hit pipe and the impulse pipe.
        List<object> pawnFilters = [];
        if (sender.HasVal)
            pawnFilters.Add(new IsExpectedSenderFilter(sender.Val.GetRef()));
        if (receiver.HasVal)
            pawnFilters.Add(new IsExpectedReceiverFilter(receiver.Val.GetRef()));
        // The spread runs the cast at once, so a filter that does not fit the pipe throws at
        // registration. An apply handler with a sender and one extra filter gets four: kind,
        // writes only, extra, sender.
        return [.. filters, .. pawnFilters.Cast<IPipeFilter<TValue, TContext>>()];
    }
}
