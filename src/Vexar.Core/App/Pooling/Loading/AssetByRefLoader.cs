namespace Vexar.Core.App;

/// <summary>Starts a load if the asset exists, and answers at once with a reference that fills in later.</summary>
public abstract class ByRefLoader<TBaseAsset, THandle>(
    Func<string, bool> hasLabel,
    AddressableLabelFactory labelGen,
    IAddressablesCoordinator<TBaseAsset, THandle> addressables
)
    where TBaseAsset : EngineObject
    where THandle : EngineObject
{
    private readonly Func<string, bool> _hasLabel = hasLabel;

    public AddressableLabelFactory LabelGen { get; } = labelGen;
    public IAddressablesCoordinator<TBaseAsset, THandle> Addressables { get; } = addressables;

    // A missing or invalid identifier, or an asset that is not there, gives the empty reference: the fallback is for
    // an asset that is still loading, not for one that will never come.
    protected IAssetRef<T> Load<T>(Option<AssetId<T>> idO, Option<T> fallback, IAssetRef<T> empty, string where)
        where T : TBaseAsset
    {
        if (idO.IsNoneOut(out var id) || !id.IsValid)
            return empty;
        var label = LabelGen.Get(id);
        if (_hasLabel(label))
            return Addressables.GetPendedRef(label, id, fallback);
        Log.Warning($"{where} @ {id} no asset exists @ label \"{label}\"");
        return empty;
    }
}

/// <summary>The loader by reference of one kind of plain asset.</summary>
public sealed class AssetByRefLoader<T>(
    IAssetExistsProvider<T> exists,
    AddressableLabelFactory labelGen,
    AssetCoordinator<T> addressables,
    AssetRef<T, T> emptyRef
) : ByRefLoader<T, T>(exists.Has, labelGen, addressables), IAssetByRefLoader<T>
    where T : EngineObject
{
    private readonly AssetRef<T, T> _empty = emptyRef;

    public IAssetRef<T> Get(AssetId<T> id) => Get(id.Some(), default);

    public IAssetRef<T> Get(AssetId<T> id, T fallback) => Get(id.Some(), new Option<T>(fallback));

    public IAssetRef<T> Get(AssetId<T> id, Option<T> fallback) => Get(id.Some(), fallback);

    public IAssetRef<T> Get(Option<AssetId<T>> id) => Get(id, default);

    public IAssetRef<T> Get(Option<AssetId<T>> idO, Option<T> fallback) =>
        Load(idO, fallback, _empty, $"{nameof(AssetByRefLoader<T>)}::Get");
}

/// <summary>The loader by reference of templates.</summary>
public sealed class MonoAssetByRefLoader(
    IMonoAssetExistsProvider exists,
    AddressableLabelFactory labelGen,
    MonoCoordinator addressables
) : ByRefLoader<Component, SceneObject>(exists.Has<Component>, labelGen, addressables), IMonoAssetByRefLoader
{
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
        Load(idO, fallback, AssetRef<T, SceneObject>.Empty, $"{nameof(MonoAssetByRefLoader)}::Get<{typeof(T).Name}>");
}

/// <summary>Has no plain assets: it answers with the fallback it is given, or with the empty reference.</summary>
public sealed class DummyByRefLoader<T> : IAssetByRefLoader<T>
    where T : EngineObject
{
    public IAssetRef<T> Get(AssetId<T> id) => AssetRef<T, T>.Empty;

    public IAssetRef<T> Get(AssetId<T> id, T fallback) => new AssetRef<T, T>(id, fallback);

    public IAssetRef<T> Get(AssetId<T> id, Option<T> fallback) =>
        fallback.HasVal ? new AssetRef<T, T>(id, fallback.Val) : AssetRef<T, T>.Empty;
}

/// <summary>Has no templates: it answers with the fallback it is given, or with the empty reference.</summary>
public sealed class DummyMonoByRefLoader : IMonoAssetByRefLoader
{
    public IAssetRef<T> Get<T>(AssetId<T> id)
        where T : Component => AssetRef<T, T>.Empty;

    public IAssetRef<T> Get<T>(AssetId<T> id, T fallback)
        where T : Component => new AssetRef<T, T>(id, fallback);

    public IAssetRef<T> Get<T>(AssetId<T> id, Option<T> fallback)
        where T : Component => fallback.HasVal ? new AssetRef<T, T>(id, fallback.Val) : AssetRef<T, T>.Empty;
}
