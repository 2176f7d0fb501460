using System.Diagnostics.CodeAnalysis;

namespace Vexar.Core.App;

/// <summary>A hold on assets that were loaded together, such as the variants of a sound.</summary>
public sealed class AssetSetRef<T> : IDisposable
{
    public static readonly AssetSetRef<T> Empty = new([], [], default);

    private readonly IList<T> _fallback;
    private readonly SubEvent<IEnumerable<T>> _onHFinished = new();
    private AssetHandle<IList<T>>? _handle;

    /// <param name="id">What was asked for.</param>
    /// <param name="fallback">The members while nothing is loaded.</param>
    /// <param name="h">The load, which the set now owns.</param>
    public AssetSetRef(AssetId<T>[] id, IList<T> fallback, Option<AssetHandle<IList<T>>> h)
    {
        Id = id;
        _fallback = fallback;
        if (h.HasValOut(out _handle))
            _handle.Completed += OnHFinished;
    }

    public AssetId<T>[] Id { get; }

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

    private IList<T> Members => _handle?.Result is { Count: > 0 } loaded ? loaded : _fallback;

    public Option<T> TryGetRandomVal() => HasRandomValOut(out var val) ? new(val) : default;

    public bool HasRandomValOut([MaybeNullWhen(false)] out T val) =>
        HasValAtIndexOut(HasVal ? Rand.Range(0, Count) : 0, out val);

    public bool HasValAtIndexOut(int index, [MaybeNullWhen(false)] out T val)
    {
        var isInside = index >= 0 && index < Count;
        val = isInside ? Members[index] : default;
        return isInside;
    }

    public CancelToken RegisterOnLoad(Action<IEnumerable<T>> callback)
    {
        if (_handle is { IsDone: false })
            return _onHFinished.Subscribe(callback);
        if (_handle?.Result is { } loaded)
            callback(loaded);
        else if (_fallback.Count > 0)
            callback(_fallback);
        else
            Log.Error("AssetSetRef::RegisterOnLoad will never load, because handle and fallback are none");
        return CancelToken.Empty;
    }

    public void Dispose()
    {
        _handle?.Release();
        _handle = null;
        _onHFinished.Clear();
    }

    public override string ToString()
    {
        var isBare = _handle is null && _fallback.Count == 0;
        if (isBare && Id.Length == 0)
            return "Empty";
        var loaded = _handle?.Result is { } assets ? $"{string.Join(", ", assets)} " : "";
        return (_handle is null ? "" : $"h {loaded}({_handle.Status}) ")
            + (_fallback.Count > 0 ? $"fallback ({string.Join(", ", _fallback)}) " : "")
            + (isBare ? "None " : "")
            + (Id.Length > 0 ? $" @ {string.Join(", ", Id)}" : "");
    }

    private static InvalidOperationException NoValue() => new("AssetSetRef does not have a value");

    private void OnHFinished(AssetHandle<IList<T>> handle)
    {
        if (handle.Result is { } loaded)
            _onHFinished.Invoke(loaded);
    }
}
