namespace Vexar.Core.App;

public partial interface IAppWidgetRepo
{
    [AutoInstall]
    AppMono<ItemAnatomyExtempuiWidget> ExtempuiItemAnatomy => Get<AppMono<ItemAnatomyExtempuiWidget>>();

    [AutoInstall]
    AppMono<ManekiNekoExtempuiWidget> ExtempuiManekiNeko => Get<AppMono<ManekiNekoExtempuiWidget>>();
}
