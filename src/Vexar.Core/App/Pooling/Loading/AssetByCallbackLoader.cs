namespace Vexar.Core.App;

/// <summary>Answers inside the call when it can, and otherwise when the load finishes.</summary>
public abstract class ByCallbackLoader<TBaseAsset, THandle>(
    LoadKeyFactory keyGen,
    AddressableLabelFactory labelGen,
    Func<string, bool> hasLabel,
    IAddressablesCoordinator<TBaseAsset, THandle> addressables
)
    where TBaseAsset : EngineObject
    where THandle : EngineObject
{
    private readonly Func<string, bool> _hasLabel = hasLabel;

    public LoadKeyFactory KeyGen { get; } = keyGen;
    public AddressableLabelFactory LabelGen { get; } = labelGen;
    public IAddressablesCoordinator<TBaseAsset, THandle> Addressables { get; } = addressables;

    protected AssetLoadKey Load<T>(AssetLoad<T> load)
        where T : TBaseAsset
    {
        var label = LabelGen.Get(load.AssetId);
        var key = load.LoadKey ?? KeyGen.Get(false);
        var where = $"{GetType().Name}::Get @ '{label}' ";
        if (!_hasLabel(label))
            return Refuse($"asset @ {label} does not exist");

        AssetHandle<THandle> handle;
        try
        {
            handle = Addressables.GetHandle(label);
        }
        catch (Exception e)
        {
            return Refuse($"failed loading {label}, e: '{e}'");
        }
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
            load.Succeed(answer, Addressables.GetRef(load.AssetId, new Option<T>(load.Fallback), handle));

        AssetLoadKey Refuse(string reason)
        {
            if (load.IsExpectingToFind)
                Log.Error(where + reason);
            return load.Fallback is { } fallback
                ? load.Succeed(key.ToImmediateSuccess(), Addressables.GetFallbackRef(load.AssetId, fallback))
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
) : ByCallbackLoader<T, T>(keyGen, labelGen, exists.Has, addressables), IAssetByCallbackLoader<T>
    where T : EngineObject
{
    public AssetLoadKey Get(AssetLoad<T> load) => Load(load);
}

/// <summary>The loader by callback of templates.</summary>
public sealed class MonoAssetByCallbackLoader(
    LoadKeyFactory keyGen,
    AddressableLabelFactory labelGen,
    MonoAssetExistsProvider exists,
    MonoCoordinator addressables
) : ByCallbackLoader<Component, SceneObject>(keyGen, labelGen, exists.Has, addressables), IMonoAssetByCallbackLoader
{
    public MonoAssetExistsProvider AssetExists { get; } = exists;

    public AssetLoadKey Get<T>(AssetLoad<T> load)
        where T : Component => Load(load);
}

/// <summary>Has no plain assets: it answers inside the call, with the fallback it is given or with a failure.</summary>
public sealed class DummyByCallbackLoader<T>(LoadKeyFactory keyGen) : IAssetByCallbackLoader<T>
    where T : EngineObject
{
    private readonly LoadKeyFactory _keyGen = keyGen;

    public AssetLoadKey Get(AssetLoad<T> load) =>
        load.Fallback is { } fallback
            ? load.Succeed(
                load.LoadKey?.ToImmediateSuccess() ?? _keyGen.Get(true),
                new AssetRef<T, T>(load.AssetId, fallback)
            )
            : load.Fail(load.LoadKey?.ToImmediateFailure() ?? AssetLoadKey.ImmediateFailure);
}

/// <summary>Has no templates: it answers every request inside the call with a failure, whatever the fallback.</summary>
public sealed class DummyMonoByCallbackLoader(LoadKeyFactory keyGen) : IMonoAssetByCallbackLoader
{
    private readonly LoadKeyFactory _keyGen = keyGen;

    public AssetLoadKey Get<T>(AssetLoad<T> load)
        where T : Component => load.Fail(AssetLoadKey.ImmediateFailure);
}
