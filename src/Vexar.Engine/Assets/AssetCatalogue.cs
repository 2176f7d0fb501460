namespace Vexar.Engine;

/// <summary>
/// Recipes for assets under case-sensitive keys. A key is only a name and never reaches the file system. Assets of
/// different types may share one, as a sprite and its texture do. Fill it before the game starts.
/// </summary>
public sealed class AssetCatalogue
{
    private readonly List<AssetEntry> _entries = [];
    private readonly Dictionary<string, List<AssetEntry>> _byKey = [];

    /// <summary>Everything, in the order it was added.</summary>
    public IReadOnlyList<AssetEntry> Entries => _entries;

    public void Add<T>(string key, Func<T> build, params string[] labels)
        where T : class
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(key);
        if (!_byKey.TryGetValue(key, out var sharers))
            _byKey[key] = sharers = [];
        if (sharers.Exists(other => other.Type == typeof(T)))
            throw new ArgumentException($"There is already a {typeof(T).Name} at '{key}'.", nameof(key));

        var entry = new AssetEntry(key, typeof(T), labels, build);
        sharers.Add(entry);
        _entries.Add(entry);
    }

    public AssetEntry? Find(string key, Type type) =>
        _byKey.GetValueOrDefault(key)?.Find(entry => entry.Type.IsAssignableTo(type));

    /// <summary>The asset itself, for recipes that use one another.</summary>
    /// <exception cref="AssetNotFoundException">The catalogue has no such asset.</exception>
    public T Get<T>(string key)
        where T : class => (T)(Find(key, typeof(T)) ?? throw new AssetNotFoundException(key, typeof(T))).Asset;

    /// <summary>The entry at a key, or else all that carry it as a label.</summary>
    public IEnumerable<AssetEntry> Match(string keyOrLabel, Type type) =>
        Find(keyOrLabel, type) is { } found
            ? [found]
            : _entries.Where(entry => entry.Type.IsAssignableTo(type) && entry.Labels.Contains(keyOrLabel));
}
