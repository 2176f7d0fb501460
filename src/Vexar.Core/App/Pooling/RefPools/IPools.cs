namespace Vexar.Core.App;

/// <summary>
/// Lends instances of templates from the interface's pools or from the current scene's. The callback runs at most
/// once, with the instance placed and holding its model; it may run before the request returns.
/// </summary>
[ResolvableAsStatic]
public interface IPools
{
    AssetPoolResult<T> Get<T>(PoolSpace space, AssetId<T> id, Transform? parent, Action<PoolResponse<T>>? onResponse)
        where T : Component;

    AssetPoolResult<T> Get<T, TModel>(
        PoolSpace space,
        AssetId<T> id,
        Transform? parent,
        TModel m,
        Action<PoolResponse<T>>? onResponse
    )
        where T : MControllerBehaviour<TModel>
        where TModel : struct, IFlowModel;

    AssetPoolResult<T> GetForScene<T>(AssetId<T> id, Transform? parent, Action<PoolResponse<T>>? onResponse)
        where T : Component;

    AssetPoolResult<T> GetForScene<T, TModel>(
        AssetId<T> id,
        Transform? parent,
        TModel m,
        Action<PoolResponse<T>>? onResponse
    )
        where T : MControllerBehaviour<TModel>
        where TModel : struct, IFlowModel;

    AssetPoolResult<T> GetForUi<T>(AssetId<T> id, Transform? parent, Action<PoolResponse<T>>? onResponse)
        where T : Component;

    AssetPoolResult<T> GetForUi<T, TModel>(
        AssetId<T> id,
        Transform? parent,
        TModel m,
        Action<PoolResponse<T>>? onResponse
    )
        where T : MControllerBehaviour<TModel>
        where TModel : struct, IFlowModel;
}

/// <summary>The pool service as the scene loaders see it.</summary>
[ResolvableAsStatic]
public interface IPoolsCanSetActiveScene : IPools
{
    /// <summary>Loans that are out still go back to the pools that made them.</summary>
    void SetActiveScenePool(Option<IRefPoolRepo> pool);
}
