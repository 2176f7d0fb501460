namespace Vexar.Engine;

/// <summary>One asset of a catalogue, built when it is first wanted and kept from then on.</summary>
public sealed class AssetEntry
{
    private readonly Lazy<object> _asset;

    internal AssetEntry(string key, Type type, IReadOnlyList<string> labels, Func<object> build)
    {
        Key = key;
        Type = type;
        Labels = labels;
        _asset = new Lazy<object>(() => Named(Template.Build(build)));
    }

    /// <summary>"Folder/name".</summary>
    public string Key { get; }

    public Type Type { get; }

    public IReadOnlyList<string> Labels { get; }

    public bool IsBuilt => _asset.IsValueCreated;

    /// <summary>Builds the asset if need be; the scene objects that its recipe makes are templates.</summary>
    public object Asset => _asset.Value;

    // The game derives an asset's key from its folder and its name, so the two must agree.
    private object Named(object asset)
    {
        if (asset is EngineObject named)
            named.Name = Key[(Key.LastIndexOf('/') + 1)..];
        return asset;
    }
}
