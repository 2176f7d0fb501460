namespace Vexar.Core.App;

public partial interface IAppWidgetRepo
{
    AppMono<ImpulseFeedbackBlockWidget> ImpulseFeedbackBlock { get; }

    AppMono<ImpulseFeedbackContentWidget> ImpulseFeedbackContentInt { get; }

    AppMono<ImpulseFeedbackContentWidget> ImpulseFeedbackContentString { get; }
}

public sealed partial class AppWidgetRepo
{
    [AutoInstall]
    public AppMono<ImpulseFeedbackBlockWidget> ImpulseFeedbackBlock { get; set; }

    [AutoInstall]
    public AppMono<ImpulseFeedbackContentWidget> ImpulseFeedbackContentInt { get; set; }

    [AutoInstall]
    public AppMono<ImpulseFeedbackContentWidget> ImpulseFeedbackContentString { get; set; }
}
