namespace Vexar.Core.App;

public partial interface IAppPrefabRepo
{
    [AutoInstall]
    AppMono<DozurTile> MapTile => Get<AppMono<DozurTile>>();

    [AutoInstall]
    AppMono<DozurFeatureController> MapVectorFeature => Get<AppMono<DozurFeatureController>>();
}
