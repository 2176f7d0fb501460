namespace Vexar.Engine.Sdl;

/// <summary>Keeps what the graphics device holds for each engine object, and frees it with its owner.</summary>
/// <param name="idleFrames">After so many frames without use, a resource is freed too; the next use makes it again.</param>
/// <param name="keepsIdle">Says of an owner whose resource is kept however long it lies unused.</param>
/// <param name="room">How many owners the table holds before it grows.</param>
internal sealed class DeviceCache<TOwner, TResource>(
    Func<TOwner, TResource> create,
    int idleFrames = int.MaxValue,
    Func<TOwner, bool>? keepsIdle = null,
    int room = 0
)
    where TOwner : class
    where TResource : IDisposable
{
    private readonly Dictionary<TOwner, Entry> _entries = new(room, ReferenceEqualityComparer.Instance);

    public int Count => _entries.Count;

    public TResource this[TOwner owner]
    {
        get
        {
            if (!_entries.TryGetValue(owner, out var entry))
                _entries[owner] = entry = new Entry(create(owner));
            entry.IdleFrames = 0;
            return entry.Resource;
        }
    }

    public void EndFrame()
    {
        foreach (var (owner, entry) in _entries)
        {
            var isDestroyed = owner is EngineObject { IsDestroyed: true };
            if (!isDestroyed && (++entry.IdleFrames < idleFrames || keepsIdle?.Invoke(owner) == true))
                continue;
            entry.Resource.Dispose();
            _entries.Remove(owner);
        }
    }

    /// <summary>Frees everything, while the device can still be asked for what it holds.</summary>
    /// <param name="first">Done to each resource before it is freed.</param>
    public void Clear(Action<TResource>? first = null)
    {
        foreach (var entry in _entries.Values)
        {
            first?.Invoke(entry.Resource);
            entry.Resource.Dispose();
        }
        _entries.Clear();
    }

    private sealed class Entry(TResource resource)
    {
        public TResource Resource { get; } = resource;
        public int IdleFrames { get; set; }
    }
}
