/*
 * Adds the navigation hub's option widget to the repository, as an interface getter and a matching
 * installed property.
 */
namespace Vexar.Core.App;

public partial interface IAppWidgetRepo
{
    AppMono<PopUpEyeNavigationHubOptionWidget> PopUpEyeNavigationHubOption { get; }
}

public sealed partial class AppWidgetRepo
{
    [AutoInstall(Folders.Widget)]
    public AppMono<PopUpEyeNavigationHubOptionWidget> PopUpEyeNavigationHubOption { get; set; }
}
