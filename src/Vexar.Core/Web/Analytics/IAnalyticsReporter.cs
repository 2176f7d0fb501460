namespace Vexar.Core.Web;

/// <summary>The one door through which the game reports what players do.</summary>
[ResolvableAsStatic]
public interface IAnalyticsReporter
{
    void Report(IVexarAnalyticsEvent analyticsEvent);
    void RegisterSecondaryAnalytics(ISecondaryAnalytics secondaryAnalytics);
    bool HasSecondaryAnalytics(ISecondaryAnalytics secondaryAnalytics);
}

/// <summary>Is given every event once, at the moment it is reported.</summary>
public interface ISecondaryAnalytics
{
    void Report(IVexarAnalyticsEvent e);
}
