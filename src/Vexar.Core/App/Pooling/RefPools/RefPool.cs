namespace Vexar.Core.App;

/// <summary>The instances of one template in one scene. Requests that come before the template are answered in order when it arrives.</summary>
public class RefPool<T> : IRefPool
    where T : Component
{
    public RefPool(string debugName, IAssetRef<T> asset, ICleanUpHandler<T> cleanUpHandler, Transform inactiveParent)
    {
        DebugName = debugName;
        Asset = asset;
        CleanUpHandler = cleanUpHandler;
        InactiveParent = inactiveParent;
        // The reference answers inside the call when it holds the template already. What it returns is not kept: the
        // reference is the pool's own, and disposing it ends the listening.
        asset.RegisterChange(OnTemplateArrived, OnTemplateFailed);
    }

    public virtual string DebugName { get; }

    /// <summary>The template's reference, which the pool owns and lets go of when it is disposed.</summary>
    public readonly IAssetRef<T> Asset;

    /// <summary>What is done to an instance as it comes back.</summary>
    public readonly ICleanUpHandler<T> CleanUpHandler;

    /// <summary>Where idle instances wait, inactive, for their next loan.</summary>
    public readonly Transform InactiveParent;

    private readonly PoolIdManager _ids = new();
    private readonly Queue<PendingGet> _pendingGets = [];
    private readonly HashSet<PendingAssetGetId> _cancelledPendingGets = [];
    private readonly Dictionary<int, T> _activeObjects = [];

    /// <summary>The template's component, once it has arrived.</summary>
    public Option<T> PrefabO;

    /// <summary>The instances, idle and lent; there is none until the template has arrived.</summary>
    public Option<ObjectPool<T>> Pool;

    /// <summary>The template has arrived and its instances can be lent; a disposed pool keeps the value it had.</summary>
    public bool IsPoolReady;

    public virtual bool IsValid { get; private set; } = true;

    /// <summary>Nothing is lent, as of the last loan or return; a disposed pool keeps the value it had.</summary>
    public virtual bool IsEmpty { get; private set; } = true;

    public virtual Option<float> EmptyTimeStampO { get; private set; }

    /// <summary>
    /// The callback runs before the result turns valid; the repository's answer step in it puts the instance in place.
    /// </summary>
    public AssetPoolResult<T> Get(Action<PoolResponse<T>> onResponse)
    {
        var id = new PoolId(-1, -1, _ids.GetUniqueFabId());
        if (IsPoolReady)
        {
            var now = new AssetPoolResult<T>(new AssetPoolRef(this, id));
            ResolveGetNow(now, onResponse);
            return now;
        }
        var pending = _ids.GetUniquePendingId();
        var result = new AssetPoolResult<T>(new AssetPoolRef(this, id, pending));
        _pendingGets.Enqueue(new(pending, result, onResponse));
        return result;
    }

    public virtual void ReturnId(AssetPoolRef poolRef)
    {
        if (!_activeObjects.Remove(poolRef.PoolId.PoolRequestInstance, out var fab))
        {
            // Filed while any request still waits, the template's arrival included: one given up from inside the
            // answer to an earlier one would otherwise be lent an instance that nobody holds.
            if (_pendingGets.Count > 0 && poolRef.PendingGetId.HasValOut(out var number))
                _cancelledPendingGets.Add(number);
            return;
        }
        CleanUpHandler.CleanUp(fab);
        if (fab.Exists() && Pool.HasValOut(out var pool))
            pool.Release(fab);
        // A loan destroyed while it was out counts as back too: a pool that never empties is never let go.
        RefreshEmpty();
    }

    /// <summary>Destroys the idle instances and forgets the lent ones and the requests that still wait.</summary>
    public virtual void Dispose()
    {
        _pendingGets.Clear();
        _activeObjects.Clear();
        _cancelledPendingGets.Clear();
        Asset.Dispose();
        PrefabO = default;
        if (Pool.HasValOut(out var pool))
            pool.Dispose();
        Pool = default;
        IsValid = false;
    }

    public override string ToString() => DebugName;

    private void OnTemplateArrived(T prefab)
    {
        IsValid = IsPoolReady = true;
        PrefabO = prefab.Some();
        var pool = new ObjectPool<T>(
            PoolCreate,
            onGet: fab =>
            {
                if (fab.Exists())
                    fab.SceneObject.SetActive(true);
            },
            onRelease: fab => fab.SceneObject.ParkUnder(InactiveParent),
            onDestroy: fab => fab.SceneObject.Destroy()
        );
        Pool = pool.Some();
        while (_pendingGets.TryDequeue(out var get))
        {
            if (!_cancelledPendingGets.Remove(get.PendingId))
                ResolveGetNow(get.Result, get.OnResponse);
        }
        _cancelledPendingGets.Clear();
    }

    // The repository hands a failed pool no more requests; those that came while it loaded keep waiting, unanswered.
    private void OnTemplateFailed()
    {
        IsValid = IsPoolReady = false;
        PrefabO = default;
    }

    private T PoolCreate()
    {
        if (PrefabO.HasValOut(out var prefab))
            return prefab.Instantiate();
        Log.Error($"{nameof(RefPool<T>)}::{nameof(PoolCreate)} @ {DebugName} PrefabO is none");
        return null!;
    }

    private void ResolveGetNow(AssetPoolResult<T> result, Action<PoolResponse<T>> onResponse)
    {
        if (!Pool.HasValOut(out var pool))
        {
            Log.Error($"{nameof(RefPool<T>)}::{nameof(ResolveGetNow)} @ {DebugName} pool not ready");
            result.SetInvalid();
            onResponse(new(Asset.Id, result, new PoolNotReadyException(DebugName, typeof(T))));
            return;
        }

        var fab = pool.Get();
        while (fab.IsDestroyed)
            fab = pool.Get();
        var number = result.Ref.PoolId.PoolRequestInstance;
        _activeObjects.Add(number, fab);
        RefreshEmpty();
        onResponse(new(Asset.Id, result, fab));

        // The callback may have given the instance straight back.
        if (_activeObjects.ContainsKey(number))
            result.SetValidFab(fab);
        else
            result.SetInvalid();
    }

    private void RefreshEmpty()
    {
        IsEmpty = _activeObjects.Count < 1;
        EmptyTimeStampO = IsEmpty ? FrameTime.Now.Some() : default;
    }

    /// <summary>A request that waits for the template, known by its pending number when it is given up.</summary>
    private readonly struct PendingGet
    {
        public readonly PendingAssetGetId PendingId;
        public readonly AssetPoolResult<T> Result;
        public readonly Action<PoolResponse<T>> OnResponse;

        public PendingGet(PendingAssetGetId pendingId, AssetPoolResult<T> result, Action<PoolResponse<T>> onResponse)
        {
            PendingId = pendingId;
            Result = result;
            OnResponse = onResponse;
        }
    }
}
