/*
 * Describes the end of a cast as four flags, with presets that each switch on one more flag of an
 * earlier preset. A change to HostileCancel therefore reaches all the others, and the order of
 * declaration must be kept.
 */
namespace Vexar.Core.Encounter;

/// <summary>How a cast ends: by whose choice, whether it worked, and whether it is paid for.</summary>
public readonly record struct HexEndProtocol(
    bool WasLocallyAuthorized,
    bool WasSuccessfullyCast,
    bool SpendCost,
    bool TryToMaintain
)
{
    public static readonly HexEndProtocol HostileCancel = new(false, false, false, false);
    public static readonly HexEndProtocol HostileCancelSpend = HostileCancel with { SpendCost = true };
    public static readonly HexEndProtocol LocalCancel = HostileCancel with { WasLocallyAuthorized = true };
    public static readonly HexEndProtocol LocalCancelSpend = LocalCancel with { SpendCost = true };
    /// <summary>
    /// Comes to (true, true, true, false): local and paid for from LocalCancelSpend, with success
    /// added here.
    /// </summary>
    public static readonly HexEndProtocol LocalSuccess = LocalCancelSpend with { WasSuccessfullyCast = true };
    public static readonly HexEndProtocol LocalSuccessMaintain = LocalSuccess with { TryToMaintain = true };

    public override string ToString() =>
        $"locallyAuthorized: {WasLocallyAuthorized}, spend: {SpendCost}, tryToMaintain: {TryToMaintain}";
}
