/*
 * Answers three separate questions about one contact and merges the answers of several rules into
 * flags that the caller owns. Merging only ORs, so a flag that is already true stays true and the
 * order of the rules does not matter.
 */
namespace Vexar.Core.Encounter;

/// <summary>What a delivery does when it touches something. The answers of several rules add up.</summary>
public readonly record struct DeliveryHandleProtocol(bool TrackHit, bool ApplyPayload, bool EndImmediately)
{
    public static readonly DeliveryHandleProtocol TrackHitApplyPayload = new(true, true, false);
    public static readonly DeliveryHandleProtocol DontTrackApplyPayload = new(false, true, false);
    public static readonly DeliveryHandleProtocol Ignore = new(false, false, false);

    /// <summary>
    /// Compares the three flags by value, so a default instance counts as ignored too.
    /// </summary>
    public bool IsIgnored => this == Ignore;

    public void GetTrackHitProtocol(ref bool trackHit) => trackHit |= TrackHit;

    /// <summary>
    /// The refs put payload before tracking, unlike the constructor; all are bools, so the compiler
    /// will not catch a swap.
    /// </summary>
    public void GetProtocol(ref bool applyPayload, ref bool trackHit, ref bool endImmediately)
    {
        applyPayload |= ApplyPayload;
        trackHit |= TrackHit;
        endImmediately |= EndImmediately;
    }

    public override string ToString() =>
        IsIgnored
            ? "none"
            : (TrackHit ? nameof(TrackHit) : "")
                + (ApplyPayload ? nameof(ApplyPayload) : "")
                + (EndImmediately ? nameof(EndImmediately) : "");
}
