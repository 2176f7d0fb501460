namespace Vexar.Core.Encounter;

/// <summary>Offers each impulse of a hit to the handlers that may change it or act on it, in priority order.</summary>
public sealed class ImpulsePipe
    : Pipe<IEncounterImpulse, EncounterImpulseContext, ImpulsePipeHandle, IImpulsePipeHandle>
{
    public override ImpulsePipeHandle CreateProcessSubject(
        IEncounterImpulse initialValue,
        EncounterImpulseContext context
    ) => new(initialValue, context);

    /// <summary>How many handlers are registered now.</summary>
    internal int NodeCount => Nodes.Count;

    /// <summary>An apply node for every impulse that is a <typeparamref name="T"/>, writing ones only.</summary>
    public CancelToken Register<T>(ImpulsePriority priority, string label, Action<T?, IImpulsePipeHandle> apply)
        where T : class, IEncounterImpulse =>
        RegisterNode(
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
        return RegisterNode(node);
    }
}
