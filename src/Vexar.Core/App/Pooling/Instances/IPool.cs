namespace Vexar.Core.App;

/// <summary>Lends copies of templates that the caller already holds. A missing template gives the invalid result.</summary>
[ResolvableAsStatic]
public interface IPool : ICanDeactivatePoolId
{
    /// <summary>Has copies made, one a frame, until the pool has made this many in all.</summary>
    void PrepareMin<T>(T? prefab, int count)
        where T : Component;

    void PrepareMin(SceneObject? prefab, int count);

    PoolResult<SceneObject> Get(SceneObject? prefab);

    PoolResult<SceneObject> Get(SceneObject? prefab, Transform? parent);

    PoolResult<T> Get<T>(T? prefab)
        where T : Component;

    PoolResult<T> Get<T>(T? prefab, Transform? parent)
        where T : Component;

    /// <summary>A missing template gives the invalid result, and no model is set.</summary>
    PoolResult<T> Get<T, TModel>(T? prefab, Transform? parent, TModel model)
        where T : Component, ICanSetModel<TModel>
        where TModel : struct, IFlowModel;

    /// <summary>For a model that must know its own loan: it is made once the copy is in place.</summary>
    PoolResult<T> Get<T, TModel>(T? prefab, Transform? parent, Func<PoolResult<T>, TModel> getModel)
        where T : Component, ICanSetModel<TModel>
        where TModel : struct, IFlowModel;
}
