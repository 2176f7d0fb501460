namespace Vexar.Core.Encounter;

/// <summary>
/// The stats of one hex, which its handlers and the rules of items read and change. It keeps its table in a
/// <see cref="StatStore"/> as a pawn's <see cref="StatBlock"/> does, and offers only what hexes use of it.
/// </summary>
public sealed class HexStatBlock(string label) : IDisposable
{
    private readonly StatStore _store = new(nameof(HexStatBlock), label);

    /// <summary>Empties the block, which stays usable. Earlier subscribers hear no more from it.</summary>
    public void Dispose() => _store.Clear();

    /// <summary>Adds a stat. A duplicate is logged and ignored.</summary>
    public HexStatKeyAndVal<T> Create<T>(HexStatKey<T> key, T value)
        where T : struct => _store.TryCreate(key.Name, value, out var stored) ? new(key, value) : stored.HexEntry;

    public bool Has(IHexStatKey key) => _store.Find(key.Id) is not null;

    public bool Has<T>(HexStatKey<T> key)
        where T : struct => _store.Find(key.Id) is StatSlot<T>;

    /// <summary>Whether the stat exists and passes the test.</summary>
    public bool Is<T>(HexStatKey<T> key, IStatTest<T> test)
        where T : struct => _store.Passes<T, IStatTest<T>>(key.Id, test, ifMissing: false);

    public bool Is<T1, T2>(HexStatKey<T1> aKey, HexStatKey<T2> bKey, IStatTest<T1, T2> test)
        where T1 : struct
        where T2 : struct => _store.Passes<T1, T2, IStatTest<T1, T2>>(aKey.Id, bKey.Id, test);

    public bool IsMissingOr<T>(HexStatKey<T> key, IStatTest<T> test)
        where T : struct => _store.Passes<T, IStatTest<T>>(key.Id, test, ifMissing: true);

    // The same three for a test that is a value, as most are: it is asked every frame, and so not boxed.
    public bool Is<T, TTest>(HexStatKey<T> key, TTest test)
        where T : struct
        where TTest : struct, IStatTest<T> => _store.Passes<T, TTest>(key.Id, test, ifMissing: false);

    public bool Is<T1, T2, TTest>(HexStatKey<T1> aKey, HexStatKey<T2> bKey, TTest test)
        where T1 : struct
        where T2 : struct
        where TTest : struct, IStatTest<T1, T2> => _store.Passes<T1, T2, TTest>(aKey.Id, bKey.Id, test);

    public bool IsMissingOr<T, TTest>(HexStatKey<T> key, TTest test)
        where T : struct
        where TTest : struct, IStatTest<T> => _store.Passes<T, TTest>(key.Id, test, ifMissing: true);

    public Option<T> Get<T>(HexStatKey<T> key)
        where T : struct => _store.Open<T>(key.Name) is { } slot ? new(slot.Value) : default;

    public T Get<T>(HexStatKey<T> key, T fallback)
        where T : struct => _store.Open<T>(key.Name)?.Value ?? fallback;

    public bool Get<T>(HexStatKey<T> key, out T result)
        where T : struct => Get(key).HasValOut(out result);

    public Option<HexStatKeyAndVal<T>> GetStat<T>(HexStatKey<T> key)
        where T : struct => _store.Open<T>(key.Name) is { } slot ? new(slot.HexEntry) : default;

    public bool GetStat<T>(HexStatKey<T> key, out HexStatKeyAndVal<T> result)
        where T : struct => GetStat(key).HasValOut(out result);

    public Option<IHexStatKeyAndVal> GetStat(IHexStatKey key) => new(_store.Find(key.Id)?.UntypedHexEntry);

    /// <summary>Every stat, in the order of creation.</summary>
    public IEnumerable<IHexStatKeyAndVal> GetAllStats() => _store.Slots.Select(slot => slot.UntypedHexEntry);

    public void Set<T>(HexStatKeyAndVal<T> stat)
        where T : struct => Set(stat.Key, stat.Value);

    /// <summary>Changes a stat. Does nothing for a missing stat or an equal value.</summary>
    public void Set<T>(HexStatKey<T> key, T value)
        where T : struct => _store.Open<T>(key.Name)?.Set(value);

    public SubEvent<T> GetStatCreateEvent<T>(HexStatKey<T> statKey)
        where T : struct => GetEvent(statKey, statKey.Created);

    /// <summary>Like every event here, it can be subscribed to before its stat exists.</summary>
    public SubEventDelta<T> GetChangeEvent<T>(HexStatKey<T> statKey)
        where T : struct => GetEvent(statKey, statKey.Changed);

    public SubEvent GetEvent<T>(HexStatKey<T> statKey, HexStatEventKey eventKey)
        where T : struct => _store.GetEvent<SubEvent>(statKey.Id, eventKey.Id);

    public SubEvent<TParams> GetEvent<TVal, TParams>(HexStatKey<TVal> statKey, HexStatEventKey<TParams> eventKey)
        where TVal : struct => _store.GetEvent<SubEvent<TParams>>(statKey.Id, eventKey.Id);

    public SubEventDelta<TParams> GetEvent<TVal, TParams>(HexStatKey<TVal> statKey, HexStatChangeKey<TParams> eventKey)
        where TVal : struct => _store.GetEvent<SubEventDelta<TParams>>(statKey.Id, eventKey.Id);
}
