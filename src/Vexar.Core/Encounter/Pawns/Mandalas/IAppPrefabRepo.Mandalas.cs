namespace Vexar.Core.App;

public partial interface IAppPrefabRepo
{
    [AutoInstall]
    AppMono<RadialMandala> RadialMandala => Get<AppMono<RadialMandala>>();

    [AutoInstall]
    AppMono<RadialMandalaRing> RadialMandalaRing => Get<AppMono<RadialMandalaRing>>();

    [AutoInstall]
    AppMono<RadialMandalaIcon> RadialMandalaIcon => Get<AppMono<RadialMandalaIcon>>();
}
