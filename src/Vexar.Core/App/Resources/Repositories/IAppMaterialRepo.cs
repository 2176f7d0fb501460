namespace Vexar.Core.App;

/// <summary>The named materials: wallpapers and the overlays of pawns.</summary>
public partial interface IAppMaterialRepo : IAppResourceRepoModule
{
    [ManifestInstall]
    AppMaterial DefaultWallpaperMat => Get<AppMaterial>();

    [ManifestInstall]
    AppMaterial UiSkyboxCelebrateItem => Get<AppMaterial>();

    [ManifestInstall]
    AppMaterial OverlayWard => Get<AppMaterial>();

    [ManifestInstall]
    AppMaterial OverlayStagedBurn => Get<AppMaterial>();

    [ManifestInstall]
    AppMaterial OverlayStagedFreeze => Get<AppMaterial>();

    [ManifestInstall]
    AppMaterial OverlayStagedFreezeCrystal => Get<AppMaterial>();

    [ManifestInstall]
    AppMaterial OverlayStagedPoison => Get<AppMaterial>();

    [ManifestInstall]
    AppMaterial OverlayStagedShock => Get<AppMaterial>();

    [ManifestInstall]
    AppMaterial OverlayGhostRevive => Get<AppMaterial>();
}

/// <summary>Holds what the installers put into <see cref="IAppMaterialRepo"/>.</summary>
public sealed class AppMaterialRepo : AppResourceRepoModule<IAppMaterialRepo>, IAppMaterialRepo;
