namespace Vexar.Core.App;

public partial interface IAppPrefabRepo
{
    AppMono<EncounterCameraRig> EncounterCameraRigDefault { get; }

    /// <summary>A player of one layer of the weather's background sounds.</summary>
    AppMono<AmbientLayerAudioPlayer> AmbientLayerLevelAudioPlayer { get; }

    AppMono<EncounterLootYank> EncounterLootYank { get; }

    AppMono<EncounterManaCrystalCrier> EncounterManaCrystalCrier { get; }

    /// <summary>The lines that point a mana crystal out across the board.</summary>
    AppMono<ManaMarker> ManaMarker { get; }
}

public sealed partial class AppPrefabRepo
{
    [AutoInstall]
    public AppMono<EncounterCameraRig> EncounterCameraRigDefault { get; set; }

    [AutoInstall]
    public AppMono<AmbientLayerAudioPlayer> AmbientLayerLevelAudioPlayer { get; set; }

    [AutoInstall]
    public AppMono<EncounterLootYank> EncounterLootYank { get; set; }

    [AutoInstall]
    public AppMono<EncounterManaCrystalCrier> EncounterManaCrystalCrier { get; set; }

    [AutoInstall]
    public AppMono<ManaMarker> ManaMarker { get; set; }
}
