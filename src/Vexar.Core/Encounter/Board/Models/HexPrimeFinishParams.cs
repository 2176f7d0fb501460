/*
 * Tells whoever ends a prime two separate things, whether to go on to maintain and whether the
 * cast succeeded, along with an extra cost that the presets leave empty.
 */
namespace Vexar.Core.Encounter;

/// <summary>How a hex's prime finished.</summary>
public readonly record struct HexPrimeFinishParams(
    bool ContinueToMaintain,
    bool WasHexCastSuccessfully,
    ImpulseCost ExtraCost
)
{
    public static readonly HexPrimeFinishParams CancelStop = new(false, false, ImpulseCost.Empty);
    public static readonly HexPrimeFinishParams FinishMaintain = new(true, true, ImpulseCost.Empty);
    public static readonly HexPrimeFinishParams FinishStop = new(false, true, ImpulseCost.Empty);
}
