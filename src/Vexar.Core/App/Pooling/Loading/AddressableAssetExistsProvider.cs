namespace Vexar.Core.App;

/// <summary>Asks the catalogue once about each label, and keeps the answer for good.</summary>
public class AddressableAssetExistsProvider<T>(Type assetTypeForAddressableLocator, AddressableLabelFactory labelGen)
    : IAssetExistsProvider<T>
{
    private readonly AddressableLabelFactory _labelGen = labelGen;

    public AddressableAssetExistsProvider(AddressableLabelFactory labelGen)
        : this(typeof(T), labelGen) { }

    /// <summary>The kind of asset that the catalogue is asked for.</summary>
    public Type AssetTypeForAddressableLocator { get; } = assetTypeForAddressableLocator;

    /// <summary>Every answer given so far, found or not.</summary>
    public Dictionary<string, bool> CachedHasLabel { get; } = [];

    public bool Has(string label)
    {
        if (!CachedHasLabel.TryGetValue(label, out var exists))
            CachedHasLabel[label] = exists = AssetService.Locate(label, AssetTypeForAddressableLocator);
        return exists;
    }

    public bool Has(IAssetId id) => id.IsValid && Has(_labelGen.Get(id));

    public bool Has<TId>(AssetId<TId> id) => id.IsValid && Has(_labelGen.Get(id));
}

/// <summary>Looks for templates, which the catalogue files as their roots.</summary>
public sealed class MonoAssetExistsProvider(AddressableLabelFactory labelGen)
    : AddressableAssetExistsProvider<SceneObject>(typeof(SceneObject), labelGen),
        IMonoAssetExistsProvider;

/// <summary>Knows of no plain asset, and asks nothing.</summary>
public sealed class DummyAssetExistsProvider<T> : IAssetExistsProvider<T>
{
    public bool Has(string label) => false;
}

/// <summary>Knows of no template, and asks nothing.</summary>
public sealed class DummyMonoAssetExistsProvider : IMonoAssetExistsProvider
{
    public bool Has(string label) => false;
}
