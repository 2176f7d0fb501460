using System.Diagnostics.CodeAnalysis;

namespace Vexar.Core.App;

/// <summary>The answer to a pool request: its loan, and the instance or the reason why there is none.</summary>
public readonly record struct PoolResponse<T>(AssetId<T> Id, AssetPoolResult<T> Fp, ValOrE<T> FabO)
    where T : EngineObject
{
    public readonly AssetId<T> Id = Id;

    public readonly AssetPoolResult<T> Fp = Fp;

    public readonly ValOrE<T> FabO = FabO;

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

    /// <summary>Answers a request that no pool can take.</summary>
    internal static AssetPoolResult<T> Refuse(AssetId<T> id, Exception reason, Action<PoolResponse<T>>? onResponse)
    {
        onResponse?.Invoke(new(id, AssetPoolResult<T>.Invalid, reason));
        return AssetPoolResult<T>.Invalid;
    }

    /// <summary>A callback that gives the instance its model before the requester hears of it.</summary>
    internal static Action<PoolResponse<T>> SettingModel<TModel>(TModel m, Action<PoolResponse<T>>? onResponse)
        where TModel : struct, IFlowModel =>
        response =>
        {
            if (response.HasFabOut(out var fab))
                ((ICanSetModel<TModel>)fab).Set(m);
            onResponse?.Invoke(response);
        };
}
