namespace Vexar.Core.App;

public partial interface IAppPrefabRepo
{
    [AutoInstall]
    AppMono<EnvHorizonRig> EnvHorizonRig => Get<AppMono<EnvHorizonRig>>();

    [AutoInstall]
    AppMono<EnvHorizonPlanetRig> EnvHorizonPlanetRig => Get<AppMono<EnvHorizonPlanetRig>>();
}
