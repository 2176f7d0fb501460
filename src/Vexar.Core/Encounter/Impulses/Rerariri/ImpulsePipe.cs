namespace Vexar.Core.Encounter;

/// <summary>
/// Offers an impulse to the handlers of its kind. A battle has hundreds of handlers and an impulse concerns few of
/// them, so the pipe keeps a route for each kind.
/// </summary>
public sealed class ImpulsePipe : IPipe<IEncounterImpulse, EncounterImpulseContext>, IDisposable
{
    private readonly KindPipeNodeList<
        IPipeNode<IEncounterImpulse, EncounterImpulseContext, IImpulsePipeHandle>
    > _stops = new();

    /// <summary>How many handlers are registered now.</summary>
    public int NodeCount => _stops.Count;

    /// <summary>Forgets every node. The pipe can still be used.</summary>
    public void Dispose() => _stops.Clear();

    /// <summary>Adds a node for one impulse kind, or for every kind that implements an interface.</summary>
    public CancelToken RegisterNode(
        Type kind,
        IPipeNode<IEncounterImpulse, EncounterImpulseContext, IImpulsePipeHandle> node
    ) => _stops.Register(kind, node);

    /// <summary>An apply node for every impulse that is a <typeparamref name="T"/>, writing ones only.</summary>
    public CancelToken Register<T>(ImpulsePriority priority, string label, Action<T?, IImpulsePipeHandle> apply)
        where T : class, IEncounterImpulse =>
        RegisterNode(
            typeof(T),
            new ApplicatorPipeNode<IEncounterImpulse, EncounterImpulseContext, IImpulsePipeHandle>(
                (int)priority,
                label,
                [
                    new IsTypePipeFilter<T, IEncounterImpulse, EncounterImpulseContext>(),
                    new IgnoreReadonlyImpulseFilter(),
                ],
                handle => apply(handle.Value as T, handle)
            )
        );

    /// <summary>A process node for every impulse that is a <typeparamref name="T"/>.</summary>
    public CancelToken Register<T>(
        ImpulsePriority priority,
        string label,
        Func<T?, IImpulsePipeHandle, IEncounterImpulse> process
    )
        where T : class, IEncounterImpulse
    {
        var node = new FuncPipeNode<IEncounterImpulse, EncounterImpulseContext, IImpulsePipeHandle>(
            (int)priority,
            label,
            [new IsTypePipeFilter<T, IEncounterImpulse, EncounterImpulseContext>()],
            handle => process(handle.Value as T, handle)
        );
        Log.Error(string.Format("node count: {0} subject: {1}", NodeCount, node));
        return RegisterNode(typeof(T), node);
    }

    public IEncounterImpulse Process(IEncounterImpulse initialValue, EncounterImpulseContext context)
    {
        // The run keeps the handlers it began with, whatever its handlers register or cancel.
        using var run = _stops.Begin();
        var handle = new ImpulsePipeHandle(initialValue, context);
        KindPipeNodeList<IPipeNode<IEncounterImpulse, EncounterImpulseContext, IImpulsePipeHandle>>.Stop? passed = null;
        Type kind;
        do
        {
            kind = handle.Value.GetType();
            foreach (var stop in _stops.RouteFor(kind))
            {
                if (!run.Sees(stop) || passed is not null && !stop.IsAfter(passed) || !stop.Node.CanProcess(handle))
                    continue;

                passed = stop;
                handle.Value = stop.Node.Process(handle);

                // Turned into another kind, it goes on along that kind's route from here.
                if (handle.Value.GetType() != kind)
                    break;
            }
        } while (handle.Value.GetType() != kind);
        return handle.Value;
    }
}
