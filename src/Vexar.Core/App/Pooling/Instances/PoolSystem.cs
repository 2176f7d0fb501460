/*
 * Turns templates into pools and a pool's markers into typed loans. A request hashes the
 * template's type name and name into a key, takes the pool filed under it or builds one, and has
 * it lend a marker that is then placed under the parent. The key is also the pool's source number,
 * carried in the loan's id, so a return finds its pool without the template. SystemInit has to run
 * before the first request, because a pool receives the mount when it is built.
 */
namespace Vexar.Core.App;

/// <summary>Keeps a pool for each template, known by its type and name, for the life of the app.</summary>
public class PoolSystem : IPool, ISystemHasInit
{
    [ResolveStatic]
    private readonly IPoolMount _poolMount = null!;

    /// <summary>
    /// This cacher and the resolvers below hold no state, so pools share them; component cachers
    /// are made per pool because they carry a type.
    /// </summary>
    private readonly SceneObjectSubjectCacher _sceneObjectSubjectCacher = new();

    private readonly PreexistingPooledResolver _preexistingBehaviourResolver = new();

    private readonly AppendPooledResolver<PooledBehaviour> _appendResolver = new();

    private readonly AppendPooledResolver<PooledCanEndBehaviour> _appendCanEndResolver = new();

    private readonly AppendPooledResolver<PooledDisposableBehaviour> _appendDisposableResolver = new();

    private readonly Dictionary<int, PrefabObjectPool> _pools = [];

    // Keyed by the type asked for, which is the template's own whenever the caller names it exactly.
    public void PrepareMin<T>(T? prefab, int count)
        where T : Component => PrepareMin(PoolOf(prefab, typeof(T).Name), count);

    public void PrepareMin(SceneObject? prefab, int count) => PrepareMin(PoolOf(prefab), count);

    public PoolResult<SceneObject> Get(SceneObject? prefab) => Get(prefab, null);

    public PoolResult<SceneObject> Get(SceneObject? prefab, Transform? parent)
    {
        if (PoolOf(prefab) is not { } pool)
            return PoolResult<SceneObject>.Invalid;
        var marker = Lend(pool, parent);
        return new(marker.Id | PoolId.Empty, marker.SceneObject, true);
    }

    public PoolResult<T> Get<T>(T? prefab)
        where T : Component => Get(prefab, null);

    public PoolResult<T> Get<T>(T? prefab, Transform? parent)
        where T : Component
    {
        if (PoolOf(prefab, prefab?.GetType().Name) is not { } pool)
            return PoolResult<T>.Invalid;
        var marker = Lend(pool, parent);
        // The component was looked up when the copy was made, so a loan costs a cast and no
        // search.
        return new(marker.Id | PoolId.Empty, (T)marker.CastSubject!, true);
    }

    public PoolResult<T> Get<T, TModel>(T? prefab, Transform? parent, TModel model)
        where T : Component, ICanSetModel<TModel>
        where TModel : struct, IFlowModel => Get<T, TModel>(prefab, parent, _ => model);

    public PoolResult<T> Get<T, TModel>(T? prefab, Transform? parent, Func<PoolResult<T>, TModel> getModel)
        where T : Component, ICanSetModel<TModel>
        where TModel : struct, IFlowModel
    {
        var result = Get(prefab, parent);
        // By now the copy is switched on and placed, so getModel and Set work on it in that state.
        if (result.IsValid)
            result.Fab.Set(getModel(result));
        return result;
    }

    /// <summary>
    /// An id whose source matches no pool is ignored without a log entry.
    /// </summary>
    public void ReturnId(PoolId id) => _pools.GetValueOrDefault(id.PoolSource)?.ReturnId(id);

    public void ReturnIdNoCleanUp(PoolId id) => _pools.GetValueOrDefault(id.PoolSource)?.ReturnIdNoCleanUp(id);

    public void SystemInit() => Resolve.Auto(this);

    /// <summary>
    /// The count includes lent copies: asking for 5 when 3 exist makes 2, and when 7 exist passes
    /// -2, which makes none.
    /// </summary>
    private static void PrepareMin(PrefabObjectPool? pool, int count) =>
        pool?.PrepareInactive(count - pool.PooledObjectCount);

    private static PooledBehaviour Lend(PrefabObjectPool pool, Transform? parent)
    {
        var marker = pool.Get();
        // Also resets local scale, position and rotation, which a former borrower may have
        // changed.
        marker.Transform.PlaceUnder(parent);
        return marker;
    }

    private PrefabObjectPool? PoolOf(SceneObject? prefab)
    {
        if (!prefab.Exists())
            return null;
        var key = KeyOf(prefab.GetType().Name, prefab);
        if (_pools.TryGetValue(key, out var pool))
            return pool;
        // The appended plain marker has an empty clean-up, so returning such an instance ends or
        // disposes nothing.
        IPooledResolver resolver = prefab.Get<PooledBehaviour>() is null
            ? _appendResolver
            : _preexistingBehaviourResolver;
        return Add(key, prefab, prefab, _sceneObjectSubjectCacher, resolver);
    }

    // A template with a marker of its own sees to its own clean-up.
    private PrefabObjectPool? PoolOf<T>(T? prefab, string? typeName)
        where T : Component
    {
        if (!prefab.Exists())
            return null;
        var key = KeyOf(typeName!, prefab);
        if (_pools.TryGetValue(key, out var pool))
            return pool;
        var root = prefab.SceneObject;
        if (root.Get<PooledBehaviour>() is not null)
            return Add(key, prefab, root, new ComponentSubjectCacher(typeof(T)), _preexistingBehaviourResolver);
        // Tested before IDisposable, so a template that is both is ended, not disposed. Cacher and
        // resolver must stay paired, since the cacher casts the marker to the matching clean-up
        // interface.
        if (prefab is ICanEnd)
            return Add(
                key,
                prefab,
                root,
                new ComponentWithCleanUpSubjectCacher<ICanEnd>(typeof(T)),
                _appendCanEndResolver
            );
        if (prefab is IDisposable)
            return Add(
                key,
                prefab,
                root,
                new ComponentWithCleanUpSubjectCacher<IDisposable>(typeof(T)),
                _appendDisposableResolver
            );
        return Add(key, prefab, root, new ComponentSubjectCacher(typeof(T)), _appendResolver);
    }

    /// <summary>
    /// Templates that share type and name share a pool, copied from the first one asked for.
    /// "Door_Crate" and "SceneObject_Crate" stay apart.
    /// </summary>
    private static int KeyOf(string typeName, EngineObject prefab) => $"{typeName}_{prefab.Name}".GetStableHash();

    /// <summary>
    /// The template must exist, or the pool's constructor throws and nothing is filed.
    /// </summary>
    private PrefabObjectPool Add(
        int key,
        EngineObject prefab,
        SceneObject root,
        ISubjectCacher cacher,
        IPooledResolver resolver
    ) => _pools[key] = new(prefab.Name, key, 0, _poolMount, root, cacher, resolver);
}
