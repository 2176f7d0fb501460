/*
 * Passes each reported event to the registered secondaries, then writes its name and marked
 * properties to the log. The properties of an event type are found by reflection at its first
 * report and kept by type, so later reports only read their values. Reports share one data
 * dictionary, so they must not overlap.
 */
using System.Reflection;

namespace Vexar.Core.Web;

/// <summary>Writes events to the game's log, and sends nothing.</summary>
public class LogAnalyticsReporterSystem : IAnalyticsReporter
{
    public static readonly LogAnalyticsReporterSystem Default = new();

    private readonly Dictionary<string, object?> _reportingData = [];
    private readonly Dictionary<Type, RelevantEventData[]> _relevantFieldsForAnalyticEvents = [];
    private readonly List<ISecondaryAnalytics> _secondaryAnalytics = [];

    public void Report(IVexarAnalyticsEvent analyticsEvent)
    {
        // A secondary must not register another from inside its Report, as changing the list ends
        // this enumeration with an exception.
        foreach (var secondary in _secondaryAnalytics)
            secondary.Report(analyticsEvent);

        var type = analyticsEvent.GetType();
        if (!_relevantFieldsForAnalyticEvents.TryGetValue(type, out var fields))
        {
            _relevantFieldsForAnalyticEvents[type] = fields = [
                .. AnalyticsEventData.FindFields(type).Select(field => new RelevantEventData(field.Label, field.Info)),
            ];
            // Reached only when a type is first cached, so an oversized event is not checked again
            // at each report.
            AnalyticsEventData.LogIfTooMany(type, fields.Length);
        }
        _reportingData.Clear();
        foreach (var field in fields)
            _reportingData[field.DataLabel] = AnalyticsEventData.Read(field.Info, analyticsEvent);

        Log.Info(
            $"{GetType().Name}::{nameof(Report)} '{analyticsEvent.GetEngineEventName()}'\n{AnalyticsEventData.Describe(_reportingData)}"
        );
    }

    /// <summary>
    /// Nothing filters duplicates: one added twice receives each event twice, which
    /// HasSecondaryAnalytics lets a caller check beforehand.
    /// </summary>
    public void RegisterSecondaryAnalytics(ISecondaryAnalytics secondaryAnalytics) =>
        _secondaryAnalytics.Add(secondaryAnalytics);

    public bool HasSecondaryAnalytics(ISecondaryAnalytics secondaryAnalytics) =>
        _secondaryAnalytics.Contains(secondaryAnalytics);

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
