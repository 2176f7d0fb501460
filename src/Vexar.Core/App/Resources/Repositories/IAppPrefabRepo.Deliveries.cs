namespace Vexar.Core.App;

public partial interface IAppPrefabRepo
{
    [ManifestInstall]
    AppMono<AbstractDeliveryChassis> DefaultDeliveryChassis =>
        Get<AppMono<AbstractDeliveryChassis>?>() ?? AppMono<AbstractDeliveryChassis>.Empty;

    [AutoInstall]
    AppMono<LineCrosshairMono> CrosshairLine => Get<AppMono<LineCrosshairMono>>();

    [AutoInstall]
    AppMono<SpriteCrosshairMono> CrosshairSprite => Get<AppMono<SpriteCrosshairMono>>();

    [AutoInstall]
    AppMono<DeliverySimulationCrosshairMono> CrosshairDeliverySimulation =>
        Get<AppMono<DeliverySimulationCrosshairMono>>();
}
