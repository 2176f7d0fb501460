namespace Vexar.Core.Encounter;

/// <summary>The stats of one pawn, and the events through which rules watch them.</summary>
public class StatBlock(string label) : IDisposable
{
    private readonly StatStore _store = new(nameof(StatBlock), label);

    /// <summary>Empties the block, which stays usable. Earlier subscribers hear no more from it.</summary>
    public virtual void Dispose()
    {
        _store.Clear();
        GC.SuppressFinalize(this);
    }

    /// <summary>Adds a stat, then raises its created event and its change event. A duplicate is logged and ignored.</summary>
    public StatKeyAndVal<T> Create<T>(StatKey<T> key, T value)
        where T : struct => _store.TryCreate(key.Name, value, out var stored) ? new(key, value) : stored.Entry;

    public bool Has(IStatKey key) => _store.Find(key.Id) is not null;

    public bool Has<T>(StatKey<T> key)
        where T : struct => _store.Find(key.Id) is StatSlot<T>;

    /// <summary>Whether the stat exists and passes the test.</summary>
    public bool Is<T>(StatKey<T> key, IStatTest<T> comp)
        where T : struct => _store.Passes<T, IStatTest<T>>(key.Id, comp, ifMissing: false);

    public bool Is<T1, T2>(StatKey<T1> aKey, StatKey<T2> bKey, IStatTest<T1, T2> comp)
        where T1 : struct
        where T2 : struct => _store.Passes<T1, T2, IStatTest<T1, T2>>(aKey.Id, bKey.Id, comp);

    public bool IsMissingOr<T>(StatKey<T> key, IStatTest<T> comp)
        where T : struct => _store.Passes<T, IStatTest<T>>(key.Id, comp, ifMissing: true);

    // The same three for a test that is a value, as most are: it is asked every frame, and so not boxed.
    public bool Is<T, TTest>(StatKey<T> key, TTest comp)
        where T : struct
        where TTest : struct, IStatTest<T> => _store.Passes<T, TTest>(key.Id, comp, ifMissing: false);

    public bool Is<T1, T2, TTest>(StatKey<T1> aKey, StatKey<T2> bKey, TTest comp)
        where T1 : struct
        where T2 : struct
        where TTest : struct, IStatTest<T1, T2> => _store.Passes<T1, T2, TTest>(aKey.Id, bKey.Id, comp);

    public bool IsMissingOr<T, TTest>(StatKey<T> key, TTest comp)
        where T : struct
        where TTest : struct, IStatTest<T> => _store.Passes<T, TTest>(key.Id, comp, ifMissing: true);

    public Option<T> Get<T>(StatKey<T> key)
        where T : struct => _store.Open<T>(key.Name) is { } slot ? new(slot.Value) : default;

    public T Get<T>(StatKey<T> key, T fallback)
        where T : struct => _store.Open<T>(key.Name)?.Value ?? fallback;

    public bool Get<T>(StatKey<T> key, out T result)
        where T : struct => Get(key).HasValOut(out result);

    public Option<StatKeyAndVal<T>> GetStat<T>(StatKey<T> key)
        where T : struct => _store.Open<T>(key.Name) is { } slot ? new(slot.Entry) : default;

    public bool GetStat<T>(StatKey<T> key, out StatKeyAndVal<T> result)
        where T : struct => GetStat(key).HasValOut(out result);

    public Option<IStatKeyAndVal> GetStat(IStatKey key) => new(_store.Find(key.Id)?.UntypedEntry);

    /// <summary>Every stat, in the order of creation.</summary>
    public IEnumerable<IStatKeyAndVal> GetAllStats() => _store.Slots.Select(slot => slot.UntypedEntry);

    public void Set<T>(StatKeyAndVal<T> stat)
        where T : struct => Set(stat.Key, stat.Value);

    /// <summary>Changes a stat and tells its subscribers. Does nothing for a missing stat or an equal value.</summary>
    public void Set<T>(StatKey<T> key, T value)
        where T : struct => _store.Open<T>(key.Name)?.Set(value);

    public float Test<T>(IStatClashTest<T> test)
        where T : struct => test.Clash(Get(test.Key));

    public SubEvent<T> GetStatCreateEvent<T>(StatKey<T> statKey)
        where T : struct => GetEvent(statKey, statKey.Created);

    /// <summary>Like every event here, it can be subscribed to before its stat exists.</summary>
    public SubEventDelta<T> GetChangeEvent<T>(StatKey<T> statKey)
        where T : struct => GetEvent(statKey, statKey.Changed);

    public SubEvent GetEvent<T>(StatKey<T> statKey, StatEventKey eventKey)
        where T : struct => _store.GetEvent<SubEvent>(statKey.Id, eventKey.Id);

    public SubEvent<TParams> GetEvent<TVal, TParams>(StatKey<TVal> statKey, StatEventKey<TParams> eventKey)
        where TVal : struct => _store.GetEvent<SubEvent<TParams>>(statKey.Id, eventKey.Id);

    public SubEventDelta<TParams> GetEvent<TVal, TParams>(StatKey<TVal> statKey, StatChangeKey<TParams> eventKey)
        where TVal : struct => _store.GetEvent<SubEventDelta<TParams>>(statKey.Id, eventKey.Id);
}
