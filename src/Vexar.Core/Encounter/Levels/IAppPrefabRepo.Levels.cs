namespace Vexar.Core.App;

public partial interface IAppPrefabRepo
{
    [AutoInstall]
    AppMono<EncounterCameraRig> EncounterCameraRigDefault => Get<AppMono<EncounterCameraRig>>();

    [AutoInstall]
    AppMono<EncounterLootYank> EncounterLootYank => Get<AppMono<EncounterLootYank>>();

    [AutoInstall]
    AppMono<EncounterManaCrystalCrier> EncounterManaCrystalCrier => Get<AppMono<EncounterManaCrystalCrier>>();
}
