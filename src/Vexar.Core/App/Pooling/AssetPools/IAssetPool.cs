namespace Vexar.Core.App;

/// <summary>
/// Lends instances of templates by identifier, for the life of the app. A get from a ready pool is served, and calls
/// back, before it returns; any other waits for the template and then for its turn.
/// </summary>
[ResolvableAsStatic]
public interface IAssetPool : ICanReturnAssetPoolId
{
    string DebugName { get; }

    /// <summary>Files a template that the caller already holds, and makes one idle instance.</summary>
    void AddPool<T>(AssetId<T> id, T? prefab, AssetPoolLogMode log)
        where T : Component;

    void PreparePool<T>(AssetId<T> id, int count, AssetPoolLogMode log)
        where T : Component;

    /// <summary>The callback runs when the template is there, which is before the instances are.</summary>
    void PreparePool<T>(AssetId<T> id, int count, Action onFinished, AssetPoolLogMode log)
        where T : Component;

    AssetPoolResult<T> Get<T>(AssetId<T> id, Transform parent, AssetPoolLogMode log)
        where T : Component;

    AssetPoolResult<T> Get<T>(AssetId<T> id, AssetId<T> fallback, Transform parent, AssetPoolLogMode log)
        where T : Component;

    AssetPoolResult<T> Get<T>(
        AssetId<T> id,
        Transform parent,
        Action<AssetPoolResult<T>, T> onGetFinished,
        AssetPoolLogMode log
    )
        where T : Component;

    AssetPoolResult<T> Get<T>(
        AssetId<T> id,
        AssetId<T> fallback,
        Transform parent,
        Action<AssetPoolResult<T>, T> onGetFinished,
        AssetPoolLogMode log
    )
        where T : Component;

    AssetPoolResult<T> Get<T, TModel>(AssetId<T> id, Transform parent, TModel m, AssetPoolLogMode log)
        where T : Component, ICanSetModel<TModel>
        where TModel : struct, IFlowModel;

    AssetPoolResult<T> Get<T, TModel>(
        AssetId<T> id,
        Transform parent,
        TModel m,
        Action<AssetPoolResult<T>, T> onGetFinished,
        AssetPoolLogMode log
    )
        where T : Component, ICanSetModel<TModel>
        where TModel : struct, IFlowModel;

    AssetPoolResult<T> Get<T, TModel>(
        AssetId<T> id,
        AssetId<T> fallback,
        Transform parent,
        TModel m,
        AssetPoolLogMode log
    )
        where T : Component, ICanSetModel<TModel>
        where TModel : struct, IFlowModel;

    AssetPoolResult<T> Get<T, TModel>(
        AssetId<T> id,
        AssetId<T> fallback,
        Transform parent,
        TModel m,
        Action<AssetPoolResult<T>, T> onGetFinished,
        AssetPoolLogMode log
    )
        where T : Component, ICanSetModel<TModel>
        where TModel : struct, IFlowModel;

    /// <summary>The template of a pool that is ready.</summary>
    Option<T> TryGetLoadedAsset<T>(AssetId<T> id)
        where T : EngineObject;
}
