namespace Vexar.Core.App;

/// <summary>Fills the pools that the interface and the first encounter draw on heavily.</summary>
[ResolvableAsStatic]
public interface IAppPoolPreloader
{
    /// <summary>Responds at once; the instances are made over the following frames.</summary>
    void Prepare(Request request);
}

/// <inheritdoc cref="IAppPoolPreloader"/>
public sealed class AppPoolPreloader : IAppPoolPreloader, ISystemHasInit, ISystemHasInitSecondPass, IDisposable
{
    [ResolveStatic]
    private readonly IAssetPool _assetPool = null!;

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    public void Prepare(Request request)
    {
        Prepare(_appResourceRepo.Widgets.ItemSlotDefault, 64);
        Prepare(_appResourceRepo.Widgets.ItemSlotHex, 64);
        Prepare(_appResourceRepo.Widgets.ItemSlotQuantity, 64);
        var banners = _appResourceRepo.Prefabs.StoreBannerWidgets;
        // Every banner id is pooled, even one whose template is absent: the pool then logs it and loads it by its id.
        for (var i = 0; i < banners.Id.Length; i++)
            Prepare(banners.Id[i], banners.Val is { } templates && i < templates.Length ? templates[i] : null, 1);
        Prepare(_appResourceRepo.Prefabs.PawnChassis, 3);
        Prepare(_appResourceRepo.Prefabs.DefaultDeliveryChassis, 12);
        request.Respond();
    }

    public void SystemInit() => Resolve.Auto(this);

    public void SystemInit_SecondPass() { }

    public void Dispose() { }

    private void Prepare<T>(AppMono<T> resource, int count)
        where T : Component => Prepare(resource.Id, resource.Val, count);

    // The pool is made from the template already at hand, then asked for instances over the frames that follow.
    private void Prepare<T>(AssetId<T> id, T? template, int count)
        where T : Component
    {
        _assetPool.AddPool(id, template, AssetPoolLogMode.LogInvalidOrMissingIds);
        _assetPool.PreparePool(id, count, AssetPoolLogMode.LogValidAndMissingIds);
    }
}
