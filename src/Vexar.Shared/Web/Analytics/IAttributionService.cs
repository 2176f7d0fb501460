namespace Vexar.Core.Web;

/// <summary>What a platform must provide for installs and events to be credited to campaigns.</summary>
public interface IAttributionService
{
    bool IsEnabled { get; }

    void Start(AttributionConfig config);
    void Track(string eventToken);
}

/// <summary>How the attribution service is to run.</summary>
public readonly record struct AttributionConfig(
    string AppToken,
    bool IsProduction,
    bool LogsDebug,
    Action<string> OnLogMessage
);
