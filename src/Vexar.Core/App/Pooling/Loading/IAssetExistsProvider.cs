namespace Vexar.Core.App;

/// <summary>Tells whether the catalogue has an asset of one kind, without loading it or logging anything.</summary>
public interface IAssetExistsProvider
{
    bool Has(string label);

    bool Has(IAssetId id) => id.IsValid && Has(AddressableLabelBuilder.BuildLabel(id));

    bool Has(Option<IAssetId> id) => id.HasValOut(out var val) && Has(val);

    bool Has<T>(AssetId<T> id) => id.IsValid && Has(AddressableLabelBuilder.BuildLabel(id));

    bool Has<T>(Option<AssetId<T>> id) => id.HasValOut(out var val) && Has(val);

    bool IsMissing(string label) => !Has(label);

    bool IsMissing<T>(AssetId<T> id) => !Has(id);

    bool IsMissing<T>(Option<AssetId<T>> id) => !Has(id);

    /// <summary>The first candidate that exists.</summary>
    Option<AssetId<T>> TryGetValid<T>(params AssetId<T>[] ids) => GetValid(ids).SomeIfValid();

    Option<AssetId<T>> TryGetValid<T>(params Option<AssetId<T>>[] ids) => Array.Find(ids, id => Has(id));

    /// <summary>The first candidate that exists, or else an identifier that is not valid.</summary>
    AssetId<T> GetValid<T>(params AssetId<T>[] ids) => Array.Find(ids, id => Has(id));

    AssetId<T> GetValid<T>(params Option<AssetId<T>>[] ids) => TryGetValid(ids).ValOr(default);

    IAssetId GetValid(IAssetId[] ids) => Array.Find(ids, Has) ?? DummyAssetId.Empty;
}

/// <summary>Tells whether a plain asset exists.</summary>
public interface IAssetExistsProvider<TAsset> : IAssetExistsProvider;

/// <summary>Tells whether a template exists.</summary>
public interface IMonoAssetExistsProvider : IAssetExistsProvider;
