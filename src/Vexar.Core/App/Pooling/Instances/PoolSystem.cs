namespace Vexar.Core.App;

/// <summary>Keeps a pool for each template, known by its type and name, for the life of the app.</summary>
public sealed class PoolSystem : IPool, ISystemHasInit
{
    [ResolveStatic]
    private readonly IPoolMount _poolMount = null!;

    private readonly Dictionary<int, PrefabObjectPool> _pools = [];

    // Keyed by the type asked for, which is the template's own whenever the caller names it exactly.
    public void PrepareMin<T>(T? prefab, int count)
        where T : Component => PrepareMin(PoolOf(prefab, typeof(T).Name), count);

    public void PrepareMin(SceneObject? prefab, int count) => PrepareMin(PoolOf(prefab), count);

    public PoolResult<SceneObject> Get(SceneObject? prefab) => Get(prefab, null);

    public PoolResult<SceneObject> Get(SceneObject? prefab, Transform? parent) =>
        Lend<SceneObject>(PoolOf(prefab), parent);

    public PoolResult<T> Get<T>(T? prefab)
        where T : Component => Get(prefab, null);

    public PoolResult<T> Get<T>(T? prefab, Transform? parent)
        where T : Component => Lend<T>(PoolOf(prefab, prefab?.GetType().Name), parent);

    public PoolResult<T> Get<T, TModel>(T? prefab, Transform? parent, TModel model)
        where T : Component, ICanSetModel<TModel>
        where TModel : struct, IFlowModel => Get<T, TModel>(prefab, parent, _ => model);

    public PoolResult<T> Get<T, TModel>(T? prefab, Transform? parent, Func<PoolResult<T>, TModel> getModel)
        where T : Component, ICanSetModel<TModel>
        where TModel : struct, IFlowModel
    {
        var result = Get(prefab, parent);
        if (result.IsValid)
            result.Fab.Set(getModel(result));
        return result;
    }

    public void ReturnId(PoolId id) => _pools.GetValueOrDefault(id.PoolSource)?.ReturnId(id);

    public void ReturnIdNoCleanUp(PoolId id) => _pools.GetValueOrDefault(id.PoolSource)?.ReturnIdNoCleanUp(id);

    public void SystemInit() => Resolve.Auto(this);

    private static void PrepareMin(PrefabObjectPool? pool, int count) =>
        pool?.PrepareInactive(count - pool.PooledObjectCount);

    private static PoolResult<T> Lend<T>(PrefabObjectPool? pool, Transform? parent)
    {
        if (pool?.Get() is not { } marker)
            return PoolResult<T>.Invalid;
        marker.Transform.PlaceUnder(parent);
        return new(marker.Id | PoolId.Empty, (T)marker.CastSubject!, true);
    }

    private PrefabObjectPool? PoolOf(SceneObject? prefab) =>
        prefab.Exists() ? Ensure(prefab, prefab, nameof(SceneObject), PoolTracking.For) : null;

    private PrefabObjectPool? PoolOf<T>(T? prefab, string? typeName)
        where T : Component => prefab.Exists() ? Ensure(prefab, prefab.SceneObject, typeName!, PoolTracking.For) : null;

    private PrefabObjectPool Ensure<T>(T prefab, SceneObject root, string typeName, Func<T, PoolTracking> track)
        where T : EngineObject
    {
        var key = $"{typeName}_{prefab.Name}".GetStableHash();
        if (!_pools.TryGetValue(key, out var pool))
        {
            var tracking = track(prefab);
            _pools[key] = pool = new(prefab.Name, key, 0, _poolMount, root, tracking.Cacher, tracking.Resolver);
        }
        return pool;
    }
}
