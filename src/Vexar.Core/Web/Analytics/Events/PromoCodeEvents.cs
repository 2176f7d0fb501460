/*
 * Follows a promo code from its sending to acceptance or failure. ClaimStr is in all three events,
 * so an outcome can be matched to its start, and a failure adds its details.
 */
namespace Vexar.Core.Web;

/// <summary>A promo code was sent.</summary>
public readonly record struct PromoCodeClaimStartEvent([property: AnalyticData] Option<string> ClaimStr)
    : IVexarAnalyticsEvent
{
    public string GetEngineEventName() => "promoCodeClaimStart";

    /// <summary>
    /// An empty Option, so sending a code has no Adjust event id.
    /// </summary>
    public Option<string> GetAdjustEventId() => default;
}

/// <summary>A promo code was accepted.</summary>
public readonly record struct PromoCodeClaimCompleteEvent([property: AnalyticData] Option<string> ClaimStr)
    : IVexarAnalyticsEvent
{
    public string GetEngineEventName() => "promoCodeClaimComplete";

    public Option<string> GetAdjustEventId() => default;
}

/// <summary>A promo code could not be claimed.</summary>
public readonly record struct PromoCodeClaimFailEvent(
    [property: AnalyticData] Option<string> ClaimStr,
    [property: AnalyticData] Option<string> FailDetails
) : IVexarAnalyticsEvent
{
    public string GetEngineEventName() => "promoCodeClaimFail";

    public Option<string> GetAdjustEventId() => default;
}
