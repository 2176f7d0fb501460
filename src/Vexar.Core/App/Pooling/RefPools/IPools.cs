using System.Diagnostics.CodeAnalysis;

namespace Vexar.Core.App;

/// <summary>
/// Lends instances of templates from the interface's pools or from the current scene's. The callback runs at most
/// once, with the instance placed and holding its model; it may run before the request returns.
/// </summary>
[ResolvableAsStatic]
public interface IPools
{
    AssetPoolResult<T> Get<T>(
        PoolSpace space,
        AssetId<T> id,
        Transform? parent,
        Action<PoolResponse<T>>? onResponse = null
    )
        where T : Component;

    AssetPoolResult<T> Get<T, TModel>(
        PoolSpace space,
        AssetId<T> id,
        Transform? parent,
        TModel m,
        Action<PoolResponse<T>>? onResponse = null
    )
        where T : MControllerBehaviour<TModel>
        where TModel : struct, IFlowModel => Get(space, id, parent, PoolResponse<T>.SettingModel(m, onResponse));

    /// <summary>
    /// Makes instances of a template ahead, until its pool holds <paramref name="count"/>, idle or lent, so that so many
    /// are lent later without copying the template.
    /// </summary>
    void Stock<T>(PoolSpace space, AssetId<T> id, int count)
        where T : Component;

    /// <summary>
    /// Lends an instance from the interface's pools inside the call, with no result object or callback, when its
    /// template is there; otherwise lends nothing, and the caller asks with <c>GetForUi</c>.
    /// </summary>
    bool TryGetForUiNow<T>(AssetId<T> id, Transform? parent, out AssetPoolRef loan, [NotNullWhen(true)] out T? fab)
        where T : Component
    {
        (loan, fab) = (AssetPoolRef.Empty, null);
        return false;
    }

    AssetPoolResult<T> GetForScene<T>(AssetId<T> id, Transform? parent, Action<PoolResponse<T>>? onResponse = null)
        where T : Component => Get(PoolSpace.ActiveScene, id, parent, onResponse);

    AssetPoolResult<T> GetForScene<T, TModel>(
        AssetId<T> id,
        Transform? parent,
        TModel m,
        Action<PoolResponse<T>>? onResponse = null
    )
        where T : MControllerBehaviour<TModel>
        where TModel : struct, IFlowModel => Get(PoolSpace.ActiveScene, id, parent, m, onResponse);

    AssetPoolResult<T> GetForUi<T>(AssetId<T> id, Transform? parent, Action<PoolResponse<T>>? onResponse = null)
        where T : Component => Get(PoolSpace.Ui, id, parent, onResponse);

    AssetPoolResult<T> GetForUi<T, TModel>(
        AssetId<T> id,
        Transform? parent,
        TModel m,
        Action<PoolResponse<T>>? onResponse = null
    )
        where T : MControllerBehaviour<TModel>
        where TModel : struct, IFlowModel => Get(PoolSpace.Ui, id, parent, m, onResponse);
}

/// <summary>The pool service as the scene loaders see it.</summary>
[ResolvableAsStatic]
public interface IPoolsCanSetActiveScene : IPools
{
    /// <summary>Loans that are out still go back to the pools that made them.</summary>
    void SetActiveScenePool(Option<IRefPoolRepo> pool);
}
