namespace Vexar.Core.Web;

/// <summary>The player was told of a failure.</summary>
public sealed class PopUpAlertFailureOccurredEvent(string? alertFailure) : AnalyticsEvent("popUpAlertFailureOccurred")
{
    [AnalyticData]
    public string? AlertFailure { get; } = alertFailure;

    public override string ToString() => $"{nameof(PopUpAlertFailureOccurredEvent)} failedOp: '{AlertFailure}'";
}
