/*
 * Lists the horizon's two prefabs in the repository; EnvHorizonRig gets its planet rigs from here,
 * one per planet.
 */
namespace Vexar.Core.App;

public partial interface IAppPrefabRepo
{
    AppMono<EnvHorizonRig> EnvHorizonRig { get; }

    AppMono<EnvHorizonPlanetRig> EnvHorizonPlanetRig { get; }
}

public sealed partial class AppPrefabRepo
{
    [AutoInstall]
    public AppMono<EnvHorizonRig> EnvHorizonRig { get; set; }

    [AutoInstall]
    public AppMono<EnvHorizonPlanetRig> EnvHorizonPlanetRig { get; set; }
}
