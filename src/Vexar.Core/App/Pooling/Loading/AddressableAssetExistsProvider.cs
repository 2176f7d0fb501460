namespace Vexar.Core.App;

/// <summary>Asks the catalogue once about each label of a plain asset kind, and keeps the answer for good.</summary>
public class AddressableAssetExistsProvider<T>(Type assetTypeForAddressableLocator, AddressableLabelFactory labelGen)
    : IAssetExistsProvider<T>
{
    private readonly AddressableLabelFactory _labelGen = labelGen;

    /// <summary>The kind of asset that the catalogue is asked for.</summary>
    public readonly Type AssetTypeForAddressableLocator = assetTypeForAddressableLocator;

    /// <summary>Every answer given so far, found or not.</summary>
    public readonly Dictionary<string, bool> CachedHasLabel = [];

    public bool Has(string label) => ExistenceCache.Has(CachedHasLabel, label, AssetTypeForAddressableLocator);

    public bool Has(IAssetId id) => id.IsValid && Has(_labelGen.Get(id));

    public bool Has(Option<IAssetId> id) => id.HasValOut(out var val) && Has(val);

    public bool Has(AssetId<T> id) => id.IsValid && Has(_labelGen.Get(id));

    public bool Has(Option<AssetId<T>> id) => id.HasValOut(out var val) && Has(val);

    public bool IsMissing(AssetId<T> id) => !Has(id);

    public bool IsMissing(Option<AssetId<T>> id) => !Has(id);

    public bool IsMissing(string label) => !Has(label);

    public Option<AssetId<T>> TryGetValid(AssetId<T>[] ids)
    {
        foreach (var id in ids)
            if (Has(id))
                return id.Some();
        return default;
    }

    public Option<AssetId<T>> TryGetValid(Option<AssetId<T>>[] ids)
    {
        foreach (var id in ids)
            if (Has(id))
                return id;
        return default;
    }

    /// <summary>The first candidate that exists, or else the identifier that is never valid.</summary>
    public IAssetId GetValid(IAssetId[] ids) => Array.Find(ids, Has) ?? DummyAssetId.Empty;
}

/// <summary>Asks the catalogue once about each label of a template, which it files as its root, and keeps the answer.</summary>
public class MonoAssetExistsProvider(Type assetTypeForAddressableLocator, AddressableLabelFactory labelGen)
    : IMonoAssetExistsProvider
{
    private readonly AddressableLabelFactory _labelGen = labelGen;

    /// <summary>The kind of asset that the catalogue is asked for: the templates' roots.</summary>
    public readonly Type AssetTypeForAddressableLocator = assetTypeForAddressableLocator;

    /// <summary>Every answer given so far, found or not.</summary>
    public readonly Dictionary<string, bool> CachedHasLabel = [];

    // A template's label is one answer, whatever component the caller means to take from it.
    private bool HasLabel(string label) => ExistenceCache.Has(CachedHasLabel, label, AssetTypeForAddressableLocator);

    public bool Has(IAssetId id) => id.IsValid && HasLabel(_labelGen.Get(id));

    public bool Has(Option<IAssetId> id) => id.HasValOut(out var val) && Has(val);

    public bool Has<T>(AssetId<T> id) => id.IsValid && HasLabel(_labelGen.Get(id));

    public bool Has<T>(Option<AssetId<T>> id) => id.HasValOut(out var val) && Has(val);

    public bool Has<T>(string label) => HasLabel(label);

    public bool IsMissing<T>(AssetId<T> id) => !Has(id);

    public bool IsMissing<T>(Option<AssetId<T>> id) => !Has(id);

    public bool IsMissing<T>(string label) => !HasLabel(label);

    public Option<AssetId<T>> TryGetValid<T>(AssetId<T>[] ids)
    {
        foreach (var id in ids)
            if (Has(id))
                return id.Some();
        return default;
    }

    public Option<AssetId<T>> TryGetValid<T>(Option<AssetId<T>>[] ids)
    {
        foreach (var id in ids)
            if (Has(id))
                return id;
        return default;
    }

    public AssetId<T> GetValid<T>(AssetId<T>[] ids) => TryGetValid(ids).ValOr(default);

    public AssetId<T> GetValid<T>(Option<AssetId<T>>[] ids) => TryGetValid(ids).ValOr(default);

    /// <summary>The first candidate that exists, or else the identifier that is never valid.</summary>
    public IAssetId GetValid(IAssetId[] ids) => Array.Find(ids, Has) ?? DummyAssetId.Empty;
}

/// <summary>The one place where the catalogue is asked whether it has a label.</summary>
internal static class ExistenceCache
{
    // A service error leaves the call with nothing stored, so the label is asked about again next time.
    public static bool Has(Dictionary<string, bool> cache, string label, Type assetType)
    {
        if (!cache.TryGetValue(label, out var exists))
            cache[label] = exists = AssetService.Locate(label, assetType);
        return exists;
    }
}

/// <summary>Knows of no plain asset, and asks nothing.</summary>
public class DummyAssetExistsProvider<T> : IAssetExistsProvider<T>
{
    public bool Has(IAssetId id) => false;

    public bool Has(Option<IAssetId> id) => false;

    public bool Has(AssetId<T> id) => false;

    public bool Has(Option<AssetId<T>> id) => false;

    public bool Has(string label) => false;

    public bool IsMissing(AssetId<T> id) => true;

    public bool IsMissing(Option<AssetId<T>> id) => true;

    public bool IsMissing(string label) => true;

    public Option<AssetId<T>> TryGetValid(AssetId<T>[] ids) => default;

    public Option<AssetId<T>> TryGetValid(Option<AssetId<T>>[] ids) => default;

    public IAssetId GetValid(IAssetId[] ids) => DummyAssetId.Empty;
}

/// <summary>Knows of no template, and asks nothing.</summary>
public class DummyMonoAssetExistsProvider : IMonoAssetExistsProvider
{
    public bool Has(IAssetId id) => false;

    public bool Has(Option<IAssetId> id) => false;

    public bool Has<T>(AssetId<T> id) => false;

    public bool Has<T>(Option<AssetId<T>> id) => false;

    public bool Has<T>(string label) => false;

    public bool IsMissing<T>(AssetId<T> id) => true;

    public bool IsMissing<T>(Option<AssetId<T>> id) => true;

    public bool IsMissing<T>(string label) => true;

    public Option<AssetId<T>> TryGetValid<T>(AssetId<T>[] ids) => default;

    public Option<AssetId<T>> TryGetValid<T>(Option<AssetId<T>>[] ids) => default;

    public AssetId<T> GetValid<T>(AssetId<T>[] ids) => default;

    public AssetId<T> GetValid<T>(Option<AssetId<T>>[] ids) => default;

    public IAssetId GetValid(IAssetId[] ids) => DummyAssetId.Empty;
}
