namespace Vexar.Engine;

/// <summary>
/// A set kept in order of arrival that may change while it is walked: a walk skips what was removed and does not reach
/// what was added. Adding and removing take constant time, and walking allocates nothing.
/// </summary>
public sealed class LiveList<T>
    where T : class
{
    private readonly List<T?> _slots = [];
    private readonly Dictionary<T, int> _slotOf = new(ReferenceEqualityComparer.Instance);
    private int _admitted;
    private int _walks;

    public int Count => _slotOf.Count;

    /// <summary>A walk over the items that were already here at the last <see cref="Admit"/>.</summary>
    internal Walk Admitted => new(this, _admitted);

    public bool Contains(T item) => _slotOf.ContainsKey(item);

    public void Add(T item)
    {
        CloseGaps();
        if (_slotOf.TryAdd(item, _slots.Count))
            _slots.Add(item);
    }

    public void Remove(T item)
    {
        if (_slotOf.Remove(item, out var slot))
            _slots[slot] = null;
        CloseGaps();
    }

    public void Clear()
    {
        foreach (var item in this)
            Remove(item);
    }

    public Walk GetEnumerator() => new Walk(this, _slots.Count).GetEnumerator();

    internal void Admit() => _admitted = _slots.Count;

    private void CloseGaps()
    {
        // Waiting until half the slots are empty keeps the cost of a removal constant on average.
        if (_walks > 0 || _slots.Count <= Count * 2)
            return;
        var (kept, admitted) = (0, 0);
        for (var i = 0; i < _slots.Count; i++)
        {
            if (_slots[i] is not { } item)
                continue;
            _slotOf[item] = kept;
            _slots[kept++] = item;
            if (i < _admitted)
                admitted = kept;
        }
        _slots.RemoveRange(kept, _slots.Count - kept);
        _admitted = admitted;
    }

    /// <summary>One pass over the list, for <c>foreach</c>.</summary>
    public struct Walk(LiveList<T> list, int end) : IDisposable
    {
        private int _next;

        public T Current { get; private set; } = null!;

        public readonly Walk GetEnumerator()
        {
            list._walks++;
            return this;
        }

        public bool MoveNext()
        {
            while (_next < end)
            {
                if (list._slots[_next++] is { } item)
                {
                    Current = item;
                    return true;
                }
            }
            return false;
        }

        public readonly void Dispose()
        {
            list._walks--;
            list.CloseGaps();
        }
    }
}
