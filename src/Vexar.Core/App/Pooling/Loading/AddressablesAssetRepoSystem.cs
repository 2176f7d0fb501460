/*
 * Builds the loader libraries for templates, materials, sprites, textures and sounds, and loads
 * whole sets of assets itself. The libraries are made once, in the constructor, and share one
 * label rule and one key factory. Get does not go through them: it turns identifiers into labels
 * and asks the asset service directly. It does not look at IsInitialized, which turns true when
 * the start begun by SystemInit_SecondPass reports completion.
 */
namespace Vexar.Core.App;

/// <summary>The asset repository over the engine's asset service.</summary>
public class AddressablesAssetRepoSystem : IAssetRepo, ISystemHasInitSecondPass
{
    public AddressablesAssetRepoSystem()
    {
        // Field and property initialisers run before the constructor body, so LabelGen and KeyGen
        // are already set here.
        Prefabs = new MonoAssetLoaderLibrary(LabelGen, KeyGen, new MonoCoordinator());
        Materials = new AssetLoaderLibrary<Material>(LabelGen, KeyGen, EmptyAssetRef.Material, new());
        Sprites = new AssetLoaderLibrary<Sprite>(LabelGen, KeyGen, EmptyAssetRef.Sprite, new());
        Textures = new AssetLoaderLibrary<Texture>(LabelGen, KeyGen, EmptyAssetRef.Texture2d, new());
        Sounds = new AssetLoaderLibrary<AudioClip>(LabelGen, KeyGen, EmptyAssetRef.AudioClip, new());
    }

    /// <summary>The rule of the keys, which every library shares.</summary>
    public readonly AddressableLabelFactory LabelGen = new();

    public LoadKeyFactory KeyGen { get; } = new();
    public IMonoAssetLoaderLibrary Prefabs { get; }
    public IAssetLoaderLibrary<Material> Materials { get; }
    public IAssetLoaderLibrary<Sprite> Sprites { get; }
    public IAssetLoaderLibrary<Texture> Textures { get; }
    public IAssetLoaderLibrary<AudioClip> Sounds { get; }

    public bool IsInitialized { get; private set; }

    public void SystemInit_SecondPass()
    {
        // Goes back to false first, so a repeated call reads as not ready until the new start
        // reports completion.
        IsInitialized = false;
        AssetService.Initialize().Completed += _ => IsInitialized = true;
    }

    public AssetSetRef<T> Get<T>(AssetId<T>[]? ids, bool isExpectingToFind)
    {
        if (ids is null)
            return AssetSetRef<T>.Empty;
        // Invalid identifiers are dropped without a log: three with one invalid give two labels,
        // while the returned set is still given all three.
        string[] labels = [.. ids.Where(id => id.IsValid).Select(id => AddressableLabelBuilder.BuildLabel(id))];
        if (labels.Length == 0)
        {
            // Only this case obeys isExpectingToFind; a load that throws or fails at once is
            // logged either way.
            if (isExpectingToFind)
                Log.Error($"{GetType().Name}::Get failed loading @ '{ids.ToGroceryList()}' no valid ids");
            return AssetSetRef<T>.Empty;
        }

        AssetHandle<IList<T>> handle;
        Action<T> assetLoaded = static _ => { };
        try
        {
            handle = AssetService.LoadAll<T>(labels, assetLoaded);
        }
        catch (Exception e)
        {
            Log.Error(
                $"{GetType().Name}::Get <{typeof(T).Name}> @ '{ids.ToGroceryList()}' failed loading '{labels.ToGroceryList()}', e: '{e}'"
            );
            return AssetSetRef<T>.Empty;
        }
        // A load that failed inside the call gives the empty set; its handle is left as it is.
        if (!handle.IsDone || handle.Status == AssetStatus.Succeeded)
            return new(ids, [], new(handle), assetLoaded);
        Log.Error(
            $"{GetType().Name}::Get <{typeof(T).Name}> @ '{ids.ToGroceryList()}' failed loading {labels.ToGroceryList()} instantly"
        );
        return AssetSetRef<T>.Empty;
    }
}
