/*
 * Plays both roles of the platform's service in one object: once Initialize has run, GetAnalytics
 * hands out this same instance, whose events go to LocalEventLog under "analytics"; before that it
 * gives null.
 */
namespace Vexar.Core.Web;

/// <summary>The desktop's analytics service: a local log.</summary>
public sealed class LocalAnalyticsService : IAnalyticsService, IEngineAnalytics
{
    public AnalyticsServiceState State { get; private set; }

    public Task Initialize()
    {
        State = AnalyticsServiceState.Initialized;
        return Task.CompletedTask;
    }

    public IEngineAnalytics? GetAnalytics() => State == AnalyticsServiceState.Initialized ? this : null;

    /// <summary>
    /// The empty list means that no consent has to be asked for.
    /// </summary>
    public Task<List<string>> GetRequiredConsents() => Task.FromResult<List<string>>([]);

    public void Record(string eventName, IReadOnlyDictionary<string, object?> data) =>
        LocalEventLog.Append("analytics", eventName, data);
}
