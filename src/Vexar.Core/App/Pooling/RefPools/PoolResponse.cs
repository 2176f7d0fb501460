using System.Diagnostics.CodeAnalysis;

namespace Vexar.Core.App;

/// <summary>The answer to a pool request: its loan, and the instance or the reason why there is none.</summary>
public readonly struct PoolResponse<T>
    where T : EngineObject
{
    public readonly AssetId<T> Id;

    public readonly AssetPoolResult<T> Fp;

    public readonly ValOrE<T> FabO;

    public PoolResponse(AssetId<T> id, AssetPoolResult<T> fp, ValOrE<T> fabO) => (Id, Fp, FabO) = (id, fp, fabO);

    public PoolResponse(AssetId<T> id, AssetPoolResult<T> fp, T fab)
        : this(id, fp, new ValOrE<T>(fab)) { }

    public PoolResponse(AssetId<T> id, AssetPoolResult<T> fp, Exception exception)
        : this(id, fp, new ValOrE<T>(exception)) { }

    public bool HasFabOut([MaybeNullWhen(false)] out T fab) => FabO.HasValOut(out fab);

    /// <summary>Holds no instance when it holds neither, and then there is no exception either.</summary>
    public bool HasFabOut([MaybeNullWhen(false)] out T fab, out Exception? e) => FabO.HasValOut(out fab, out e);

    public bool HasExceptionOut([NotNullWhen(true)] out Exception? e) => FabO.HasExceptionOut(out e);

    public bool HasExceptionOut([NotNullWhen(true)] out Exception? e, [MaybeNullWhen(true)] out T fab) =>
        FabO.HasExceptionOut(out e, out fab!);
}

/// <summary>The answers that the pool services give in the same way.</summary>
internal static class PoolAnswers
{
    /// <summary>Answers a request that no pool can take.</summary>
    internal static AssetPoolResult<T> Refuse<T>(AssetId<T> id, Exception reason, Action<PoolResponse<T>>? onResponse)
        where T : EngineObject
    {
        onResponse?.Invoke(new(id, AssetPoolResult<T>.Invalid, reason));
        return AssetPoolResult<T>.Invalid;
    }

    /// <summary>A callback that gives the instance its model before the requester hears of it.</summary>
    internal static Action<PoolResponse<T>> SettingModel<T, TModel>(TModel m, Action<PoolResponse<T>>? onResponse)
        where T : EngineObject
        where TModel : struct, IFlowModel =>
        response =>
        {
            if (response.HasFabOut(out var fab))
                ((ICanSetModel<TModel>)fab).Set(m);
            onResponse?.Invoke(response);
        };
}
