/*
 * Bundles the choices made before a hit is resolved, with presets for the common cases. The later
 * presets copy earlier ones through "with", so they must stay below them: static fields are
 * initialised from top to bottom.
 */
namespace Vexar.Core.Encounter;

/// <summary>How a hit is to be resolved: its reach, its intent, and the protections that it passes by.</summary>
public record struct HitConfig(
    HitFalloffProfile Falloff,
    bool IsHostile,
    bool IgnoreArmor,
    bool IgnoreBlock,
    bool IgnoreDodge,
    bool IgnoreWard,
    bool IgnoreEvasion,
    HitCritConfig CritBase
)
{
    public static readonly HitConfig DefaultFriendly = new(
        HitFalloffProfile.InfiniteRange,
        IsHostile: false,
        IgnoreArmor: true,
        IgnoreBlock: true,
        IgnoreDodge: true,
        IgnoreWard: true,
        IgnoreEvasion: true,
        HitCritConfig.Ignored
    );
    /// <summary>
    /// Fields not named here are zero: Default falloff and no protection ignored. CritBase must be
    /// set, since a zeroed one would allow crits with a multiplier of 0.
    /// </summary>
    public static readonly HitConfig DefaultHostile = new() { IsHostile = true, CritBase = HitCritConfig.DefaultAllow };
    public static readonly HitConfig HostileNoCrit = DefaultHostile with { CritBase = HitCritConfig.Ignored };
    /// <summary>
    /// Built on the friendly preset, so it also keeps infinite range and ignored crits.
    /// </summary>
    public static readonly HitConfig HostileUnavoidable = DefaultFriendly with { IsHostile = true };

    public override readonly string ToString() =>
        $"{Falloff} {(IsHostile ? "hostile" : "friendly")}"
        + (IgnoreArmor ? " ignores_armor" : "")
        + (IgnoreBlock ? " ignores_block" : "")
        + (IgnoreDodge ? " ignores_dodge" : "")
        + (IgnoreWard ? " ignores_ward" : "")
        + (IgnoreEvasion ? " ignores_evasion" : "");
}
