/*
 * Names nine materials that callers reach through a get-only interface. AppMaterialRepo declares
 * the matching properties in one partial declaration and takes on IAppMaterialRepo in another, and
 * the compiler merges the two into one class. Each property is marked ManifestInstall and starts
 * as AppMaterial.Empty, which is what a reader gets who comes before the installers.
 */
namespace Vexar.Core.App;

/// <summary>The named materials: wallpapers and the overlays of pawns.</summary>
public partial interface IAppMaterialRepo : IAppResourceRepoModule
{
    AppMaterial DefaultWallpaperMat { get; }

    AppMaterial UiSkyboxCelebrateItem { get; }

    AppMaterial OverlayWard { get; }

    AppMaterial OverlayStagedBurn { get; }

    AppMaterial OverlayStagedFreeze { get; }

    /// <summary>
    /// Freeze has two overlay materials, this one and OverlayStagedFreeze, so a change to the
    /// frozen look may touch both; burn, poison and shock have one each.
    /// </summary>
    AppMaterial OverlayStagedFreezeCrystal { get; }

    AppMaterial OverlayStagedPoison { get; }

    AppMaterial OverlayStagedShock { get; }

    AppMaterial OverlayGhostRevive { get; }
}

public partial class AppMaterialRepo
{
    [ManifestInstall]
    public AppMaterial DefaultWallpaperMat { get; set; } = AppMaterial.Empty;

    [ManifestInstall]
    public AppMaterial UiSkyboxCelebrateItem { get; set; } = AppMaterial.Empty;

    [ManifestInstall]
    public AppMaterial OverlayWard { get; set; } = AppMaterial.Empty;

    [ManifestInstall]
    public AppMaterial OverlayStagedBurn { get; set; } = AppMaterial.Empty;

    [ManifestInstall]
    public AppMaterial OverlayStagedFreeze { get; set; } = AppMaterial.Empty;

    [ManifestInstall]
    public AppMaterial OverlayStagedFreezeCrystal { get; set; } = AppMaterial.Empty;

    [ManifestInstall]
    public AppMaterial OverlayStagedPoison { get; set; } = AppMaterial.Empty;

    [ManifestInstall]
    public AppMaterial OverlayStagedShock { get; set; } = AppMaterial.Empty;

    [ManifestInstall]
    public AppMaterial OverlayGhostRevive { get; set; } = AppMaterial.Empty;
}

/// <summary>Holds what the installers put into <see cref="IAppMaterialRepo"/>.</summary>
public partial class AppMaterialRepo : IAppMaterialRepo;
