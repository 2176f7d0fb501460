namespace Vexar.Core.App;

public partial interface IAppViewRepo
{
    [AutoInstall]
    MapLowerPinInfoViewController MapLowerPinInfo => Get<MapLowerPinInfoViewController>();

    [AutoInstall]
    PopUpUserHeaderViewController PopUpUserHeader => Get<PopUpUserHeaderViewController>();

    [AutoInstall]
    PopUpEyeNavigationHubViewController PopUpEyeNavigationHub => Get<PopUpEyeNavigationHubViewController>();

    [AutoInstall]
    MapLowerOptionsViewController MapLowerOptions => Get<MapLowerOptionsViewController>();
}
