using System.Diagnostics.CodeAnalysis;

namespace Vexar.Core.App;

/// <summary>The pools of one scene. Its owner disposes it, after which it is empty but still usable.</summary>
public interface IRefPoolRepo : IDisposable
{
    AssetPoolResult<T> Get<T>(AssetId<T> id, Transform? parent, Action<PoolResponse<T>>? onResponse = null)
        where T : Component;

    AssetPoolResult<T> Get<T, TModel>(
        AssetId<T> id,
        Transform? parent,
        TModel m,
        Action<PoolResponse<T>>? onResponse = null
    )
        where T : MControllerBehaviour<TModel>
        where TModel : struct, IFlowModel;

    /// <summary>
    /// Lends an instance inside the call, with no result object or callback, when the template is there; otherwise
    /// lends nothing, and the caller asks with <c>Get</c>.
    /// </summary>
    bool TryGetNow<T>(AssetId<T> id, Transform? parent, out AssetPoolRef loan, [NotNullWhen(true)] out T? fab)
        where T : Component;

    /// <summary>Makes instances of a template ahead, until its pool holds <paramref name="count"/>, idle or lent.</summary>
    void Stock<T>(AssetId<T> id, int count)
        where T : Component;
}
