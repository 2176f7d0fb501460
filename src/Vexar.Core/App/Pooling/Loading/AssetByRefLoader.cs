namespace Vexar.Core.App;

/// <summary>The step that both loaders by reference take: start a load if the asset exists, and answer at once.</summary>
internal static class RefLoading
{
    // A missing or invalid identifier, or an asset that is not there, gives the empty reference: the fallback is for
    // an asset that is still loading, not for one that will never come.
    internal static IAssetRef<T> Load<TBaseAsset, THandle, T>(
        Func<string, bool> has,
        IAddressablesCoordinator<TBaseAsset, THandle> addressables,
        Option<AssetId<T>> idO,
        Option<T> fallback,
        IAssetRef<T> empty,
        string where
    )
        where TBaseAsset : EngineObject
        where THandle : EngineObject
        where T : TBaseAsset
    {
        if (idO.IsNoneOut(out var id) || !id.IsValid)
            return empty;
        var label = AddressableLabelBuilder.BuildLabel(id);
        if (has(label))
            return addressables.GetPendedRef(label, id, fallback);
        Log.Warning($"{where} @ {id} no asset exists @ label \"{label}\"");
        return empty;
    }
}

/// <summary>The loader by reference of one kind of plain asset.</summary>
public class AssetByRefLoader<TBaseAsset>(
    IAssetExistsProvider<TBaseAsset> exists,
    AddressableLabelFactory labelGen,
    IAddressablesCoordinator<TBaseAsset, TBaseAsset> addressables,
    AssetRef<TBaseAsset, TBaseAsset> emptyRef
) : IAssetByRefLoader<TBaseAsset>
    where TBaseAsset : EngineObject
{
    public readonly AddressableLabelFactory LabelGen = labelGen;
    public readonly IAddressablesCoordinator<TBaseAsset, TBaseAsset> Addressables = addressables;
    private readonly IAssetExistsProvider<TBaseAsset> _exists = exists;
    private readonly AssetRef<TBaseAsset, TBaseAsset> _empty = emptyRef;

    public IAssetRef<TBaseAsset> Get(AssetId<TBaseAsset> id) => Get(id.Some(), default);

    public IAssetRef<TBaseAsset> Get(AssetId<TBaseAsset> id, TBaseAsset fallback) =>
        Get(id.Some(), new Option<TBaseAsset>(fallback));

    public IAssetRef<TBaseAsset> Get(AssetId<TBaseAsset> id, Option<TBaseAsset> fallback) => Get(id.Some(), fallback);

    public IAssetRef<TBaseAsset> Get(Option<AssetId<TBaseAsset>> id) => Get(id, default);

    public IAssetRef<TBaseAsset> Get(Option<AssetId<TBaseAsset>> idO, Option<TBaseAsset> fallback) =>
        RefLoading.Load(
            _exists.Has,
            Addressables,
            idO,
            fallback,
            _empty,
            $"{nameof(AssetByRefLoader<TBaseAsset>)}::Get"
        );
}

/// <summary>The loader by reference of templates.</summary>
public class MonoAssetByRefLoader(
    MonoAssetExistsProvider exists,
    AddressableLabelFactory labelGen,
    MonoCoordinator addressables
) : IMonoAssetByRefLoader
{
    public readonly AddressableLabelFactory LabelGen = labelGen;
    public readonly MonoCoordinator Addressables = addressables;
    private readonly MonoAssetExistsProvider _exists = exists;

    public IAssetRef<T> Get<T>(AssetId<T> id)
        where T : Component => Get(id.Some(), default(Option<T>));

    public IAssetRef<T> Get<T>(AssetId<T> id, T fallback)
        where T : Component => Get(id.Some(), new Option<T>(fallback));

    public IAssetRef<T> Get<T>(AssetId<T> id, Option<T> fallback)
        where T : Component => Get(id.Some(), fallback);

    public IAssetRef<T> Get<T>(Option<AssetId<T>> id)
        where T : Component => Get(id, default(Option<T>));

    public IAssetRef<T> Get<T>(Option<AssetId<T>> idO, Option<T> fallback)
        where T : Component =>
        RefLoading.Load(
            _exists.Has<Component>,
            Addressables,
            idO,
            fallback,
            AssetRef<T, SceneObject>.Empty,
            $"{nameof(MonoAssetByRefLoader)}::Get<{typeof(T).Name}>"
        );
}

/// <summary>Has no plain assets: it answers with the fallback it is given, or with the empty reference.</summary>
public class DummyByRefLoader<T> : IAssetByRefLoader<T>
    where T : EngineObject
{
    public IAssetRef<T> Get(AssetId<T> id) => AssetRef<T, T>.Empty;

    public IAssetRef<T> Get(AssetId<T> id, T fallback) => new AssetRef<T, T>(id, fallback);

    public IAssetRef<T> Get(AssetId<T> id, Option<T> fallback) =>
        fallback.HasVal ? new AssetRef<T, T>(id, fallback.Val) : AssetRef<T, T>.Empty;
}

/// <summary>Has no templates: it answers with the fallback it is given, or with the empty reference.</summary>
public class DummyMonoByRefLoader : IMonoAssetByRefLoader
{
    public IAssetRef<T> Get<T>(AssetId<T> id)
        where T : Component => AssetRef<T, T>.Empty;

    public IAssetRef<T> Get<T>(AssetId<T> id, T fallback)
        where T : Component => new AssetRef<T, T>(id, fallback);

    public IAssetRef<T> Get<T>(AssetId<T> id, Option<T> fallback)
        where T : Component => fallback.HasVal ? new AssetRef<T, T>(id, fallback.Val) : AssetRef<T, T>.Empty;
}
