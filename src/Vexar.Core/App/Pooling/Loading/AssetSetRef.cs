using System.Diagnostics.CodeAnalysis;

namespace Vexar.Core.App;

/// <summary>A hold on assets that were loaded together, such as the variants of a sound.</summary>
public class AssetSetRef<T> : IDisposable
{
    public static readonly AssetSetRef<T> Empty = new([], [], default, static _ => { });

    private readonly AssetId<T>[] _id;
    private readonly IList<T> _fallback;
    private Option<IList<T>> _hResult;
    private Option<AssetHandle<IList<T>>> _h;
    private readonly SubEvent<IEnumerable<T>> _onHFinished = new();

    /// <param name="id">What was asked for.</param>
    /// <param name="fallback">The members while nothing is loaded.</param>
    /// <param name="h">The load, which the set now owns.</param>
    /// <param name="assetLoaded">
    /// The per-asset callback the load was started with, which the service runs once for each asset it delivers. The
    /// service holds its own copy, which nothing can add to, so the set's own handling of those assets runs beside it,
    /// when the load finishes, and the callback is never run a second time.
    /// </param>
    public AssetSetRef(AssetId<T>[] id, IList<T> fallback, Option<AssetHandle<IList<T>>> h, Action<T> assetLoaded)
    {
        (_id, _fallback, _h) = (id, fallback, h);
        if (!h.HasValOut(out var handle))
            return;
        if (handle.Status == AssetStatus.Succeeded)
            Keep(handle.Result);
        else
            handle.Completed += OnHFinished;
    }

    public AssetId<T>[] Id => _id;

    public bool HasVal => Count > 0;

    public int Count => Members.Count;

    public IEnumerable<T> Val
    {
        get
        {
            foreach (var member in HasVal ? Members : throw NoValue())
                yield return member;
        }
    }

    public T ValRandom => HasRandomValOut(out var val) ? val : throw NoValue();

    private IList<T> Members => _hResult.ValOr(_fallback);

    public Option<T> TryGetRandomVal() => HasRandomValOut(out var val) ? new(val) : default;

    public bool HasRandomValOut([MaybeNullWhen(false)] out T val)
    {
        // Drawn as every pick of a list is, so that a sound chosen at random shifts none of the game's own draws.
        var isFound = HasVal;
        val = isFound ? (Members as IReadOnlyList<T> ?? [.. Members]).Random() : default;
        return isFound;
    }

    public bool HasValAtIndexOut(int index, [MaybeNullWhen(false)] out T val)
    {
        var isInside = index >= 0 && index < Count;
        val = isInside ? Members[index] : default;
        return isInside;
    }

    public CancelToken RegisterOnLoad(Action<IEnumerable<T>> callback)
    {
        if (_h.HasValOut(out var handle) && (!handle.IsDone || handle.Status == AssetStatus.Succeeded))
        {
            if (handle.Status != AssetStatus.Succeeded)
                return _onHFinished.Subscribe(callback);
            callback(handle.Result ?? []);
            return CancelToken.Empty;
        }
        if (_fallback.Count > 0)
            callback(_fallback);
        else
            Log.Error(
                $"{nameof(AssetSetRef<T>)}::RegisterOnLoad will never load, because handle and fallback are none"
            );
        return CancelToken.Empty;
    }

    public void Dispose()
    {
        if (_h.HasValOut(out var handle) && handle.IsValid)
        {
            handle.Release();
            _h = default;
        }
        _hResult = default;
        _onHFinished.Clear();
    }

    public override string ToString()
    {
        var hasHandle = _h.HasValOut(out var handle);
        if (_id.Length == 0 && !hasHandle && _fallback.Count == 0)
            return "Empty";
        var held = handle switch
        {
            null => "",
            { IsDone: true } => $"h {handle.Result} ({handle.Status}) ",
            _ => $"h ({handle.Status}) ",
        };
        return held
            + (_fallback.Count > 0 ? $"fallback ({_fallback.ToGroceryList()}) " : "")
            + (!hasHandle && _fallback.Count == 0 ? "None " : "")
            + (_id.Length > 0 ? $" @ {string.Join(", ", _id)}" : "");
    }

    private static InvalidOperationException NoValue() => new($"{nameof(AssetSetRef<T>)} does not have a value");

    private void OnAssetLoaded(T asset) => Log.Info($"{nameof(AssetSetRef<T>)} encountered new loaded asset '{asset}'");

    private void OnHFinished(AssetHandle<IList<T>> handle)
    {
        if (handle.Status != AssetStatus.Succeeded)
            return;
        foreach (var asset in handle.Result ?? [])
            OnAssetLoaded(asset);
        Keep(handle.Result);
        _onHFinished.Invoke(handle.Result ?? []);
    }

    private void Keep(IList<T>? loaded)
    {
        if (loaded is { Count: > 0 })
            _hResult = new(loaded);
    }
}
