/*
 * Passes a reported event first to the registered secondary reporters and then to the subclass's
 * own Send. A subclass can turn the event into labelled values with ReadData, which finds a type's
 * marked properties by reflection and caches them. The cache and the one result dictionary are
 * plain shared fields without a lock, so calls must not overlap.
 */
using System.Reflection;

namespace Vexar.Core.Web;

/// <summary>Serves the secondary reporters, and reads an event's marked properties.</summary>
public abstract class AnalyticsReporterBase : IAnalyticsReporter
{
    private const int MostDataPoints = 10;

    private readonly List<ISecondaryAnalytics> _secondaryAnalytics = [];
    private readonly Dictionary<string, object?> _reportingData = [];
    /// <summary>
    /// Keyed by the event's runtime type, so the reflection in FindFields runs once per type and
    /// later events only have their values read.
    /// </summary>
    private readonly Dictionary<Type, RelevantEventData[]> _relevantFieldsForAnalyticEvents = [];

    public void Report(IVexarAnalyticsEvent analyticsEvent)
    {
        // Delivery follows the order of registration. A secondary must not register another from
        // inside its Report, as changing the list makes this loop throw.
        foreach (var secondary in _secondaryAnalytics)
            secondary.Report(analyticsEvent);
        Send(analyticsEvent);
    }

    public void RegisterSecondaryAnalytics(ISecondaryAnalytics secondaryAnalytics) =>
        _secondaryAnalytics.Add(secondaryAnalytics);

    public bool HasSecondaryAnalytics(ISecondaryAnalytics secondaryAnalytics) =>
        _secondaryAnalytics.Contains(secondaryAnalytics);

    protected abstract void Send(IVexarAnalyticsEvent analyticsEvent);

    /// <summary>The result is refilled by the next call.</summary>
    protected IReadOnlyDictionary<string, object?> ReadData(IVexarAnalyticsEvent analyticsEvent, string? absent)
    {
        var type = analyticsEvent.GetType();
        if (!_relevantFieldsForAnalyticEvents.TryGetValue(type, out var fields))
        {
            _relevantFieldsForAnalyticEvents[type] = fields = [.. FindFields(type)];
            // Checked only when a type is first read, so the error is logged once per type: 11
            // fields log it, 10 do not.
            if (fields.Length > MostDataPoints)
                Log.Error($"event {type.Name} has >{MostDataPoints} ({fields.Length}) data points");
        }

        // Labels of the previous event's type would otherwise stay in the shared dictionary and go
        // out with this one.
        _reportingData.Clear();
        foreach (var (label, info) in fields)
            _reportingData[label] = info.GetValue(analyticsEvent) ?? absent;
        return _reportingData;
    }

    protected static string Describe(IReadOnlyDictionary<string, object?> data) =>
        string.Join(", ", data.Select(item => $"{item.Key}: '{item.Value}'"));

    // What a family of events shares comes first.
    private static IEnumerable<RelevantEventData> FindFields(Type? type) =>
        type is null
            ? []
            : FindFields(type.BaseType)
                .Concat(
                    type.GetProperties(
                            BindingFlags.Instance
                                | BindingFlags.Public
                                | BindingFlags.NonPublic
                                | BindingFlags.DeclaredOnly
                        )
                        .Where(ReflectionMore.Has<AnalyticData>)
                        .InDeclarationOrder()
                        .Select(property => new RelevantEventData(property.Name.ToSnakeCase(), property))
                );

    private readonly record struct RelevantEventData(string DataLabel, PropertyInfo Info);
}
