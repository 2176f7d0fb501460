/*
 * Lends instances of templates by id, with one pool for each key made from the id's folder and
 * resource names. The Get forms meet in GetFirst, which takes the first id that exists and passes
 * the request to its pool, made on demand by PoolOf. A pool whose template is loaded answers at
 * once; otherwise the get is queued and Update serves it later. SystemInit must have filled the
 * services before a Get or PreparePool, as both read the asset repository without a check.
 * ReturnId finds the way back through the pool key carried in the handle.
 */
namespace Vexar.Core.App;

/// <summary>Keeps a pool for each template asked for, and spreads the gets that had to wait over several frames.</summary>
public class AssetPoolSystem(string debugName) : IAssetPool, ISystemHasInit, ISystemHasUpdate
{
    /// <summary>
    /// One budget for all pools together, not for each. A pool serves at most one waiting get a
    /// frame, so if twelve loaded pools have gets waiting, ten are served in this frame and two are
    /// left for a later one.
    /// </summary>
    private const int InstantiationsPerFrame = 10;

    [ResolveStatic]
    private readonly IAssetRepo _assetRepo = null!;

    [ResolveStatic]
    private readonly IPoolMount _poolMount = null!;

    /// <summary>
    /// Ordered so that Update can walk it by index; pools made earlier therefore draw on the
    /// frame's budget first.
    /// </summary>
    private readonly OrderedDictionary<int, IAssetObjectPool> _pools = [];

    // The markers' resolvers hold nothing, so every pool shares these four.
    private readonly IPooledResolver _preexistingBehaviourResolver = new PreexistingPooledResolver();
    private readonly IPooledResolver _appendResolver = new AppendPooledResolver<PooledBehaviour>();
    /// <summary>
    /// The pool tests for ICanEnd before IDisposable, so a template that has both gets this marker.
    /// One that brings its own PooledBehaviour gets none of the appended ones.
    /// </summary>
    private readonly IPooledResolver _appendCanEndResolver = new AppendPooledResolver<PooledCanEndBehaviour>();
    private readonly IPooledResolver _appendDisposableResolver = new AppendPooledResolver<PooledDisposableBehaviour>();

    // Set once the resolver has filled the services; no pool is worked before then.
    private bool _isResolved;

    public virtual string DebugName => debugName;

    /// <summary>
    /// Takes a template already in hand instead of one from the repository. If the id has a pool,
    /// that pool stays and the given prefab is not used.
    /// </summary>
    public virtual void AddPool<T>(AssetId<T> id, T? prefab, AssetPoolLogMode log)
        where T : Component
    {
        if (prefab.IsMissing())
            Log.Error($"{nameof(AssetPoolSystem)}::AddPool cannot create pool for id @ '{id}' - null prefab");
        else if (!_pools.ContainsKey(GetKeyForAssetId(id)))
            CreatePool(id, new AssetRef<T, SceneObject>(id, prefab)).Prepare(1);
    }

    // Each form takes its own road rather than another's, so that a kind that overrides one form sees only its calls.
    public virtual void PreparePool<T>(AssetId<T> id, int count, AssetPoolLogMode log)
        where T : Component => Prepare(id, count, null, log);

    /// <summary>
    /// The callback waits for the template, not for the instances: on a pool still loading it runs
    /// before the prepared instances are made, which is left to Update. It is not called if the id
    /// does not exist.
    /// </summary>
    public virtual void PreparePool<T>(AssetId<T> id, int count, Action onFinished, AssetPoolLogMode log)
        where T : Component => Prepare(id, count, onFinished, log);

    public virtual AssetPoolResult<T> Get<T>(AssetId<T> id, Transform parent, AssetPoolLogMode log)
        where T : Component => GetFirst([id], parent, null, log);

    /// <summary>
    /// The fallback is used only when the first id does not exist; a first id that is still loading
    /// is waited for.
    /// </summary>
    public virtual AssetPoolResult<T> Get<T>(AssetId<T> id, AssetId<T> fallback, Transform parent, AssetPoolLogMode log)
        where T : Component => GetFirst([id, fallback], parent, null, log);

    /// <summary>
    /// The callback runs before this returns if the pool is ready, and otherwise from a later
    /// Update. With an invalid result it is not called.
    /// </summary>
    public virtual AssetPoolResult<T> Get<T>(
        AssetId<T> id,
        Transform parent,
        Action<AssetPoolResult<T>, T> onGetFinished,
        AssetPoolLogMode log
    )
        where T : Component => GetFirst([id], parent, onGetFinished, log);

    public virtual AssetPoolResult<T> Get<T>(
        AssetId<T> id,
        AssetId<T> fallback,
        Transform parent,
        Action<AssetPoolResult<T>, T> onGetFinished,
        AssetPoolLogMode log
    )
        where T : Component => GetFirst([id, fallback], parent, onGetFinished, log);

    public virtual AssetPoolResult<T> Get<T, TModel>(AssetId<T> id, Transform parent, TModel m, AssetPoolLogMode log)
        where T : Component, ICanSetModel<TModel>
        where TModel : struct, IFlowModel => GetFirst([id], parent, SettingModel<T, TModel>(m, null), log);

    public virtual AssetPoolResult<T> Get<T, TModel>(
        AssetId<T> id,
        Transform parent,
        TModel m,
        Action<AssetPoolResult<T>, T> onGetFinished,
        AssetPoolLogMode log
    )
        where T : Component, ICanSetModel<TModel>
        where TModel : struct, IFlowModel => GetFirst([id], parent, SettingModel(m, onGetFinished), log);

    // With a model, only the template asked for is named when neither it nor the fallback exists.
    public virtual AssetPoolResult<T> Get<T, TModel>(
        AssetId<T> id,
        AssetId<T> fallback,
        Transform parent,
        TModel m,
        AssetPoolLogMode log
    )
        where T : Component, ICanSetModel<TModel>
        where TModel : struct, IFlowModel =>
        GetFirst([id, fallback], parent, SettingModel<T, TModel>(m, null), log, reported: 1);

    public virtual AssetPoolResult<T> Get<T, TModel>(
        AssetId<T> id,
        AssetId<T> fallback,
        Transform parent,
        TModel m,
        Action<AssetPoolResult<T>, T> onGetFinished,
        AssetPoolLogMode log
    )
        where T : Component, ICanSetModel<TModel>
        where TModel : struct, IFlowModel =>
        GetFirst([id, fallback], parent, SettingModel(m, onGetFinished), log, reported: 1);

    /// <summary>
    /// Looks only among the pools already made, so asking starts no pool; no pool, or one still
    /// loading, gives the empty option.
    /// </summary>
    public virtual Option<T> TryGetLoadedAsset<T>(AssetId<T> id)
        where T : EngineObject => _pools.GetValueOrDefault(GetKeyForAssetId(id))?.Asset.Cast<T>() ?? default;

    /// <summary>
    /// Works because CreatePool gives each pool its dictionary key as its pool id. A handle whose
    /// pool is no longer listed is ignored.
    /// </summary>
    public virtual void ReturnId(AssetPoolRef poolRef) =>
        _pools.GetValueOrDefault(poolRef.PoolId.PoolSource)?.ReturnId(poolRef);

    public virtual void SystemInit() => Resolve.Auto(this, () => _isResolved = true);

    public virtual void Update(float tickScale)
    {
        if (!_isResolved)
            return;
        // By index, since a callback may ask for a template that has no pool yet.
        var budget = InstantiationsPerFrame;
        // The count is read anew on each turn, so a pool added by a callback is reached in the
        // same frame.
        for (var i = 0; i < _pools.Count; i++)
        {
            // Pools are still called once the budget is spent: at 0 they serve no get, but can
            // drop a cancelled one or carry out a delayed prepare. The latter counts as one, so
            // the budget may fall below 0.
            if (_pools.GetAt(i).Value is { IsReady: true } pool)
                budget -= pool.HandlePendingOperations(budget);
        }
    }

    public void Clear() => _pools.ProcessAndClear(entry => entry.Value.Dispose());

    private IMonoAssetExistsProvider Exists => _assetRepo.Prefabs.Exists;

    private void Prepare<T>(AssetId<T> id, int count, Action? onFinished, AssetPoolLogMode log)
        where T : Component
    {
        if (!Exists.Has(id))
        {
            LogMissingId(log, id);
            return;
        }
        var pool = PoolOf(id);
        // Makes the instances now if the template is there. Otherwise the pool remembers the
        // largest count asked for: 3 and then 5 leaves 5, not 8.
        pool.Prepare(count);
        if (onFinished is not null)
            pool.RegisterOnReady(onFinished);
    }

    private static Action<AssetPoolResult<T>, T> SettingModel<T, TModel>(TModel m, Action<AssetPoolResult<T>, T>? then)
        where T : Component, ICanSetModel<TModel>
        where TModel : struct, IFlowModel =>
        (result, fab) =>
        {
            // The model goes in before the caller's callback, which can then rely on it. For a
            // queued get this is the model as passed to Get, kept until the instance comes.
            fab.Set(m);
            then?.Invoke(result, fab);
        };

    /// <summary>
    /// The type is not part of the key, so ids with the same names but different types lead to one
    /// pool; GetFromPool catches the mismatch. Null names count as empty ones.
    /// </summary>
    private static int GetKeyForAssetId<T>(AssetId<T> id) =>
        MathMore.HashTwo((id.FolderName ?? "").GetStableHash(), (id.ResourceName ?? "").GetStableHash());

    private static void LogMissingId<T>(AssetPoolLogMode log, params ReadOnlySpan<AssetId<T>> ids)
    {
        if (log == AssetPoolLogMode.IgnoreAll)
            return;
        // For an invalid and a valid id that are both missing, LogValidAndMissingIds lists only
        // the valid one and LogInvalidOrMissingIds lists both. An empty list gives no warning.
        var listed = Array.FindAll(ids.ToArray(), id => id.IsValid || log == AssetPoolLogMode.LogInvalidOrMissingIds);
        if (listed.Length > 0)
            Log.Warning(
                $"{nameof(AssetPoolSystem)} expected to find '{typeof(T).Name}' ids '{listed.ToGroceryList()}' but they do not exist"
            );
    }

    private AssetPoolResult<T> GetFirst<T>(
        ReadOnlySpan<AssetId<T>> ids,
        Transform parent,
        Action<AssetPoolResult<T>, T>? onLoaded,
        AssetPoolLogMode log,
        int reported = int.MaxValue
    )
        where T : Component
    {
        foreach (var id in ids)
        {
            if (Exists.Has(id))
                return GetFromPool(id, parent, onLoaded);
        }
        // The smaller number keeps the slice within the ids: 1 of two names only the first, while
        // the default of int.MaxValue comes down to 2 and names both.
        LogMissingId(log, ids[..Math.Min(reported, ids.Length)]);
        return AssetPoolResult<T>.Invalid;
    }

    private AssetPoolResult<T> GetFromPool<T>(AssetId<T> id, Transform parent, Action<AssetPoolResult<T>, T>? onLoaded)
        where T : Component
    {
        var pool = PoolOf(id);
        // Fails when the pool under this key was made for another component type. The caller then
        // gets the invalid result and its callback is not run.
        if (pool is AssetObjectPool<T> typed)
            return typed.Get(parent, onLoaded);
        Log.Error(
            $"{nameof(AssetPoolSystem)}::Get {pool.GetType().GenericTypeArguments[0].Name} pool @ id: {id} pool id: {GetKeyForAssetId(id)} is not of expected pool type {typeof(T)}"
        );
        return AssetPoolResult<T>.Invalid;
    }

    private IAssetObjectPool PoolOf<T>(AssetId<T> id)
        where T : Component =>
        _pools.GetValueOrDefault(GetKeyForAssetId(id)) ?? CreatePool(id, _assetRepo.Prefabs.ByRef.Get(id));

    private IAssetObjectPool CreatePool<T>(AssetId<T> id, IAssetRef<T> assetRef)
        where T : Component
    {
        var key = GetKeyForAssetId(id);
        // Storing replaces an entry under the same key without disposing it, so callers first
        // check that there is none.
        return _pools[key] = new AssetObjectPool<T>(
            $"{DebugName}->{typeof(T).Name}",
            key,
            id,
            assetRef,
            _poolMount,
            _preexistingBehaviourResolver,
            _appendResolver,
            _appendCanEndResolver,
            _appendDisposableResolver
        );
    }
}
