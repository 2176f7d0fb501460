namespace Vexar.Core.Web;

/// <summary>Sends events to the analytics service. Those reported before it is ready go out ahead of the first one after.</summary>
/// <param name="service">The local log, unless the platform has a service of its own.</param>
public sealed class AnalyticsReporterSystem : AnalyticsReporterBase, ISystemHasInit
{
    private const string Name = nameof(AnalyticsReporterSystem);

    private readonly IAnalyticsService _service;
    private readonly bool _needsResolve;
    private readonly Queue<IVexarAnalyticsEvent> _pendingEvents = [];

    // Reporting does not ask after the user; the reporter is only given one to follow.
    [ResolveStatic]
    private readonly IUserPresence _userPresence = null!;

    /// <summary>A reporter among the systems, which the resolver gives the user presence.</summary>
    public AnalyticsReporterSystem(IAnalyticsService? service = null)
    {
        _service = service ?? new LocalAnalyticsService();
        _needsResolve = true;
    }

    /// <summary>A reporter of its own, before the systems exist, such as the start-up's.</summary>
    public AnalyticsReporterSystem(IUserPresence userPresence, IAnalyticsService? service = null)
    {
        _service = service ?? new LocalAnalyticsService();
        _userPresence = userPresence;
    }

    public IReadOnlyList<string> ConsentIds { get; private set; } = [];

    public void SystemInit()
    {
        if (_needsResolve)
            Resolve.Auto(this);
        InitServicesAsync();
    }

    protected override void Send(IVexarAnalyticsEvent analyticsEvent)
    {
        _pendingEvents.Enqueue(analyticsEvent);
        if (_service.State != AnalyticsServiceState.Initialized)
        {
            Log.Error($"{Name}::Report State is {_service.State} (not Initialized), enqueueing to pending events");
            return;
        }

        while (_pendingEvents.TryDequeue(out var oldest))
            Record(oldest.GetEngineEventName(), ReadData(oldest, "null"));
    }

    private void Record(string eventName, IReadOnlyDictionary<string, object?> data)
    {
        try
        {
            _service.Record(eventName, data);
        }
        catch (Exception e)
        {
            Log.Error($"{Name}::Report failed e: '{e}'!\n{eventName}... {Describe(data)}");
        }
    }

    private async void InitServicesAsync()
    {
        try
        {
            await _service.Initialize();
            ConsentIds = await _service.GetRequiredConsents();
        }
        catch (ConsentCheckException e)
        {
            Log.Exception(new VexarException($"{Name}::{nameof(InitServicesAsync)} failed", e));
        }
    }
}
