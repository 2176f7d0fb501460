namespace Vexar.Core.App;

public partial interface IAppWidgetRepo
{
    [AutoInstall]
    AppMono<PopUpItemCelebrationSpokeWidget> PopUpItemCelebrationSpoke =>
        Get<AppMono<PopUpItemCelebrationSpokeWidget>>();
}
