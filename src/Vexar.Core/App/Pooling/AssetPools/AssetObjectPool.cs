namespace Vexar.Core.App;

/// <summary>The pool of one template, which queues gets while the template loads and then serves one a frame.</summary>
public class AssetObjectPool<T> : IAssetObjectPool, ICanReturnAssetPoolId
    where T : Component
{
    private readonly string _debugName;
    private readonly int _poolId;
    private readonly IAssetId _assetId;
    private readonly IAssetRef<T> _assetRef;
    private readonly IPoolMount _poolMount;
    private readonly IPooledResolver _preexistingBehaviourResolver;
    private readonly IPooledResolver _appendResolver;
    private readonly IPooledResolver _appendCanEndResolver;
    private readonly IPooledResolver _appendDisposableResolver;
    private bool _isReady;
    private Action? _onReadyCallbacks;
    private PrefabObjectPool? _pool;
    private int _uniquePendingId;

    // Advances with the pending number, so the two are always equal.
    private int _uniqueFabId;
    private int _pendingPrepare;

    /// <summary>The pool owns the reference, and is ready at once if that already holds the template.</summary>
    public AssetObjectPool(
        string debugName,
        int poolId,
        IAssetId assetId,
        IAssetRef<T> assetRef,
        IPoolMount poolMount,
        IPooledResolver preexistingBehaviourResolver,
        IPooledResolver appendResolver,
        IPooledResolver appendCanEndResolver,
        IPooledResolver appendDisposableResolver
    )
    {
        _debugName = debugName;
        _poolId = poolId;
        _assetId = assetId;
        _assetRef = assetRef;
        _poolMount = poolMount;
        _preexistingBehaviourResolver = preexistingBehaviourResolver;
        _appendResolver = appendResolver;
        _appendCanEndResolver = appendCanEndResolver;
        _appendDisposableResolver = appendDisposableResolver;
        assetRef.RegisterValidChange(InitializeForAsset);
    }

    /// <summary>The template has arrived; it stays so once it has, disposal included.</summary>
    public virtual bool IsReady => _isReady;

    /// <summary>The numbers of waiting gets whose results were given up; each is dropped as its get comes up.</summary>
    public readonly HashSet<int> CancelledPendingGets = [];

    /// <summary>How many gets wait in <see cref="PendingGets"/>.</summary>
    public int PendingGetCount;

    /// <summary>The gets that came before the template, in their order.</summary>
    public readonly Queue<PendingGet> PendingGets = [];

    /// <summary>Tells each get whether it was served at once or queued.</summary>
    public static bool ShowLog;

    public virtual Option<EngineObject> Asset => new(_assetRef.TryGetAsset().ValOr(null));

    public AssetPoolResult<T> Get(Transform? parent, Action<AssetPoolResult<T>, T>? onLoaded)
    {
        // A disposed pool has none to lend from, and a get that still reaches it only waits.
        if (!IsReady || _pool is null)
        {
            if (ShowLog)
                Log.Info($"{nameof(AssetObjectPool<T>)}::{nameof(Get)} @ '{_assetRef}' not ready, returning pending");
            var pending = new AssetPoolResult<T>(GetPendRef());
            PendingGets.Enqueue(new(pending, parent, onLoaded));
            PendingGetCount++;
            return pending;
        }
        if (ShowLog)
            Log.Info($"{nameof(AssetObjectPool<T>)}::{nameof(Get)} @ '{_assetRef}' ready, returning val");
        var marker = _pool.Get();
        var fab = Place(marker, parent);
        var result = new AssetPoolResult<T>(new(this, marker.Id | PoolId.Empty), fab);
        onLoaded?.Invoke(result, fab);
        return result;
    }

    /// <summary>Lends an instance inside the call once the template is there; before, it tells so and lends nothing.</summary>
    public (AssetPoolResult<T>? Result, T? Fab) GetNow(Transform? parent)
    {
        if (!IsReady)
        {
            Log.Error($"{nameof(AssetObjectPool<T>)}::{nameof(GetNow)} @ '{_assetRef}' not ready");
            return default;
        }
        var result = Get(parent, null);
        return (result, result.Fab.ValOr(null));
    }

    public virtual int HandlePendingOperations(int instantiationLimit)
    {
        if (!IsReady || _pool is null)
            return 0;
        if (PendingGetCount < 1)
        {
            if (_pendingPrepare < 1)
                return 0;
            _pool.PrepareInactive(_pendingPrepare);
            _pendingPrepare = 0;
            return 1;
        }
        var next = PendingGets.Peek();
        if (CancelledPendingGets.Contains(NumberOf(next)))
        {
            PendingGets.Dequeue();
            PendingGetCount--;
            CancelledPendingGets.Remove(NumberOf(next));
            return 0;
        }
        if (instantiationLimit < 1)
            return 0;
        PendingGets.Dequeue();
        PendingGetCount--;
        GetFabForResult(_pool, next);
        return 1;
    }

    public virtual void Prepare(int count)
    {
        if (!IsReady || _pool is null)
            _pendingPrepare = Math.Max(_pendingPrepare, count);
        else
            _pool.PrepareInactive(count);
    }

    public virtual void RegisterOnReady(Action onReady)
    {
        if (IsReady)
            onReady();
        else
            _onReadyCallbacks += onReady;
    }

    // A handle keeps the number it was reserved under after its get is served, so that number is filed too; it never
    // comes up again, as numbers are reserved only while the template loads.
    public virtual void ReturnId(AssetPoolRef poolRef)
    {
        if (IsReady)
            _pool?.TryReturnId(poolRef.PoolId);
        if (poolRef.PendingGetId.HasValOut(out var number))
            CancelledPendingGets.Add(number.IdVal);
    }

    // The gets still queued keep their results as they are. Their own callbacks are not called: with no instance to
    // give, a get with a model would set it on nothing, and a caller's callback takes the instance as there.
    public virtual void Dispose()
    {
        Log.Info($"{nameof(AssetObjectPool<T>)}::{nameof(Dispose)} @ {_assetId}");
        _assetRef.Dispose();
        PendingGets.Clear();
        PendingGetCount = 0;
        CancelledPendingGets.Clear();
        _pool?.Dispose();
        _pool = null;
    }

    private static T Place(PooledBehaviour marker, Transform? parent)
    {
        marker.Transform.PlaceUnder(parent);
        return (T)marker.CastSubject!;
    }

    private static void GetFabForResult(PrefabObjectPool pool, PendingGet get)
    {
        if (get.Parent is { IsDestroyed: true })
        {
            get.Result.SetInvalid();
            return;
        }
        var fab = Place(pool.Get(get.Result.Ref.PoolId), get.Parent);
        get.Result.SetValidFab(fab);
        // One of the result's own callbacks may have given the instance back already.
        if (get.Result.State == AssetPoolResultState.Valid)
            get.OnLoaded?.Invoke(get.Result, fab);
    }

    // A template that arrives missing leaves the pool loading: its gets keep waiting, as for a load that never ends.
    private void InitializeForAsset(T? prefabIn)
    {
        if (prefabIn.IfExists() is not { } prefab)
        {
            Log.Error($"AssetObjectPool::InitializeForAsset @ '{_assetRef}' {typeof(T).Name} prefab is null!");
            _isReady = false;
            return;
        }
        // Instances are numbered on from the numbers that the queued gets have reserved.
        var tracking = TrackingFor(prefab);
        _pool = new(
            prefab.Name,
            _poolId,
            _uniquePendingId,
            _poolMount,
            prefab.SceneObject,
            tracking.Cacher,
            tracking.Resolver
        );
        _isReady = true;
        var waiting = _onReadyCallbacks;
        _onReadyCallbacks = null;
        waiting?.Invoke();
    }

    // A template that brings its own marker keeps it; any other gets the marker that its clean-up asks for.
    private PoolTracking TrackingFor(T prefab) =>
        prefab.Get<PooledBehaviour>() is not null
            ? new(_preexistingBehaviourResolver, new ComponentSubjectCacher(typeof(T)))
        : prefab is ICanEnd ? new(_appendCanEndResolver, new ComponentWithCleanUpSubjectCacher<ICanEnd>(typeof(T)))
        : prefab is IDisposable
            ? new(_appendDisposableResolver, new ComponentWithCleanUpSubjectCacher<IDisposable>(typeof(T)))
        : new(_appendResolver, new ComponentSubjectCacher(typeof(T)));

    private AssetPoolRef GetPendRef()
    {
        var (number, fab) = (_uniquePendingId, _uniqueFabId);
        _uniquePendingId = Advance(number);
        _uniqueFabId = Advance(fab);
        return new(this, new PoolId(_poolId, fab, 0), new PendingAssetGetId(number));
    }

    // The counters start again from nought rather than reach the largest value.
    private static int Advance(int counter) => (counter + 1) % int.MaxValue;

    private static int NumberOf(PendingGet get) => get.Result.Ref.PendingGetId.Val.IdVal;

    /// <summary>A get that waits for the template: the result handed out, where to put it, and who to tell.</summary>
    public readonly struct PendingGet
    {
        public readonly AssetPoolResult<T> Result;
        public readonly Transform? Parent;
        public readonly Action<AssetPoolResult<T>, T>? OnLoaded;

        public PendingGet(AssetPoolResult<T> result, Transform? parent, Action<AssetPoolResult<T>, T>? onLoaded)
        {
            Result = result;
            Parent = parent;
            OnLoaded = onLoaded;
        }
    }
}
