/*
 * Offers five camera prefabs by name. The first three are marked AutoInstall and have no
 * initialiser, while the map and encounter rigs are marked ManifestInstall and start as Empty.
 */
namespace Vexar.Core.App;

public partial interface IAppPrefabRepo
{
    AppMono<PooledCamImpulseSource> CamImpulseSource { get; }

    AppMono<OrbitTrefVcamRig> VcamRigOrbitTref { get; }

    AppMono<ActionDutchVcamRig> VcamRigActionDutch { get; }

    AppMono<MapCamRig> MapCamRig { get; }

    AppMono<AbstractEncounterCamRig> EncounterCamRig { get; }
}

public sealed partial class AppPrefabRepo
{
    [AutoInstall]
    public AppMono<PooledCamImpulseSource> CamImpulseSource { get; set; }

    [AutoInstall]
    public AppMono<OrbitTrefVcamRig> VcamRigOrbitTref { get; set; }

    [AutoInstall]
    public AppMono<ActionDutchVcamRig> VcamRigActionDutch { get; set; }

    /// <summary>
    /// The property shares its name with a type; inside the angle brackets C# looks up only types,
    /// so MapCamRig there means the type.
    /// </summary>
    [ManifestInstall]
    public AppMono<MapCamRig> MapCamRig { get; set; } = AppMono<MapCamRig>.Empty;

    [ManifestInstall]
    public AppMono<AbstractEncounterCamRig> EncounterCamRig { get; set; } = AppMono<AbstractEncounterCamRig>.Empty;
}
