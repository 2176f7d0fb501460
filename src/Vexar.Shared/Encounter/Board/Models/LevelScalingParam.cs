/*
 * Only carries the scaling numbers; the arithmetic is left to whoever reads them. All presets keep
 * BaseReferenceValue at 0.
 */
namespace Vexar.Core.Encounter;

/// <summary>How a stat grows with a pawn's level.</summary>
public readonly record struct LevelScalingParam(
    float AddPerLevel,
    float BaseReferenceValue,
    float MultPerBasePerLevel,
    float MultCurve
)
{
    public static readonly LevelScalingParam Default = new(0, 0, 0, 1);
    public static readonly LevelScalingParam DefaultPlayerHp = new(0, 0, 0, 1);
    public static readonly LevelScalingParam DefaultPlayerPrimaryStat = new(1, 0, 0, 1);
    public static readonly LevelScalingParam DefaultBaddyHp = new(0.725f, 0, 0.00275f, 1);
    /// <summary>
    /// The only preset whose MultCurve is not 1; only this and DefaultBaddyHp have a non-zero
    /// MultPerBasePerLevel.
    /// </summary>
    public static readonly LevelScalingParam DefaultBaddyPrimaryStat = new(1, 0, 0.02f, 1.25f);
    public static readonly LevelScalingParam DefaultBaddyLuckStat = new(1, 0, 0, 1);
}
