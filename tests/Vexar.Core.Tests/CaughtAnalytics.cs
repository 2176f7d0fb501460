namespace Vexar.Core.Tests;

/// <summary>Lets a test hear the analytics events of one kind that the game reports.</summary>
internal static class CaughtAnalytics
{
    /// <summary>Hands every reported event of <typeparamref name="TEvent"/> to <paramref name="heard"/>.</summary>
    public static void Catch<TEvent>(this IAnalyticsReporter reporter, Action<TEvent> heard)
        where TEvent : IVexarAnalyticsEvent =>
        reporter.RegisterSecondaryAnalytics(
            Stub.Of<ISecondaryAnalytics>(
                (
                    "Report",
                    (IVexarAnalyticsEvent e) =>
                    {
                        if (e is TEvent caught)
                            heard(caught);
                    }
                )
            )
        );
}
