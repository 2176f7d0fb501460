/*
 * Keeps a block's stats in one table by stat id and its events in another by stat and event id, so
 * an event can exist before its stat does. TryCreate fills the first and raises the events, while
 * Open hands out the typed slot through which a value is read or changed. The slot fetches its
 * change event back through GetEvent, so it announces on the same object that subscribers hold.
 */
using System.Runtime.CompilerServices;

namespace Vexar.Core.Encounter;

/// <summary>The tables behind <see cref="StatBlock"/> and <see cref="HexStatBlock"/>, which differ only in their keys.</summary>
internal sealed class StatStore(string blockName, string label)
{
    private readonly OrderedDictionary<int, StatSlot> _stats = [];
    private readonly Dictionary<(int Stat, int Event), ISubEvent> _events = [];

    // Nothing in the block subscribes to anything yet; the bundle is there so that whatever does is let go with it.
    private readonly CancelBundle _cancels = new();

    public IEnumerable<StatSlot> Slots => _stats.Values;

    public void Clear()
    {
        _stats.Clear();
        _events.Clear();
        _cancels.Clear();
    }

    public StatSlot? Find(int id) => _stats.TryGetValue(id, out var slot) ? slot : null;

    /// <summary>The stat's slot. One that holds another type is logged and counts as missing.</summary>
    public StatSlot<T>? Open<T>(StatName name, [CallerMemberName] string operation = "")
        where T : struct
    {
        var slot = Find(name.Id);
        // A missing stat passes through as null without a log; only a slot of another type goes on
        // to the error.
        if (slot is null or StatSlot<T>)
            return (StatSlot<T>?)slot;

        Log.Error(
            $"{blockName}::{operation} @ {label} encountered unexpected stat type @ '{name.Describe<T>()}', stat '{slot.UntypedEntry}'"
        );
        return null;
    }

    public bool TryCreate<T>(StatName name, T value, out StatSlot<T> slot)
        where T : struct
    {
        if (Find(name.Id) is { } existing)
        {
            Log.Exception(new InvalidOperationException($"{blockName}::Create duplicate stat: {name.Describe<T>()}"));
            slot = (StatSlot<T>)existing;
            return false;
        }

        var key = new StatKey<T>(name);
        slot = new(name, value, () => GetEvent<SubEventDelta<T>>(key.Id, key.ChangedEventId));
        // Stored before the events are raised, so a subscriber that reads the stat already finds
        // it.
        _stats.Add(key.Id, slot);
        GetEvent<SubEvent<T>>(key.Id, key.CreatedEventId).Invoke(value);
        // Invoked directly, as the slot's Set ignores an equal value: a stat created at 5
        // announces a change from 5 to 5.
        slot.Changed.Invoke(value, value);
        return true;
    }

    public bool Passes<T, TTest>(int id, TTest test, bool ifMissing)
        where T : struct
        where TTest : IStatTest<T> => Find(id) is { } slot ? test.DoesPass(((StatSlot<T>)slot).Value) : ifMissing;

    /// <summary>
    /// Either stat missing gives false, and the test is not run.
    /// </summary>
    public bool Passes<T1, T2, TTest>(int aId, int bId, TTest test)
        where T1 : struct
        where T2 : struct
        where TTest : IStatTest<T1, T2> =>
        Find(aId) is { } a && Find(bId) is { } b && test.DoesPass(((StatSlot<T1>)a).Value, ((StatSlot<T2>)b).Value);

    public TEvent GetEvent<TEvent>(int statId, int eventId)
        where TEvent : class, ISubEvent, new()
    {
        if (!_events.TryGetValue((statId, eventId), out var stored))
            _events.Add((statId, eventId), stored = new TEvent());

        // The first request fixes the event's type for this pair of ids; asking for it as another
        // type throws.
        return stored as TEvent
            ?? throw new InvalidOperationException(
                $"{blockName}::GetEvent @ '{label}' {MathMore.HashTwo(statId, eventId)} atkey: '{stored.GetType()}' != expected '{typeof(TEvent).Name}'"
            );
    }
}
