namespace Vexar.Core.Web;

/// <summary>Writes events to the game's log, and sends nothing.</summary>
public sealed class LogAnalyticsReporterSystem : AnalyticsReporterBase
{
    public static readonly LogAnalyticsReporterSystem Default = new();

    protected override void Send(IVexarAnalyticsEvent analyticsEvent) =>
        Log.Info(
            $"{Log.At(nameof(LogAnalyticsReporterSystem), nameof(Report))} '{analyticsEvent.GetEngineEventName()}'\n{Describe(ReadData(analyticsEvent, null))}"
        );
}
