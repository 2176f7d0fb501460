using System.Diagnostics.CodeAnalysis;

namespace Vexar.Core.App;

/// <summary>Owns the handle that loads a <typeparamref name="THandle"/>, and offers what is taken from that.</summary>
public sealed class AssetRef<TResult, THandle> : IAssetRef<TResult>
    where TResult : EngineObject
    where THandle : EngineObject
{
    /// <summary>Stands for no asset at all: both names of its identifier are empty, and it holds and awaits nothing.</summary>
    public static readonly AssetRef<TResult, THandle> Empty = new(
        new AssetId<TResult>("", "".Some()),
        default,
        default,
        false,
        static _ => AssetRefUtils.TryGetNoneResult<TResult>()
    );

    private readonly Option<TResult> _fallbackO;
    private readonly bool _isAnticipatingHVal;
    private Option<Func<THandle, Option<TResult>>> _tryGetResultO;
    private readonly SubEvent<Option<TResult>> _onHComplete = new();
    private AssetHandle<THandle>? _handle;
    private Option<TResult> _result;

    /// <summary>The handle has delivered, or the reference was disposed.</summary>
    public bool HasReturned;

    public AssetRef(IAppResource<TResult> asset)
        : this(asset.Id, asset.Val!) { }

    /// <summary>Wraps an asset that is already loaded: such a reference never loads or releases anything.</summary>
    public AssetRef(AssetId<TResult> id, TResult asset)
    {
        Id = id;
        _fallbackO = new(asset);
    }

    public AssetRef(
        AssetId<TResult> id,
        Option<TResult> fallbackO,
        Option<AssetHandle<THandle>> opHandleO,
        bool isAnticipatingHVal,
        Func<THandle, Option<TResult>> tryGetResult
    )
    {
        Id = id;
        _fallbackO = fallbackO;
        _isAnticipatingHVal = isAnticipatingHVal;
        _tryGetResultO = new(tryGetResult);
        if (opHandleO.IsNoneOut(out var handle))
            return;
        // The handle is kept even when the service no longer knows it, but it is neither awaited nor read.
        _handle = handle;
        if (!handle.IsValid)
            Log.Warning($"AssetRef<{typeof(TResult).Name}> @ {id} opHandle is invalid");
        else if (handle.IsDone)
        {
            // Nobody can have registered yet, so there is no one to tell.
            _result = Extract(handle);
            HasReturned = true;
        }
        else
            handle.Completed += OnHFinished;
    }

    public AssetId<TResult> Id { get; }

    public bool HasAsset => TryGetAsset().HasVal;

    public bool IsMissingAsset => !HasAsset;

    public TResult Asset
    {
        get
        {
            if (!HasAssetOut(out var asset))
                Log.Exception(new InvalidOperationException("AssetRef does not have a value"));
            return asset!;
        }
    }

    // A held load keeps its holders waiting unless it failed, also one that succeeded with nothing usable or one the
    // service no longer knows; without a load, only a reference made to expect one waits.
    private bool IsWaiting => _handle is null ? _isAnticipatingHVal : _handle.Status != AssetStatus.Failed;

    public Option<TResult> TryGetAsset() => _result | _fallbackO;

    public bool HasAssetOut([MaybeNullWhen(false)] out TResult val) => TryGetAsset().HasValOut(out val);

    /// <summary>Whoever is waiting when the load fails is told "none"; only later callers get the fallback.</summary>
    public CancelToken RegisterChange(Action<Option<TResult>> onChange)
    {
        if (_result.HasVal)
            onChange(_result);
        else if (IsWaiting)
            return _onHComplete.Subscribe(onChange);
        else
            onChange(_fallbackO);
        return CancelToken.Empty;
    }

    public CancelToken RegisterValidChange(Action<TResult> onVal) => RegisterChange(onVal, static () => { });

    public CancelToken RegisterChange(Action<TResult> onVal, Action onNone) =>
        RegisterChange(assetO =>
        {
            if (assetO.HasValOut(out var asset))
                onVal(asset);
            else
                onNone();
        });

    /// <summary>Hands over the load that this reference was made to wait for.</summary>
    public void SetH(AssetHandle<THandle> handle)
    {
        if (_handle is not null)
        {
            Log.Error("AssetRef::SetH h already has val (non-fatal, but not expected or efficient)");
            // The old load must not answer for the new one when it finishes late. Only one that brought its asset
            // is given back here.
            _handle.Completed -= OnHFinished;
            if (_handle.Status == AssetStatus.Succeeded)
                _handle.Release();
        }
        _handle = handle;
        handle.Completed += OnHFinished;
    }

    public void Dispose()
    {
        _handle?.Release();
        _handle = null;
        HasReturned = true;
        _result = default;
        _onHComplete.Clear();
        _tryGetResultO = default;
    }

    public override string ToString()
    {
        var isBare = _handle is null && _fallbackO.IsNone;
        if (isBare && !Id.IsValid)
            return "Empty";
        return (_handle is null ? "" : $"h '{(_handle.IsDone ? "True" : _handle.Status)}' ")
            + (_isAnticipatingHVal ? "waiting for handle " : "")
            + (_fallbackO ? $"fallback ({_fallbackO}) " : "")
            + (isBare ? "None " : "")
            + $"@ {Id}";
    }

    private void OnHFinished(AssetHandle<THandle> handle)
    {
        if (HasReturned)
            Log.Error($"AssetRef<{typeof(TResult).Name}> duplicate return!");
        if (handle.Status != AssetStatus.Succeeded)
        {
            _onHComplete.Invoke(default);
            return;
        }
        HasReturned = true;
        _result = Extract(handle);
        _onHComplete.Invoke(_result);
    }

    // A failed load has nothing to give.
    private Option<TResult> Extract(AssetHandle<THandle> handle) =>
        handle.Result is { } loaded && _tryGetResultO.HasValOut(out var tryGetResult)
            ? tryGetResult(loaded)
            : AssetRefUtils.TryGetNoneResult<TResult>();
}
