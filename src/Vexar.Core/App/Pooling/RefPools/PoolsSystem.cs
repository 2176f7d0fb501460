namespace Vexar.Core.App;

/// <summary>Sends each request to the main scene's pools or to those of the current map or level.</summary>
public sealed class PoolsSystem : IPoolsCanSetActiveScene, IPoolStock, ISystemHasInit
{
    [ResolveStatic]
    private readonly RefPoolHost _uiPool = null!;

    public IRefPoolRepo UiPool => _uiPool.Pool;

    public Option<IRefPoolRepo> ActiveScenePool { get; private set; }

    public void SystemInit() => Resolve.Auto(this);

    public void SetActiveScenePool(Option<IRefPoolRepo> pool)
    {
        if (pool == ActiveScenePool)
            Log.Info($"{nameof(PoolsSystem)}::SetActiveScenePool identical pool \"{pool}\"");
        ActiveScenePool = pool;
    }

    public void Stock<T>(PoolSpace space, AssetId<T> id, int count)
        where T : Component
    {
        if (space == PoolSpace.Ui)
            _uiPool.Pool.Stock(id, count);
        else if (space == PoolSpace.ActiveScene && ActiveScenePool.HasValOut(out var pool) && pool is IPoolStock stock)
            stock.Stock(space, id, count);
    }

    public AssetPoolResult<T> Get<T>(
        PoolSpace space,
        AssetId<T> id,
        Transform? parent,
        Action<PoolResponse<T>>? onResponse = null
    )
        where T : Component
    {
        switch (space)
        {
            case PoolSpace.Ui:
                return UiPool.Get(id, parent, onResponse);
            case PoolSpace.ActiveScene when ActiveScenePool.HasValOut(out var pool):
                return pool.Get(id, parent, onResponse);
            case PoolSpace.ActiveScene:
                Log.Error($"{nameof(PoolsSystem)}::{nameof(IPools.GetForScene)} ActiveScenePool is none");
                return PoolResponse<T>.Refuse(id, new Exception("ActiveScenePool is none"), onResponse);
            default:
                var message =
                    $"{nameof(PoolsSystem)}::Get<{typeof(T).Name}> @ {id} could not handle {nameof(PoolSpace)} {space}";
                Log.Error(message);
                return PoolResponse<T>.Refuse(id, new Exception(message), onResponse);
        }
    }
}
