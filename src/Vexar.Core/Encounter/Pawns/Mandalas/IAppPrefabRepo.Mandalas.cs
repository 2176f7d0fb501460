/*
 * Adds the radial mandala's prefabs to the app's repository. RadialMandala takes the ids of the
 * ring and icon entries to borrow its widgets from the pools.
 */
namespace Vexar.Core.App;

public partial interface IAppPrefabRepo
{
    AppMono<RadialMandala> RadialMandala { get; }

    AppMono<RadialMandalaRing> RadialMandalaRing { get; }

    AppMono<RadialMandalaIcon> RadialMandalaIcon { get; }
}

public sealed partial class AppPrefabRepo
{
    [AutoInstall]
    public AppMono<RadialMandala> RadialMandala { get; set; }

    [AutoInstall]
    public AppMono<RadialMandalaRing> RadialMandalaRing { get; set; }

    [AutoInstall]
    public AppMono<RadialMandalaIcon> RadialMandalaIcon { get; set; }
}
