namespace Vexar.Core.App;

/// <summary>
/// The materials of the material repository, each under the name of the property that it fills.
/// A slot left empty installs the empty resource.
/// </summary>
public class CommonMaterialManifest : DataAsset, IResourceManifest
{
    [AppManifestResource]
    public AssetReference<Material> DefaultWallpaperMat = new("");

    [AppManifestResource]
    public AssetReference<Material> UiSkyboxCelebrateItem = new("");

    [AppManifestResource]
    public AssetReference<Material> OverlayWard = new("");

    [AppManifestResource]
    public AssetReference<Material> OverlayStagedBurn = new("");

    [AppManifestResource]
    public AssetReference<Material> OverlayStagedFreeze = new("");

    [AppManifestResource]
    public AssetReference<Material> OverlayStagedFreezeCrystal = new("");

    [AppManifestResource]
    public AssetReference<Material> OverlayStagedPoison = new("");

    [AppManifestResource]
    public AssetReference<Material> OverlayStagedShock = new("");

    [AppManifestResource]
    public AssetReference<Material> OverlayGhostRevive = new("");
}
