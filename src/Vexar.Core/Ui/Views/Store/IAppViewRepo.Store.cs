namespace Vexar.Core.App;

public partial interface IAppViewRepo
{
    [AutoInstall]
    PopUpInspectStoreBundleViewController PopUpInspectStoreBundle => Get<PopUpInspectStoreBundleViewController>();

    [AutoInstall]
    PlayerStoreViewController PlayerStore => Get<PlayerStoreViewController>();
}
