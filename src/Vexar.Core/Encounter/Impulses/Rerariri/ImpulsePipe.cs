namespace Vexar.Core.Encounter;

/// <summary>
/// Offers an impulse to the handlers of its kind. A battle has hundreds of handlers and an impulse concerns few of
/// them, so the pipe remembers a route for each kind.
/// </summary>
public sealed class ImpulsePipe : IPipe<IEncounterImpulse, EncounterImpulseContext>
{
    private readonly PipeNodeList<Stop> _stops = new();

    // Dropped on every change, so that a run keeps the handlers it began with.
    private RouteMap? _routes;

    /// <summary>How many handlers are registered now.</summary>
    public int NodeCount => _stops.Count;

    /// <summary>Adds a node for one impulse kind, or for every kind that implements an interface.</summary>
    public CancelToken RegisterNode(
        Type kind,
        IPipeNode<IEncounterImpulse, EncounterImpulseContext, IImpulsePipeHandle> node
    )
    {
        _routes = null;
        return _stops.Register(new Stop(kind, node)) + new CancelToken(() => _routes = null);
    }

    public IEncounterImpulse Process(IEncounterImpulse initialValue, EncounterImpulseContext context)
    {
        var routes = _routes ??= new RouteMap(_stops.Held);
        var handle = new ImpulsePipeHandle(initialValue, context);
        var passed = -1;
        Type kind;
        do
        {
            kind = handle.Value.GetType();
            foreach (var (place, stop) in routes.For(kind))
            {
                if (place <= passed || !stop.Node.CanProcess(handle))
                    continue;

                passed = place;
                handle.Value = stop.Node.Process(handle);

                // Turned into another kind, it goes on along that kind's route from here.
                if (handle.Value.GetType() != kind)
                    break;
            }
        } while (handle.Value.GetType() != kind);
        return handle.Value;
    }

    private sealed class Stop(Type kind, IPipeNode<IEncounterImpulse, EncounterImpulseContext, IImpulsePipeHandle> node)
        : IPipeStage
    {
        public Type Kind => kind;
        public IPipeNode<IEncounterImpulse, EncounterImpulseContext, IImpulsePipeHandle> Node => node;
        public string Label => node.Label;
        public int Priority => node.Priority;
    }

    private sealed class RouteMap(ReadOnlyMemory<Stop> stops)
    {
        private readonly Dictionary<Type, (int, Stop)[]> _byKind = [];

        public (int Place, Stop Stop)[] For(Type kind) =>
            _byKind.TryGetValue(kind, out var route) ? route : _byKind[kind] = Plot(kind);

        // Counted first and then filled, since a route is plotted in play whenever a handler has come or gone, and
        // growing a list through a thousand handlers would make several arrays for the one that is kept.
        private (int, Stop)[] Plot(Type kind)
        {
            var all = stops.Span;
            var length = 0;
            foreach (var stop in all)
                if (kind.IsAssignableTo(stop.Kind))
                    length++;
            var route = new (int, Stop)[length];
            var at = 0;
            for (var place = 0; place < all.Length && at < length; place++)
                if (kind.IsAssignableTo(all[place].Kind))
                    route[at++] = (place, all[place]);
            return route;
        }
    }
}
