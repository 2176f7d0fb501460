/*
 * Lets a test finish an asset's load by hand. Callbacks registered before Load join one delegate,
 * which Load runs with the asset; those registered later run at once. A returned token only
 * withdraws a callback that is still waiting.
 */
using System.Diagnostics.CodeAnalysis;

namespace Vexar.Core.Tests;

/// <summary>An asset whose load finishes when the test says so.</summary>
internal sealed class LateAsset<T> : IAssetRef<T>
    where T : class
{
    private T? _asset;
    private Action<T>? _waiting;

    public void Load(T asset)
    {
        // Stored before the waiting callbacks run, so one that registers again from inside its
        // call is answered at once, not queued.
        _asset = asset;
        (var due, _waiting) = (_waiting, null);
        due?.Invoke(asset);
    }

    public CancelToken RegisterValidChange(Action<T> onVal)
    {
        if (_asset is not null)
        {
            onVal(_asset);
            return CancelToken.Empty;
        }
        _waiting += onVal;
        return new(() => _waiting -= onVal);
    }

    public AssetId<T> Id => default;
    public T Asset => _asset!;

    public Option<T> TryGetAsset() => _asset.SomeNotNull();

    public bool HasAssetOut([MaybeNullWhen(false)] out T val) => (val = _asset) is not null;

    public CancelToken RegisterChange(Action<Option<T>> onChange) => throw new NotSupportedException();

    public CancelToken RegisterChange(Action<T> onVal, Action onNone) => throw new NotSupportedException();

    /// <summary>How often the holder has let it go.</summary>
    public int Disposals { get; private set; }

    public void Dispose() => Disposals++;
}
