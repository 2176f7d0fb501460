namespace Vexar.Core.App;

/// <summary>Tells whether the catalogue has a plain asset of one kind, without loading it or logging anything.</summary>
public interface IAssetExistsProvider<T>
{
    bool Has(IAssetId id);

    bool Has(Option<IAssetId> id);

    bool Has(AssetId<T> id);

    bool Has(Option<AssetId<T>> id);

    bool Has(string label);

    bool IsMissing(AssetId<T> id);

    bool IsMissing(Option<AssetId<T>> id);

    bool IsMissing(string label);

    /// <summary>The first candidate that exists.</summary>
    Option<AssetId<T>> TryGetValid(AssetId<T>[] ids);

    Option<AssetId<T>> TryGetValid(Option<AssetId<T>>[] ids);
}

/// <summary>Tells whether the catalogue has a template at a label, without loading it or logging anything.</summary>
public interface IMonoAssetExistsProvider
{
    bool Has<T>(AssetId<T> id);

    bool Has<T>(Option<AssetId<T>> id);

    bool Has<T>(string label);

    bool IsMissing<T>(AssetId<T> id);

    bool IsMissing<T>(Option<AssetId<T>> id);

    bool IsMissing<T>(string label);

    /// <summary>The first candidate that exists.</summary>
    Option<AssetId<T>> TryGetValid<T>(AssetId<T>[] ids);

    Option<AssetId<T>> TryGetValid<T>(Option<AssetId<T>>[] ids);

    /// <summary>The first candidate that exists, or else an identifier that is not valid.</summary>
    AssetId<T> GetValid<T>(AssetId<T>[] ids);

    AssetId<T> GetValid<T>(Option<AssetId<T>>[] ids);
}
