namespace Vexar.Core.Web;

/// <summary>The desktop's attribution service: a local log.</summary>
[Shared]
public sealed class LocalAttributionService : IAttributionService
{
    static LocalAttributionService() => EngineHost.Resetting += () => Shared.IsEnabled = false;

    /// <summary>The one that all scenes of a run share, so that it starts once.</summary>
    public static LocalAttributionService Shared { get; } = new();

    public bool IsEnabled { get; private set; }

    public void Start(AttributionConfig config) => IsEnabled = true;

    public void Track(string eventToken) => LocalEventLog.Append("attribution", eventToken);
}
