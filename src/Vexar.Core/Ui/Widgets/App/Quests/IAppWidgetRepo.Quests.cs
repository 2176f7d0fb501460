namespace Vexar.Core.App;

public partial interface IAppWidgetRepo
{
    [AutoInstall]
    AppMono<QuestTrackerEntryWidget> QuestTrackerEntry => Get<AppMono<QuestTrackerEntryWidget>>();
}
