/*
 * Lists the handles of the two charm widgets on the repo's interface, with matching AutoInstall
 * properties on the class that fill them from the widget folder.
 */
namespace Vexar.Core.App;

public partial interface IAppWidgetRepo
{
    AppMono<ItemAnatomyExtempuiWidget> ExtempuiItemAnatomy { get; }

    AppMono<ManekiNekoExtempuiWidget> ExtempuiManekiNeko { get; }
}

public sealed partial class AppWidgetRepo
{
    [AutoInstall(Folders.Widget)]
    public AppMono<ItemAnatomyExtempuiWidget> ExtempuiItemAnatomy { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<ManekiNekoExtempuiWidget> ExtempuiManekiNeko { get; set; }
}
