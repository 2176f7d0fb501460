namespace Vexar.Core.App;

/// <summary>The pools of one scene. Its owner disposes it, after which it is empty but still usable.</summary>
public interface IRefPoolRepo : IDisposable
{
    AssetPoolResult<T> Get<T>(AssetId<T> id, Transform? parent, Action<PoolResponse<T>>? onResponse)
        where T : Component;

    AssetPoolResult<T> Get<T, TModel>(AssetId<T> id, Transform? parent, TModel m, Action<PoolResponse<T>>? onResponse)
        where T : MControllerBehaviour<TModel>
        where TModel : struct, IFlowModel;
}
