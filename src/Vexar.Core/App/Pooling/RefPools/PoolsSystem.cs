/*
 * Routes each request to one of two repositories: the UI pools of a resolved host, or the active
 * scene's pools, which are set from outside and may be none. SystemInit has to run before any UI
 * request, since it fills in the host. The forms that take a space only choose between the UI and
 * scene forms, which pass the request on unchanged. A request that no repository can take is
 * logged and answered with an exception and an invalid result instead of a throw.
 */
namespace Vexar.Core.App;

/// <summary>Sends each request to the main scene's pools or to those of the current map or level.</summary>
public class PoolsSystem : IPoolsCanSetActiveScene, ISystemHasInit
{
    [ResolveStatic]
    private readonly RefPoolHost _uiPool = null!;

    /// <summary>
    /// Read without a check, so the host must have woken and its resolver callback run before the
    /// first UI request.
    /// </summary>
    public IRefPoolRepo UiPool => _uiPool.Pool.Val;

    /// <summary>The pools of the current map or level. Setting it here skips the check for the same pool.</summary>
    public Option<IRefPoolRepo> ActiveScenePool { get; set; }

    public void SystemInit() => Resolve.Auto(this);

    /// <summary>
    /// The replaced repository is not disposed here, as that is its owner's task. Passing none
    /// makes scene requests fail until another is set.
    /// </summary>
    public void SetActiveScenePool(Option<IRefPoolRepo> pool)
    {
        if (pool == ActiveScenePool)
            Log.Info($"{nameof(PoolsSystem)}::SetActiveScenePool identical pool \"{pool}\"");
        else
            ActiveScenePool = pool;
    }

    public AssetPoolResult<T> Get<T>(
        PoolSpace space,
        AssetId<T> id,
        Transform? parent,
        Action<PoolResponse<T>>? onResponse
    )
        where T : Component =>
        space switch
        {
            PoolSpace.Ui => GetForUi(id, parent, onResponse),
            PoolSpace.ActiveScene => GetForScene(id, parent, onResponse),
            _ => RefuseSpace(space, id, onResponse),
        };

    /// <summary>
    /// When the space is refused the model is dropped, as there is no instance to set it on.
    /// </summary>
    public AssetPoolResult<T> Get<T, TModel>(
        PoolSpace space,
        AssetId<T> id,
        Transform? parent,
        TModel m,
        Action<PoolResponse<T>>? onResponse
    )
        where T : MControllerBehaviour<TModel>
        where TModel : struct, IFlowModel =>
        space switch
        {
            PoolSpace.Ui => GetForUi(id, parent, m, onResponse),
            PoolSpace.ActiveScene => GetForScene(id, parent, m, onResponse),
            _ => RefuseSpace(space, id, onResponse),
        };

    /// <summary>
    /// The active pools are read once, at the call, so a request that waits for its template stays
    /// with that repository even if the scene changes meanwhile.
    /// </summary>
    public AssetPoolResult<T> GetForScene<T>(AssetId<T> id, Transform? parent, Action<PoolResponse<T>>? onResponse)
        where T : Component =>
        ActiveScenePool.HasValOut(out var pool) ? pool.Get(id, parent, onResponse) : RefuseNoScene(id, onResponse);

    public AssetPoolResult<T> GetForScene<T, TModel>(
        AssetId<T> id,
        Transform? parent,
        TModel m,
        Action<PoolResponse<T>>? onResponse
    )
        where T : MControllerBehaviour<TModel>
        where TModel : struct, IFlowModel =>
        ActiveScenePool.HasValOut(out var pool) ? pool.Get(id, parent, m, onResponse) : RefuseNoScene(id, onResponse);

    public AssetPoolResult<T> GetForUi<T>(AssetId<T> id, Transform? parent, Action<PoolResponse<T>>? onResponse)
        where T : Component => UiPool.Get(id, parent, onResponse);

    public AssetPoolResult<T> GetForUi<T, TModel>(
        AssetId<T> id,
        Transform? parent,
        TModel m,
        Action<PoolResponse<T>>? onResponse
    )
        where T : MControllerBehaviour<TModel>
        where TModel : struct, IFlowModel => UiPool.Get(id, parent, m, onResponse);

    /// <summary>
    /// The callback, if there is one, runs before this returns.
    /// </summary>
    private static AssetPoolResult<T> RefuseNoScene<T>(AssetId<T> id, Action<PoolResponse<T>>? onResponse)
        where T : EngineObject
    {
        Log.Error($"{nameof(PoolsSystem)}::{nameof(GetForScene)} ActiveScenePool is none");
        return PoolAnswers.Refuse(id, new Exception("ActiveScenePool is none"), onResponse);
    }

    /// <summary>
    /// Reached only by a value outside the enum, such as (PoolSpace)2; no space is picked in its
    /// place.
    /// </summary>
    private static AssetPoolResult<T> RefuseSpace<T>(
        PoolSpace space,
        AssetId<T> id,
        Action<PoolResponse<T>>? onResponse
    )
        where T : EngineObject
    {
        var message =
            $"{nameof(PoolsSystem)}::Get<{typeof(T).Name}> @ {id} could not handle {nameof(PoolSpace)} {space}";
        Log.Error(message);
        return PoolAnswers.Refuse(id, new Exception(message), onResponse);
    }
}
