namespace Vexar.Utilities;

/// <summary>
/// The nodes of a pipe that takes values of many kinds, each node registered for one kind (or an interface), with
/// a route for each kind of value: the nodes it is assignable to, by ascending priority and equal ones in the order
/// they came. A change touches only the routes of the kinds it concerns, and copies no more than them.
/// </summary>
/// <remarks>
/// A run sees the nodes that were registered when it began. Nodes that come during a run are stamped and passed
/// over by it; nodes that go during a run stay in place, marked, until the last run ends.
/// </remarks>
public sealed class KindPipeNodeList<TNode>
    where TNode : class, IPipeStage
{
    // Every node in pipe order, to plot the route of a kind seen for the first time.
    private readonly List<Stop> _all = [];

    // Replaced, never changed in place, so that a run can walk one while nodes come and go.
    private readonly Dictionary<Type, Stop[]> _routes = [];

    private readonly List<Stop> _leaving = [];
    private long _version;
    private long _arrivals;
    private int _runs;

    /// <summary>How many nodes are registered now.</summary>
    public int Count { get; private set; }

    /// <summary>Inserts a node for values of <paramref name="kind"/>, and returns the token that takes it out again.</summary>
    public CancelToken Register(Type kind, TNode node)
    {
        var stop = new Stop(kind, node, node.Priority, ++_arrivals, ++_version);
        _all.Insert(After(_all, stop.Priority), stop);
        foreach (var (of, route) in _routes)
        {
            if (of.IsAssignableTo(kind))
                _routes[of] =
                [
                    .. route.AsSpan(0, After(route, stop.Priority)),
                    stop,
                    .. route.AsSpan(After(route, stop.Priority)),
                ];
        }
        Count++;
        return Subscriptions.Count(this, () => Remove(stop));
    }

    /// <summary>Takes every node out, as if each token had been cancelled.</summary>
    public void Clear()
    {
        foreach (var stop in _all.ToArray())
            Remove(stop);
    }

    /// <summary>Begins a run, and returns what it needs to tell the nodes it may see.</summary>
    public Run Begin()
    {
        _runs++;
        return new Run(this, _version);
    }

    /// <summary>The route of <paramref name="kind"/> as it stands now, with nodes a run may not see.</summary>
    public Stop[] RouteFor(Type kind) => _routes.TryGetValue(kind, out var route) ? route : _routes[kind] = Plot(kind);

    private void End()
    {
        if (--_runs > 0 || _leaving.Count == 0)
            return;
        foreach (var stop in _leaving)
            TakeOut(stop);
        _leaving.Clear();
    }

    private void Remove(Stop stop)
    {
        if (stop.Left != 0)
            return;
        stop.Left = ++_version;
        Count--;
        if (_runs > 0)
            _leaving.Add(stop);
        else
            TakeOut(stop);
    }

    private void TakeOut(Stop stop)
    {
        _all.Remove(stop);
        foreach (var (of, route) in _routes)
        {
            var at = Array.IndexOf(route, stop);
            if (at >= 0)
                _routes[of] = [.. route.AsSpan(0, at), .. route.AsSpan(at + 1)];
        }
    }

    // Counted first and then filled, so that only the route that is kept is made.
    private Stop[] Plot(Type kind)
    {
        var length = 0;
        foreach (var stop in _all)
            if (kind.IsAssignableTo(stop.Kind))
                length++;
        var route = new Stop[length];
        var at = 0;
        foreach (var stop in _all)
            if (at < length && kind.IsAssignableTo(stop.Kind))
                route[at++] = stop;
        return route;
    }

    // Where a node of this priority goes: after every node of the same priority or lower.
    private static int After(IReadOnlyList<Stop> stops, int priority)
    {
        var (low, high) = (0, stops.Count);
        while (low < high)
        {
            var middle = (low + high) / 2;
            if (stops[middle].Priority <= priority)
                low = middle + 1;
            else
                high = middle;
        }
        return low;
    }

    /// <summary>One registered node, with the kind it takes and when it came and went.</summary>
    public sealed class Stop(Type kind, TNode node, int priority, long arrival, long came)
    {
        public Type Kind => kind;
        public TNode Node => node;

        /// <summary>The priority it was registered with, which places it.</summary>
        public int Priority => priority;

        internal long Arrival => arrival;
        internal long Came => came;
        internal long Left { get; set; }

        /// <summary>Whether it comes after <paramref name="other"/> in the pipe.</summary>
        public bool IsAfter(Stop other) =>
            Priority != other.Priority ? Priority > other.Priority : Arrival > other.Arrival;
    }

    /// <summary>A run under way: dispose it when the run ends.</summary>
    public readonly struct Run(KindPipeNodeList<TNode> list, long began) : IDisposable
    {
        /// <summary>Whether the node was registered when the run began.</summary>
        public bool Sees(Stop stop) => stop.Came <= began && (stop.Left == 0 || stop.Left > began);

        public void Dispose() => list.End();
    }
}
