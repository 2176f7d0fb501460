namespace Vexar.Core.App;

/// <summary>The named materials: wallpapers and the overlays of pawns.</summary>
public partial interface IAppMaterialRepo : IAppResourceRepoModule
{
    [ManifestInstall]
    AppMaterial DefaultWallpaperMat => Get<AppMaterial?>() ?? AppMaterial.Empty;

    [ManifestInstall]
    AppMaterial UiSkyboxCelebrateItem => Get<AppMaterial?>() ?? AppMaterial.Empty;

    [ManifestInstall]
    AppMaterial OverlayWard => Get<AppMaterial?>() ?? AppMaterial.Empty;

    [ManifestInstall]
    AppMaterial OverlayStagedBurn => Get<AppMaterial?>() ?? AppMaterial.Empty;

    [ManifestInstall]
    AppMaterial OverlayStagedFreeze => Get<AppMaterial?>() ?? AppMaterial.Empty;

    [ManifestInstall]
    AppMaterial OverlayStagedFreezeCrystal => Get<AppMaterial?>() ?? AppMaterial.Empty;

    [ManifestInstall]
    AppMaterial OverlayStagedPoison => Get<AppMaterial?>() ?? AppMaterial.Empty;

    [ManifestInstall]
    AppMaterial OverlayStagedShock => Get<AppMaterial?>() ?? AppMaterial.Empty;

    [ManifestInstall]
    AppMaterial OverlayGhostRevive => Get<AppMaterial?>() ?? AppMaterial.Empty;
}

/// <summary>Holds what the installers put into <see cref="IAppMaterialRepo"/>.</summary>
public sealed class AppMaterialRepo : AppResourceRepoModule<IAppMaterialRepo>, IAppMaterialRepo;
