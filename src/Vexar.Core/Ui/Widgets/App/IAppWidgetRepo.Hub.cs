namespace Vexar.Core.App;

public partial interface IAppWidgetRepo
{
    [AutoInstall]
    AppMono<PopUpEyeNavigationHubOptionWidget> PopUpEyeNavigationHubOption =>
        Get<AppMono<PopUpEyeNavigationHubOptionWidget>>();
}
