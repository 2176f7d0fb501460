namespace Vexar.Core.App;

public partial interface IAppDataRepo
{
    VexarMapPullManifest MapPullManifest => Get<VexarMapPullManifest>();
    VexarMapTileSettings MapTileNormalDetail => Get<VexarMapTileSettings>();
    VexarMapTileSettings MapTileHighDetail => Get<VexarMapTileSettings>();
}
