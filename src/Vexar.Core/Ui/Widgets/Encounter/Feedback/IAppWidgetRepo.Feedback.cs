/*
 * Adds the impulse feedback widgets to the widget repository, read-only through the interface. The
 * number and text contents share one widget type, so only the property chosen tells their assets
 * apart.
 */
namespace Vexar.Core.App;

public partial interface IAppWidgetRepo
{
    AppMono<ImpulseFeedbackBlockWidget> ImpulseFeedbackBlock { get; }

    AppMono<ImpulseFeedbackContentWidget> ImpulseFeedbackContentInt { get; }

    AppMono<ImpulseFeedbackContentWidget> ImpulseFeedbackContentString { get; }
}

public sealed partial class AppWidgetRepo
{
    [AutoInstall(Folders.Widget)]
    public AppMono<ImpulseFeedbackBlockWidget> ImpulseFeedbackBlock { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<ImpulseFeedbackContentWidget> ImpulseFeedbackContentInt { get; set; }

    [AutoInstall(Folders.Widget)]
    public AppMono<ImpulseFeedbackContentWidget> ImpulseFeedbackContentString { get; set; }
}
