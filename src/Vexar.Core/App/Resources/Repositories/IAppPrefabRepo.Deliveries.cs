/*
 * Names the default delivery chassis and three crosshairs as prefabs. The chassis is marked
 * ManifestInstall and starts as Empty, while the crosshairs are marked AutoInstall and have no
 * initialiser.
 */
namespace Vexar.Core.App;

public partial interface IAppPrefabRepo
{
    /// <summary>
    /// Callers get the chassis as an AbstractDeliveryChassis, so they can rely only on the members
    /// of that type.
    /// </summary>
    AppMono<AbstractDeliveryChassis> DefaultDeliveryChassis { get; }

    AppMono<LineCrosshairMono> CrosshairLine { get; }

    AppMono<SpriteCrosshairMono> CrosshairSprite { get; }

    AppMono<DeliverySimulationCrosshairMono> CrosshairDeliverySimulation { get; }
}

public sealed partial class AppPrefabRepo
{
    [ManifestInstall]
    public AppMono<AbstractDeliveryChassis> DefaultDeliveryChassis { get; set; } =
        AppMono<AbstractDeliveryChassis>.Empty;

    [AutoInstall]
    public AppMono<LineCrosshairMono> CrosshairLine { get; set; }

    [AutoInstall]
    public AppMono<SpriteCrosshairMono> CrosshairSprite { get; set; }

    [AutoInstall]
    public AppMono<DeliverySimulationCrosshairMono> CrosshairDeliverySimulation { get; set; }
}
