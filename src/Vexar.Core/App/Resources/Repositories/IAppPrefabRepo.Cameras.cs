namespace Vexar.Core.App;

public partial interface IAppPrefabRepo
{
    [AutoInstall]
    AppMono<PooledCamImpulseSource> CamImpulseSource => Get<AppMono<PooledCamImpulseSource>>();

    [AutoInstall]
    AppMono<OrbitTrefVcamRig> VcamRigOrbitTref => Get<AppMono<OrbitTrefVcamRig>>();

    [AutoInstall]
    AppMono<ActionDutchVcamRig> VcamRigActionDutch => Get<AppMono<ActionDutchVcamRig>>();

    [ManifestInstall]
    AppMono<MapCamRig> MapCamRig => Get<AppMono<MapCamRig>?>() ?? AppMono<MapCamRig>.Empty;

    [ManifestInstall]
    AppMono<AbstractEncounterCamRig> EncounterCamRig =>
        Get<AppMono<AbstractEncounterCamRig>?>() ?? AppMono<AbstractEncounterCamRig>.Empty;
}
