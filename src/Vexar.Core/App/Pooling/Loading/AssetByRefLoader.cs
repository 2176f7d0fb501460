namespace Vexar.Core.App;

/// <summary>Starts a load if the asset exists, and answers at once with a reference that fills in later.</summary>
public abstract class ByRefLoader<TBaseAsset, THandle>(
    IAssetExistsProvider exists,
    AddressableLabelFactory labelGen,
    IAddressablesCoordinator<TBaseAsset, THandle> addressables
)
    where TBaseAsset : EngineObject
    where THandle : EngineObject
{
    protected IAssetRef<T> Load<T>(Option<AssetId<T>> idO, Option<T> fallback)
        where T : TBaseAsset
    {
        if (idO.IsNoneOut(out var id) || !id.IsValid)
            return AssetRef<T, THandle>.Empty;
        var label = labelGen.Get(id);
        if (exists.Has(label))
            return addressables.GetPendedRef(label, id, fallback);
        Log.Warning($"{GetType().Name}::Get<{typeof(T).Name}> @ {id} no asset exists @ label \"{label}\"");
        return AssetRef<T, THandle>.Empty;
    }
}

/// <summary>The loader by reference of one kind of plain asset.</summary>
public sealed class AssetByRefLoader<T>(
    IAssetExistsProvider<T> exists,
    AddressableLabelFactory labelGen,
    AssetCoordinator<T> addressables
) : ByRefLoader<T, T>(exists, labelGen, addressables), IAssetByRefLoader<T>
    where T : EngineObject
{
    public IAssetRef<T> Get(Option<AssetId<T>> idO, Option<T> fallback = default) => Load(idO, fallback);
}

/// <summary>The loader by reference of templates.</summary>
public sealed class MonoAssetByRefLoader(
    IMonoAssetExistsProvider exists,
    AddressableLabelFactory labelGen,
    MonoCoordinator addressables
) : ByRefLoader<Component, SceneObject>(exists, labelGen, addressables), IMonoAssetByRefLoader
{
    public IAssetRef<T> Get<T>(Option<AssetId<T>> idO, Option<T> fallback = default)
        where T : Component => Load(idO, fallback);
}
