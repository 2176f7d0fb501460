/*
 * Adds the item celebration's spoke to the widget repo, read-only through the interface and
 * settable on the class.
 */
namespace Vexar.Core.App;

public partial interface IAppWidgetRepo
{
    AppMono<PopUpItemCelebrationSpokeWidget> PopUpItemCelebrationSpoke { get; }
}

public sealed partial class AppWidgetRepo
{
    [AutoInstall(Folders.Widget)]
    public AppMono<PopUpItemCelebrationSpokeWidget> PopUpItemCelebrationSpoke { get; set; }
}
