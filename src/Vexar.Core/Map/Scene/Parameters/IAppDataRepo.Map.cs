/*
 * Adds the map's data assets to the app's data repository; MapMasterParams.From picks one of the
 * two tile settings by the configured detail.
 */
namespace Vexar.Core.App;

public partial interface IAppDataRepo
{
    VexarMapPullManifest MapPullManifest { get; }

    VexarMapTileSettings MapTileNormalDetail { get; }

    VexarMapTileSettings MapTileHighDetail { get; }
}

public sealed partial class AppDataRepo
{
    public VexarMapPullManifest MapPullManifest { get; set; } = null!;

    public VexarMapTileSettings MapTileNormalDetail { get; set; } = null!;

    public VexarMapTileSettings MapTileHighDetail { get; set; } = null!;
}
