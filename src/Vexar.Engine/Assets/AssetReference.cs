namespace Vexar.Engine;

/// <summary>An authored pointer to an asset of the catalogue, which is loaded only on request.</summary>
public abstract class AssetReference(string? key)
{
    /// <summary>Empty for a slot that was left unfilled.</summary>
    public string Key { get; } = key ?? "";

    public bool HasKey => !string.IsNullOrWhiteSpace(Key);

    /// <summary>The type under which the catalogue files the asset.</summary>
    public abstract Type AssetType { get; }

    public override string ToString() => $"[{Key}]";
}

/// <summary>A reference to a <typeparamref name="T"/>. Manifests write it as its key.</summary>
public class AssetReference<T>(string? key) : AssetReference(key)
    where T : class
{
    [NotCopied]
    private AssetHandle<T>? _lastLoad;

    public override Type AssetType => typeof(T);

    /// <summary>The asset, once a load through this reference has succeeded.</summary>
    public T? Asset => _lastLoad?.Result;

    public static implicit operator AssetReference<T>(string key) => new(key);

    public AssetHandle<T> Load() => _lastLoad = AssetService.Load<T>(Key);

    /// <summary>Whether an asset may stand behind this reference.</summary>
    public virtual bool ValidateAsset(object? obj) => obj is T;

    /// <summary>The catalogue files assets by key, so no path names one.</summary>
    public virtual bool ValidateAsset(string path) => false;
}
