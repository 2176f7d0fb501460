namespace Vexar.Core.App;

/// <summary>Answers inside the call when it can, and otherwise when the load finishes.</summary>
public abstract class ByCallbackLoader<TBaseAsset, THandle>(
    LoadKeyFactory keyGen,
    AddressableLabelFactory labelGen,
    IAssetExistsProvider exists,
    IAddressablesCoordinator<TBaseAsset, THandle> addressables
)
    where TBaseAsset : EngineObject
    where THandle : EngineObject
{
    protected AssetLoadKey Load<T>(AssetLoad<T> load)
        where T : TBaseAsset
    {
        var label = labelGen.Get(load.AssetId);
        var key = load.LoadKey ?? keyGen.Get(false);
        var where = $"{GetType().Name}::Get @ '{label}' ";
        if (!exists.Has(label))
            return Refuse($"asset @ {label} does not exist");

        var handle = addressables.GetHandle(label);
        if (handle.IsDone)
            return handle.Exception is null
                ? Deliver(key.ToImmediateSuccess())
                : Refuse($"failed loading {label} instantly");
        handle.Completed += _ =>
        {
            if (handle.Exception is null)
            {
                Deliver(key);
                return;
            }
            Log.Error($"{where}status {handle.Status} e: '{handle.Exception}'");
            load.Fail(key);
        };
        return key;

        AssetLoadKey Deliver(AssetLoadKey answer) =>
            load.Succeed(answer, addressables.GetRef(load.AssetId, new Option<T>(load.Fallback), handle));

        AssetLoadKey Refuse(string reason)
        {
            if (load.IsExpectingToFind)
                Log.Error(where + reason);
            return load.Fallback is { } fallback
                ? load.Succeed(key.ToImmediateSuccess(), addressables.GetFallbackRef(load.AssetId, fallback))
                : load.Fail(key.ToImmediateFailure());
        }
    }
}

/// <summary>The loader by callback of one kind of plain asset.</summary>
public sealed class AssetByCallbackLoader<T>(
    LoadKeyFactory keyGen,
    AddressableLabelFactory labelGen,
    IAssetExistsProvider<T> exists,
    AssetCoordinator<T> addressables
) : ByCallbackLoader<T, T>(keyGen, labelGen, exists, addressables), IAssetByCallbackLoader<T>
    where T : EngineObject
{
    public AssetLoadKey Get(AssetLoad<T> load) => Load(load);
}

/// <summary>The loader by callback of templates.</summary>
public sealed class MonoAssetByCallbackLoader(
    LoadKeyFactory keyGen,
    AddressableLabelFactory labelGen,
    IMonoAssetExistsProvider exists,
    MonoCoordinator addressables
) : ByCallbackLoader<Component, SceneObject>(keyGen, labelGen, exists, addressables), IMonoAssetByCallbackLoader
{
    public AssetLoadKey Get<T>(AssetLoad<T> load)
        where T : Component => Load(load);
}
