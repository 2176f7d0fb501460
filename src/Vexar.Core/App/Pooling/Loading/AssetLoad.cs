namespace Vexar.Core.App;

/// <summary>A request to a loader by callback. Every part but the identifier may be left out.</summary>
public readonly record struct AssetLoad<T>(AssetId<T> AssetId)
{
    /// <summary>The caller's own ticket, in place of a new one.</summary>
    public AssetLoadKey? LoadKey { get; init; }

    /// <summary>Delivered as a success when the asset does not exist.</summary>
    public T? Fallback { get; init; }

    public bool IsExpectingToFind { get; init; }

    public Action<AssetLoadKey, IAssetRef<T>>? OnLoaded { get; init; }

    public Action<AssetLoadKey>? OnFailure { get; init; }

    /// <summary>Hears of both outcomes, after the other two callbacks.</summary>
    public Action<AssetLoadKey, Option<IAssetRef<T>>>? OnGet { get; init; }

    internal AssetLoadKey Succeed(AssetLoadKey key, IAssetRef<T> reference)
    {
        OnLoaded?.Invoke(key, reference);
        OnGet?.Invoke(key, new(reference));
        return key;
    }

    internal AssetLoadKey Fail(AssetLoadKey key)
    {
        OnFailure?.Invoke(key);
        OnGet?.Invoke(key, default);
        return key;
    }
}
