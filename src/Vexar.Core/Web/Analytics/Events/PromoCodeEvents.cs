namespace Vexar.Core.Web;

/// <summary>A promo code was sent.</summary>
public sealed class PromoCodeClaimStartEvent(string? claimStr) : AnalyticsEvent("promoCodeClaimStart")
{
    [AnalyticData]
    public string? ClaimStr { get; } = claimStr;
}

/// <summary>A promo code was accepted.</summary>
public sealed class PromoCodeClaimCompleteEvent(string? claimStr) : AnalyticsEvent("promoCodeClaimComplete")
{
    [AnalyticData]
    public string? ClaimStr { get; } = claimStr;
}

/// <summary>A promo code could not be claimed.</summary>
public sealed class PromoCodeClaimFailEvent(string? claimStr, string? failDetails)
    : AnalyticsEvent("promoCodeClaimFail")
{
    [AnalyticData]
    public string? ClaimStr { get; } = claimStr;

    [AnalyticData]
    public string? FailDetails { get; } = failDetails;
}
