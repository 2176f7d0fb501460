namespace Vexar.Core.App;

/// <summary>Fills the pools that the interface and the first encounter draw on heavily.</summary>
[ResolvableAsStatic]
public interface IAppPoolPreloader
{
    /// <summary>Responds at once; the instances are made over the following frames.</summary>
    void Prepare(Request request);
}

/// <summary>A resource whose templates can be pooled by someone who does not know their type.</summary>
internal interface IPreloadable
{
    void Preload(IAssetPool pool, int count);
}

/// <inheritdoc cref="IAppPoolPreloader"/>
public sealed class AppPoolPreloader : IAppPoolPreloader, ISystemHasInit
{
    [ResolveStatic]
    private readonly IAssetPool _assetPool = null!;

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    public void SystemInit() => Resolve.Auto(this);

    public void Prepare(Request request)
    {
        Preload(_appResourceRepo.Widgets, "ItemSlotDefault", 64);
        Preload(_appResourceRepo.Widgets, "ItemSlotHex", 64);
        Preload(_appResourceRepo.Widgets, "ItemSlotQuantity", 64);
        Preload(_appResourceRepo.Prefabs, "StoreBannerWidgets", 1);
        Preload(_appResourceRepo.Prefabs, "PawnChassis", 3);
        Preload(_appResourceRepo.Prefabs, "DefaultDeliveryChassis", 12);
        request.Respond();
    }

    private void Preload(IAppResourceRepoModule repo, string name, int count) =>
        (repo.Values.GetValueOrDefault(name) as IPreloadable)?.Preload(_assetPool, count);
}
