namespace Vexar.Engine;

/// <summary>The keywords that are switched on. A shader that lists one is compiled with it defined.</summary>
public sealed class KeywordSet
{
    private readonly HashSet<string> _enabled = [];

    public bool IsEnabled(string keyword) => _enabled.Contains(keyword);

    public void Enable(string keyword) => _enabled.Add(keyword);

    public void Disable(string keyword) => _enabled.Remove(keyword);

    public void Set(string keyword, bool isEnabled) => _ = isEnabled ? _enabled.Add(keyword) : _enabled.Remove(keyword);

    public void Clear() => _enabled.Clear();

    internal void Add(KeywordSet other) => _enabled.UnionWith(other._enabled);
}
