/*
 * Wires up the loaders for one kind of asset: an existence check, a loader that returns references
 * and a loader that calls back. The generic library serves one plain asset type, while the
 * template library serves any component type, chosen on each call. In both, the two loaders
 * receive the same existence provider, label factory and coordinator, so they look assets up in
 * the same way.
 */
namespace Vexar.Core.App;

/// <summary>The loaders of one kind of plain asset, sharing what is known to exist.</summary>
public class AssetLoaderLibrary<T> : IAssetLoaderLibrary<T>
    where T : EngineObject
{
    public AssetLoaderLibrary(
        AddressableLabelFactory labelGen,
        LoadKeyFactory keyGen,
        AssetRef<T, T> emptyRef,
        AssetCoordinator<T> addressables
    )
    {
        (LabelGen, KeyGen, RawAddressables) = (labelGen, keyGen, addressables);
        // Must be built before the two loaders, which take it as a constructor argument; moved
        // below them, it would be passed on as null.
        RawExists = new(typeof(T), labelGen);
        ByRef = new AssetByRefLoader<T>(RawExists, labelGen, addressables, emptyRef);
        ByCallback = new AssetByCallbackLoader<T>(keyGen, labelGen, RawExists, addressables);
    }

    public readonly AddressableLabelFactory LabelGen;
    public readonly LoadKeyFactory KeyGen;
    public readonly AssetCoordinator<T> RawAddressables;
    public readonly AddressableAssetExistsProvider<T> RawExists;
    public readonly IAssetByRefLoader<T> ByRef;
    public readonly IAssetByCallbackLoader<T> ByCallback;

    /// <summary>The same coordinator, seen through its interface.</summary>
    public IAddressablesCoordinator<T, T> Addressabless => RawAddressables;

    public IAssetExistsProvider<T> Exists => RawExists;

    /// <summary>
    /// The public field already has this name and a field cannot implement an interface property,
    /// so the interface is served explicitly.
    /// </summary>
    IAssetByRefLoader<T> IAssetLoaderLibrary<T>.ByRef => ByRef;

    IAssetByCallbackLoader<T> IAssetLoaderLibrary<T>.ByCallback => ByCallback;
}

/// <summary>The loaders of templates, sharing what is known to exist.</summary>
public class MonoAssetLoaderLibrary : IMonoAssetLoaderLibrary
{
    public MonoAssetLoaderLibrary(AddressableLabelFactory labelGen, LoadKeyFactory keyGen, MonoCoordinator addressables)
    {
        (LabelGen, KeyGen, Addressables) = (labelGen, keyGen, addressables);
        // Templates are looked up as `SceneObject`, the type `MonoCoordinator` loads, not as the
        // component that is later taken from the root.
        RawExists = new(typeof(SceneObject), labelGen);
        ByRef = new MonoAssetByRefLoader(RawExists, labelGen, Addressables);
        ByCallback = new MonoAssetByCallbackLoader(keyGen, labelGen, RawExists, Addressables);
    }

    public readonly AddressableLabelFactory LabelGen;
    public readonly LoadKeyFactory KeyGen;
    public readonly MonoCoordinator Addressables;
    public readonly MonoAssetExistsProvider RawExists;
    public readonly IMonoAssetByRefLoader ByRef;
    public readonly IMonoAssetByCallbackLoader ByCallback;

    public IMonoAssetExistsProvider Exists => RawExists;

    IMonoAssetByRefLoader IMonoAssetLoaderLibrary.ByRef => ByRef;

    IMonoAssetByCallbackLoader IMonoAssetLoaderLibrary.ByCallback => ByCallback;
}
