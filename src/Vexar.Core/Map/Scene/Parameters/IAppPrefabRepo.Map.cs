/*
 * Adds the map's tile and vector feature prefabs to the prefab repository; MapMasterParams.From
 * takes only their ids.
 */
namespace Vexar.Core.App;

public partial interface IAppPrefabRepo
{
    AppMono<DozurTile> MapTile { get; }

    AppMono<DozurFeatureController> MapVectorFeature { get; }
}

public sealed partial class AppPrefabRepo
{
    [AutoInstall]
    public AppMono<DozurTile> MapTile { get; set; }

    [AutoInstall]
    public AppMono<DozurFeatureController> MapVectorFeature { get; set; }
}
