namespace Vexar.Core.Map;

/// <summary>How a bundle went, and the playable that it leads to.</summary>
public readonly record struct OutcomeBundleApplicationResult(
    Option<ServerContentId<IPlayable>> NextPlayableId,
    Option<IPlayableOutcomeFailure> OutcomeFailure
)
{
    public static OutcomeBundleApplicationResult EmptySuccess => default;

    public bool WasSuccessful => OutcomeFailure.IsNone;

    public override string ToString() =>
        (WasSuccessful ? "success" : $"fail, fail: '{OutcomeFailure.Val}'")
        + (NextPlayableId.HasVal ? $", next: '{NextPlayableId.Val}'" : "");
}
