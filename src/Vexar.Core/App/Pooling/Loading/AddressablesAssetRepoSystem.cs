namespace Vexar.Core.App;

/// <summary>The asset repository over the engine's asset service.</summary>
public sealed class AddressablesAssetRepoSystem : IAssetRepo, ISystemHasInitSecondPass
{
    public AddressablesAssetRepoSystem()
    {
        Prefabs = new MonoAssetLoaderLibrary(LabelGen, KeyGen);
        Materials = new AssetLoaderLibrary<Material>(LabelGen, KeyGen);
        Sprites = new AssetLoaderLibrary<Sprite>(LabelGen, KeyGen);
        Textures = new AssetLoaderLibrary<Texture>(LabelGen, KeyGen);
        Sounds = new AssetLoaderLibrary<AudioClip>(LabelGen, KeyGen);
    }

    /// <summary>The rule of the keys, which every library shares.</summary>
    public AddressableLabelFactory LabelGen { get; } = new();

    public LoadKeyFactory KeyGen { get; } = new();
    public IMonoAssetLoaderLibrary Prefabs { get; }
    public IAssetLoaderLibrary<Material> Materials { get; }
    public IAssetLoaderLibrary<Sprite> Sprites { get; }
    public IAssetLoaderLibrary<Texture> Textures { get; }
    public IAssetLoaderLibrary<AudioClip> Sounds { get; }

    public bool IsInitialized { get; private set; }

    public void SystemInit_SecondPass()
    {
        IsInitialized = false;
        AssetService.Initialize().Completed += _ => IsInitialized = true;
    }

    public AssetSetRef<T> Get<T>(AssetId<T>[]? ids, bool isExpectingToFind = true)
        where T : class
    {
        if (ids is null)
            return AssetSetRef<T>.Empty;
        string[] labels = [.. ids.Where(id => id.IsValid).Select(id => AddressableLabelBuilder.BuildLabel(id))];
        if (labels.Length == 0)
        {
            if (isExpectingToFind)
                Log.Error($"{GetType().Name}::Get failed loading @ '{ids.ToGroceryList()}' no valid ids");
            return AssetSetRef<T>.Empty;
        }

        var handle = AssetService.LoadAll<T>(labels);
        if (handle.Status != AssetStatus.Failed)
            return new(ids, [], new(handle));
        Log.Error(
            $"{GetType().Name}::Get <{typeof(T).Name}> @ '{ids.ToGroceryList()}' failed loading {labels.ToGroceryList()} instantly"
        );
        return AssetSetRef<T>.Empty;
    }
}
