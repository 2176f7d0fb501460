namespace Vexar.Core.Web;

/// <summary>The platform's game-services core, which must be started before its analytics can be had.</summary>
public interface IAnalyticsService
{
    AnalyticsServiceState State { get; }

    Task Initialize();

    /// <summary>The core's analytics service, or null when it has none to give.</summary>
    IEngineAnalytics? GetAnalytics();
}

/// <summary>The analytics service of the platform's game-services core.</summary>
public interface IEngineAnalytics
{
    /// <exception cref="ConsentCheckException">The service could not tell.</exception>
    Task<List<string>> GetRequiredConsents();

    /// <summary>The data must be read inside the call.</summary>
    void Record(string eventName, IReadOnlyDictionary<string, object?> data);
}

/// <summary>How far the analytics service has started.</summary>
public enum AnalyticsServiceState
{
    Uninitialized,
    Initializing,
    Initialized,
}

/// <summary>The analytics service could not find out which consents it needs.</summary>
public sealed class ConsentCheckException(string message) : Exception(message);
