using System.Reflection;

namespace Vexar.Core.Web;

/// <summary>Sends events to the analytics service. Those reported before it is ready go out ahead of the first one after.</summary>
public class AnalyticsReporterSystem : IAnalyticsReporter, ISystemHasInit
{
    // Lines name the running class.
    private string Name => GetType().Name;

    // Reporting does not ask after the user; the reporter is only given one to follow.
    [ResolveStatic]
    private readonly IUserPresence _userPresence = null!;
    private readonly bool _needsResolve;
    private readonly Dictionary<string, object?> _reportingData = [];
    private readonly Dictionary<Type, RelevantEventData[]> _relevantFieldsForAnalyticEvents = [];
    private readonly Queue<IVexarAnalyticsEvent> _pendingEvents = [];
    private Option<IEngineAnalytics> _engineAnalyticsInstance;

    // The consents the analytics service said it requires. Nothing reads them: the game gives and refuses none itself.
    private List<string> _consentIds = [];
    private readonly List<ISecondaryAnalytics> _secondaryAnalytics = [];

    // The platform's game-services core. The desktop has none of its own, and keeps its events in a local log.
    internal IAnalyticsService _core = new LocalAnalyticsService();

    /// <summary>A reporter among the systems, which the resolver gives the user presence.</summary>
    public AnalyticsReporterSystem() => _needsResolve = true;

    /// <summary>A reporter of its own, before the systems exist, such as the start-up's.</summary>
    public AnalyticsReporterSystem(IUserPresence userPresence) => _userPresence = userPresence;

    public virtual void Report(IVexarAnalyticsEvent analyticsEvent)
    {
        foreach (var secondary in _secondaryAnalytics)
            secondary.Report(analyticsEvent);

        if (_core.State != AnalyticsServiceState.Initialized)
        {
            Log.Error($"{Name}::Report State is {_core.State} (not Initialized), enqueueing to pending events");
            _pendingEvents.Enqueue(analyticsEvent);
            return;
        }
        // The core can read as started a moment before the start-up has taken the analytics from it.
        if (!_engineAnalyticsInstance.HasValOut(out var analytics))
        {
            Log.Error($"{Name}::Report _engineAnalyticsInstance is none");
            _pendingEvents.Enqueue(analyticsEvent);
            return;
        }

        while (_pendingEvents.TryDequeue(out var oldest))
            Send(analytics, oldest);
        Send(analytics, analyticsEvent);
    }

    public virtual void RegisterSecondaryAnalytics(ISecondaryAnalytics secondaryAnalytics) =>
        _secondaryAnalytics.Add(secondaryAnalytics);

    public virtual bool HasSecondaryAnalytics(ISecondaryAnalytics secondaryAnalytics) =>
        _secondaryAnalytics.Contains(secondaryAnalytics);

    public virtual void SystemInit()
    {
        if (_needsResolve)
            Resolve.Auto(this);
        InitServicesAsync();
    }

    private void Send(IEngineAnalytics analytics, IVexarAnalyticsEvent analyticsEvent)
    {
        var eventName = analyticsEvent.GetEngineEventName();
        var type = analyticsEvent.GetType();
        if (!_relevantFieldsForAnalyticEvents.TryGetValue(type, out var fields))
        {
            _relevantFieldsForAnalyticEvents[type] = fields = [
                .. AnalyticsEventData.FindFields(type).Select(field => new RelevantEventData(field.Label, field.Info)),
            ];
            AnalyticsEventData.LogIfTooMany(type, fields.Length);
        }
        _reportingData.Clear();
        foreach (var field in fields)
            _reportingData[field.DataLabel] = AnalyticsEventData.Read(field.Info, analyticsEvent) ?? "null";

        try
        {
            analytics.Record(eventName, _reportingData);
        }
        catch (Exception e)
        {
            Log.Error($"{Name}::Report failed e: '{e}'!\n{eventName}... {AnalyticsEventData.Describe(_reportingData)}");
        }
    }

    private async void InitServicesAsync()
    {
        try
        {
            await _core.Initialize();
            _engineAnalyticsInstance = _core.GetAnalytics().Some();
            if (_engineAnalyticsInstance.HasValOut(out var analytics))
                _consentIds = await analytics.GetRequiredConsents();
        }
        catch (ConsentCheckException e)
        {
            Log.Exception(new VexarException($"{Name}::{nameof(InitServicesAsync)} failed", e));
        }
    }

    private readonly record struct RelevantEventData
    {
        public readonly string DataLabel;
        public readonly PropertyInfo Info;

        public RelevantEventData(string dataLabel, PropertyInfo info)
        {
            DataLabel = dataLabel;
            Info = info;
        }
    }
}
