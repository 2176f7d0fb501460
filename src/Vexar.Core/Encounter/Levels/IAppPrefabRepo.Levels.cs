namespace Vexar.Core.App;

public partial interface IAppPrefabRepo
{
    [AutoInstall]
    AppMono<EncounterCameraRig> EncounterCameraRigDefault => Get<AppMono<EncounterCameraRig>>();

    /// <summary>A player of one layer of the weather's background sounds.</summary>
    [AutoInstall]
    AppMono<AmbientLayerAudioPlayer> AmbientLayerLevelAudioPlayer => Get<AppMono<AmbientLayerAudioPlayer>>();

    [AutoInstall]
    AppMono<EncounterLootYank> EncounterLootYank => Get<AppMono<EncounterLootYank>>();

    [AutoInstall]
    AppMono<EncounterManaCrystalCrier> EncounterManaCrystalCrier => Get<AppMono<EncounterManaCrystalCrier>>();
}
