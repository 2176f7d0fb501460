namespace Vexar.Engine;

/// <summary>Compares the contacts of one fixed step with those of the last, and tells each shape what changed.</summary>
internal sealed class ContactLedger<TShape, TDetail>(Action<TShape, ContactPhase, TDetail> report)
    where TShape : ContactShape<TShape>
{
    private readonly List<Entry> _found = [];
    private readonly HashSet<(long, long)> _foundKeys = [];
    private readonly List<Entry> _reported = [];
    private readonly HashSet<(long, long)> _reportedKeys = [];

    public void Add(TShape listener, TShape other, TDetail detail)
    {
        _found.Add(new Entry(listener, other, (listener.Spell, other.Spell), detail));
        _foundKeys.Add(_found[^1].Key);
    }

    /// <summary>Reports exits, then entries and stays. Any callback may switch off shapes whose turn is still to come.</summary>
    public void Settle()
    {
        foreach (var entry in _reported)
        {
            if (_foundKeys.Contains(entry.Key))
                continue;
            _reportedKeys.Remove(entry.Key);
            if (entry.ListenerIsUnchanged)
                report(entry.Listener, ContactPhase.Exit, entry.Detail);
        }
        _reported.Clear();

        foreach (var entry in _found)
        {
            if (entry.ListenerIsUnchanged && entry.Other.Spell == entry.Key.Other)
                report(
                    entry.Listener,
                    _reportedKeys.Add(entry.Key) ? ContactPhase.Enter : ContactPhase.Stay,
                    entry.Detail
                );
            if (_reportedKeys.Contains(entry.Key))
                _reported.Add(entry);
        }
        _found.Clear();
        _foundKeys.Clear();
    }

    public void Clear()
    {
        _reported.Clear();
        _reportedKeys.Clear();
    }

    private readonly record struct Entry(TShape Listener, TShape Other, (long Listener, long Other) Key, TDetail Detail)
    {
        public bool ListenerIsUnchanged => Listener.Spell == Key.Listener;
    }
}
