namespace Vexar.Core.Encounter;

/// <summary>
/// Offers an impulse to the handlers of its kind. A battle has hundreds of handlers and an impulse concerns few of
/// them, so the pipe keeps a route for each kind.
/// </summary>
public sealed class ImpulsePipe : IPipe<IEncounterImpulse, EncounterImpulseContext>
{
    private readonly KindPipeNodeList<
        IPipeNode<IEncounterImpulse, EncounterImpulseContext, IImpulsePipeHandle>
    > _stops = new();

    /// <summary>How many handlers are registered now.</summary>
    public int NodeCount => _stops.Count;

    /// <summary>Adds a node for one impulse kind, or for every kind that implements an interface.</summary>
    public CancelToken RegisterNode(
        Type kind,
        IPipeNode<IEncounterImpulse, EncounterImpulseContext, IImpulsePipeHandle> node
    ) => _stops.Register(kind, node);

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
