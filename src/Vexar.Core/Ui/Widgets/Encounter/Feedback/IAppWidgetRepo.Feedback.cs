namespace Vexar.Core.App;

public partial interface IAppWidgetRepo
{
    [AutoInstall]
    AppMono<ImpulseFeedbackBlockWidget> ImpulseFeedbackBlock => Get<AppMono<ImpulseFeedbackBlockWidget>>();

    [AutoInstall]
    AppMono<ImpulseFeedbackContentWidget> ImpulseFeedbackContentInt => Get<AppMono<ImpulseFeedbackContentWidget>>();

    [AutoInstall]
    AppMono<ImpulseFeedbackContentWidget> ImpulseFeedbackContentString => Get<AppMono<ImpulseFeedbackContentWidget>>();
}
