namespace Vexar.Core.App;

/// <summary>The loaders of one kind of plain asset, sharing what is known to exist.</summary>
public sealed class AssetLoaderLibrary<T> : IAssetLoaderLibrary<T>
    where T : EngineObject
{
    public AssetLoaderLibrary(LoadKeyFactory keyGen)
    {
        var addressables = new AssetCoordinator<T>();
        ByRef = new AssetByRefLoader<T>(Exists, addressables);
        ByCallback = new AssetByCallbackLoader<T>(keyGen, Exists, addressables);
    }

    public IAssetExistsProvider<T> Exists { get; } = new AddressableAssetExistsProvider<T>();
    public IAssetByRefLoader<T> ByRef { get; }
    public IAssetByCallbackLoader<T> ByCallback { get; }
}

/// <summary>The loaders of templates, sharing what is known to exist.</summary>
public sealed class MonoAssetLoaderLibrary : IMonoAssetLoaderLibrary
{
    public MonoAssetLoaderLibrary(LoadKeyFactory keyGen)
    {
        var addressables = new MonoCoordinator();
        ByRef = new MonoAssetByRefLoader(Exists, addressables);
        ByCallback = new MonoAssetByCallbackLoader(keyGen, Exists, addressables);
    }

    public IMonoAssetExistsProvider Exists { get; } = new MonoAssetExistsProvider();
    public IMonoAssetByRefLoader ByRef { get; }
    public IMonoAssetByCallbackLoader ByCallback { get; }
}
