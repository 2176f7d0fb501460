namespace Vexar.Core.Tests;

public sealed class PoolPreloaderTests
{
    [Fact]
    public void TheStoresBannersAndTheChassisArePooledBeforeTheRequestIsAnswered()
    {
        using var host = new HeadlessHost();
        var stage = new ResourceStage(host);
        var banners = stage.Resources.Prefabs.StoreBannerWidgets;
        var chassis = stage.Resources.Prefabs.DefaultDeliveryChassis;
        Assert.NotEmpty(banners.Id);
        // The manifest's templates are not pooled by their installation; the preloader pools them.
        Assert.True(stage.AssetPool.TryGetLoadedAsset(chassis.Id).IsNone);

        var preloader = new AppPoolPreloader();
        preloader.SystemInit();
        var answered = false;
        preloader.Prepare(new Request(() => answered = true));

        Assert.True(answered);
        Assert.Same(banners.Val[0], stage.AssetPool.TryGetLoadedAsset(banners.Id[0]).Val);
        Assert.Same(chassis.Val, stage.AssetPool.TryGetLoadedAsset(chassis.Id).Val);
        Assert.Empty(host.Errors);
    }
}
