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

    public Option<T> Get<T>(HexStatKey<T> key)
        where T : struct => _store.Open<T>(key.Name) is { } slot ? new(slot.Value) : default;

    public T Get<T>(HexStatKey<T> key, T fallback)
        where T : struct => _store.Open<T>(key.Name)?.Value ?? fallback;

    public bool Get<T>(HexStatKey<T> key, out T result)
        where T : struct => Get(key).HasValOut(out result);

    /// <summary>Changes a stat. Does nothing for a missing stat or an equal value.</summary>
    public void Set<T>(HexStatKey<T> key, T value)
        where T : struct => _store.Open<T>(key.Name)?.Set(value);
}
