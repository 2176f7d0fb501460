namespace Vexar.Core.App;

/// <summary>The instances of one template in one scene. Requests that come before the template are answered in order when it arrives.</summary>
public class RefPool<T> : IRefPool
    where T : Component
{
    private readonly IAssetRef<T> _asset;
    private readonly ICleanUpHandler<T> _cleanUpHandler;
    private readonly PoolIdManager _ids = new();
    private readonly Queue<PendingGet> _pendingGets = [];
    private readonly HashSet<PendingAssetGetId> _cancelledPendingGets = [];
    private readonly Dictionary<int, T> _activeObjects = [];
    private ObjectPool<T>? _pool;
    private Option<T> _prefabO;
    private int _stock;

    // The wait for the template, ended once it has come: a pool lives as long as its kind is in use, and a listener
    // left on its load all that while is one that is never let go. A template already there answers inside the call.
    private CancelToken _templateWait = CancelToken.Empty;

    /// <summary>Where idle instances wait, inactive, for their next loan.</summary>
    public Transform InactiveParent { get; }

    public RefPool(string debugName, IAssetRef<T> asset, ICleanUpHandler<T> cleanUpHandler, Transform inactiveParent)
    {
        DebugName = debugName;
        _asset = asset;
        _cleanUpHandler = cleanUpHandler;
        InactiveParent = inactiveParent;
        _templateWait = asset.RegisterChange(OnTemplate);
    }

    public virtual string DebugName { get; }

    /// <summary>The template has arrived and its instances can be lent; a disposed pool keeps the value it had.</summary>
    public bool IsPoolReady { get; private set; }

    public virtual bool IsValid { get; private set; } = true;

    public virtual bool IsEmpty => _activeObjects.Count == 0;

    public virtual Option<float> EmptyTimeStampO { get; private set; }

    /// <summary>
    /// The callback runs before the result turns valid; the repository's answer step in it puts the instance in place.
    /// </summary>
    public AssetPoolResult<T> Get(Transform? parent, Action<PoolResponse<T>>? onResponse)
    {
        var id = new PoolId(-1, -1, _ids.GetUniqueFabId());
        var mustWait = IsValid && !IsPoolReady;
        var result = new AssetPoolResult<T>(mustWait ? new(this, id, _ids.GetUniquePendingId()) : new(this, id));
        var get = new PendingGet(result, parent, onResponse);
        if (mustWait)
            _pendingGets.Enqueue(get);
        else
            ResolveGetNow(get);
        return result;
    }

    public virtual void ReturnId(AssetPoolRef poolRef)
    {
        if (!_activeObjects.Remove(poolRef.PoolId.PoolRequestInstance, out var fab))
        {
            if (_pendingGets.Count > 0 && poolRef.PendingGetId.HasValOut(out var number))
                _cancelledPendingGets.Add(number);
            return;
        }
        _cleanUpHandler.CleanUp(fab);
        if (fab.Exists())
            _pool?.Release(fab);
        if (IsEmpty)
            EmptyTimeStampO = FrameTime.Now.Some();
    }

    /// <summary>
    /// Makes instances until the pool holds <paramref name="count"/>, idle or lent, so that so many are lent without
    /// copying the template then. Before the template has arrived, they are made when it does.
    /// </summary>
    internal void Stock(int count)
    {
        _stock = Math.Max(_stock, count);
        _pool?.Stock(_stock);
    }

    /// <summary>Destroys the idle instances and forgets the lent ones and the requests that still wait.</summary>
    public virtual void Dispose()
    {
        _templateWait.Cancel();
        IsValid = false;
        _pendingGets.Clear();
        _cancelledPendingGets.Clear();
        _activeObjects.Clear();
        _asset.Dispose();
        _prefabO = default;
        _pool?.Dispose();
        _pool = null;
    }

    public override string ToString() => DebugName;

    private void OnTemplate(Option<T> prefabO)
    {
        _templateWait.Cancel();
        IsValid = IsPoolReady = prefabO.HasVal;
        _prefabO = prefabO;
        if (prefabO.HasVal)
            _pool = new(
                PoolCreate,
                onRelease: fab => fab.SceneObject.ParkUnder(InactiveParent),
                onDestroy: fab => fab.SceneObject.Destroy()
            );

        while (_pendingGets.TryDequeue(out var get))
        {
            // Guarded, so that one requester's failure leaves none of the others waiting.
            if (!_cancelledPendingGets.Remove(get.PendingId))
                Guard.Run(get, ResolveGetNow);
        }
        _cancelledPendingGets.Clear();
        _pool?.Stock(_stock);
    }

    private T PoolCreate()
    {
        if (_prefabO.HasValOut(out var prefab))
            return prefab.Instantiate();
        Log.Error($"{nameof(RefPool<T>)}::{nameof(PoolCreate)} @ {DebugName} PrefabO is none");
        return null!;
    }

    private void ResolveGetNow(PendingGet get)
    {
        var (result, parent, onResponse) = get;
        if (parent is { IsDestroyed: true })
        {
            // The requester went with its parent, so there is nobody to call back.
            result.SetInvalid();
            return;
        }
        if (_pool is null)
        {
            Log.Error($"{nameof(RefPool<T>)}::{nameof(ResolveGetNow)} @ {DebugName} pool not ready");
            result.SetInvalid();
            onResponse?.Invoke(new(_asset.Id, result, new PoolNotReadyException(DebugName, typeof(T))));
            return;
        }

        var fab = _pool.Get();
        while (fab.IsDestroyed)
            fab = _pool.Get();
        var number = result.Ref.PoolId.PoolRequestInstance;
        _activeObjects.Add(number, fab);
        EmptyTimeStampO = default;
        fab.SceneObject.SetActive(true);
        onResponse?.Invoke(new(_asset.Id, result, fab));

        // The callback may have given the instance straight back.
        if (_activeObjects.ContainsKey(number))
            result.SetValidFab(fab);
        else
            result.SetInvalid();
    }

    private readonly record struct PendingGet(
        AssetPoolResult<T> Result,
        Transform? Parent,
        Action<PoolResponse<T>>? OnResponse
    )
    {
        /// <summary>The number that the get's handle was given, by which a given-up get is known.</summary>
        public PendingAssetGetId PendingId => Result.Ref.PendingGetId.Val;
    }
}
