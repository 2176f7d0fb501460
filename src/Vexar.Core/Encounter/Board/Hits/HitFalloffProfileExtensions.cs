/*
 * Turns a falloff profile and a distance in rows into a damage multiplier and an evasion bonus.
 * Both rest on one table of costs per row, so a change to a figure there moves damage and evasion
 * together. The first three rows are free for the multiplier only; the evasion figure is a plain
 * rate.
 */
using System.Runtime.CompilerServices;

namespace Vexar.Core.Encounter;

/// <summary>What distance costs a hit.</summary>
public static class HitFalloffProfileExtensions
{
    private const int FreeRows = 3;

    /// <summary>
    /// Moves one step along the profiles, and the infinite one stays where it is.
    /// </summary>
    public static HitFalloffProfile GetImprovedRange(this HitFalloffProfile profile) =>
        profile switch
        {
            HitFalloffProfile.CloseRange => HitFalloffProfile.Default,
            HitFalloffProfile.Default => HitFalloffProfile.LongRange,
            HitFalloffProfile.LongRange or HitFalloffProfile.InfiniteRange => HitFalloffProfile.InfiniteRange,
            _ => Unhandled.Case(nameof(HitFalloffProfileExtensions), profile, HitFalloffProfile.Default, quoted: false),
        };

    /// <summary>The share of a hit that is left after crossing so many rows.</summary>
    public static float GetFalloffMult(this HitFalloffProfile falloff, int rowDelta) =>
        rowDelta <= FreeRows ? 1 : MathF.Max(0, 1 - falloff.GetFalloffPerRowMult() * (rowDelta - FreeRows));

    /// <summary>
    /// With CloseRange, 5 rows leave 1 - 0.25 * 2 = 0.5 of the hit, and from 7 rows on nothing is
    /// left.
    /// </summary>
    public static float GetFalloffPerRowMult(this HitFalloffProfile falloff) => CostPerRow(falloff);

    public static float GetEvasionBonusPerDist(this HitFalloffProfile falloff) => CostPerRow(falloff);

    /// <summary>
    /// The compiler fills in the calling method's name, so a report of an unknown profile names the
    /// public method that was asked.
    /// </summary>
    private static float CostPerRow(HitFalloffProfile falloff, [CallerMemberName] string operation = "") =>
        falloff switch
        {
            HitFalloffProfile.CloseRange => 0.25f,
            HitFalloffProfile.Default => 0.1f,
            HitFalloffProfile.LongRange => 0.05f,
            HitFalloffProfile.InfiniteRange => 0,
            _ => Unhandled.Case(nameof(HitFalloffProfileExtensions), falloff, 0f, operation: operation),
        };
}
