/*
 * Serves as an asset repository without touching the asset service: each library is a dummy, and
 * sets come back empty. The libraries share one `KeyGen`, whose initializer runs before the
 * constructor body that passes it on.
 */
namespace Vexar.Core.App;

/// <summary>An asset repository in which nothing exists, and which logs nothing about it.</summary>
public class DummyAssetRepoSystem : IAssetRepo
{
    public DummyAssetRepoSystem()
    {
        Materials = new DummyAssetLoaderLibrary<Material>(KeyGen);
        Sprites = new DummyAssetLoaderLibrary<Sprite>(KeyGen);
        Textures = new DummyAssetLoaderLibrary<Texture>(KeyGen);
        Sounds = new DummyAssetLoaderLibrary<AudioClip>(KeyGen);
        Prefabs = new DummyMonoAssetLoaderLibrary(KeyGen);
    }

    public LoadKeyFactory KeyGen { get; } = new();
    public IMonoAssetLoaderLibrary Prefabs { get; }
    public IAssetLoaderLibrary<Material> Materials { get; }
    public IAssetLoaderLibrary<Sprite> Sprites { get; }
    public IAssetLoaderLibrary<Texture> Textures { get; }
    public IAssetLoaderLibrary<AudioClip> Sounds { get; }

    public bool IsInitialized => true;

    /// <summary>
    /// Runs the callback before returning, in keeping with `IsInitialized` being true from the
    /// start.
    /// </summary>
    public void RegisterOnAssetsLoaded(Action callback) => callback();

    /// <summary>
    /// Hands out one shared instance per type, whatever the identifiers, null included.
    /// </summary>
    public AssetSetRef<T> Get<T>(AssetId<T>[]? ids, bool isExpectingToFind) => AssetSetRef<T>.Empty;
}
