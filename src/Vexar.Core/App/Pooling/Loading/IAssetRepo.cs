namespace Vexar.Core.App;

/// <summary>Loads assets by identifier, with a library of loaders for each kind.</summary>
[ResolvableAsStatic]
public interface IAssetRepo
{
    LoadKeyFactory KeyGen { get; }
    IMonoAssetLoaderLibrary Prefabs { get; }
    IAssetLoaderLibrary<Material> Materials { get; }
    IAssetLoaderLibrary<Sprite> Sprites { get; }
    IAssetLoaderLibrary<Texture> Textures { get; }
    IAssetLoaderLibrary<AudioClip> Sounds { get; }

    /// <summary>Loads all the valid identifiers as one set. Any failure gives the empty set.</summary>
    AssetSetRef<T> Get<T>(AssetId<T>[]? ids, bool isExpectingToFind);
}
