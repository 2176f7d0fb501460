/*
 * Carries the text of a failure shown to the player, for the reporters to read.
 */
namespace Vexar.Core.Web;

/// <summary>The player was told of a failure.</summary>
public readonly record struct PopUpAlertFailureOccurredEvent([property: AnalyticData] Option<string> AlertFailure)
    : IVexarAnalyticsEvent
{
    public string GetEngineEventName() => "popUpAlertFailureOccurred";

    public Option<string> GetAdjustEventId() => default;

    /// <summary>
    /// An absent failure prints as failedOp: '', since ValOr(null) gives null and interpolation
    /// writes null as nothing.
    /// </summary>
    public override string ToString() =>
        $"{nameof(PopUpAlertFailureOccurredEvent)} failedOp: '{AlertFailure.ValOr(null)}'";
}
