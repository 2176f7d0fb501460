namespace Vexar.Core.Web;

/// <summary>What a platform must provide for events to be recorded.</summary>
public interface IAnalyticsService
{
    AnalyticsServiceState State { get; }

    Task Initialize();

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
