/*
 * Holds the typed keys for the values of a single hex, as opposed to those of a pawn. The first
 * use of a key runs the static constructor, which registers the class with AllHexStats. That
 * registry is separate from AllStats, so labels may coincide between the two, and its factory
 * accepts only IHexStatKey types.
 */
namespace Vexar.Core.Encounter;

/// <summary>The stats that a hex carries.</summary>
public static class HexStat
{
    static HexStat() => AllHexStats.Registry.Define(typeof(HexStat));

    public static HexStatKey<MultiplierStatValue> PowerMulti { get; private set; }
    public static HexStatKey<FloatStatValue> CastPrimeTime { get; private set; }
    public static HexStatKey<FloatStatValue> ChargeTime { get; private set; }
    public static HexStatKey<MultiplierStatValue> ChargePassiveInMulti { get; private set; }
    public static HexStatKey<MultiplierStatValue> ChargeInMulti { get; private set; }
    public static HexStatKey<IntStatValue> ChargeMax { get; private set; }
    public static HexStatKey<IntStatValue> PrimeManaCost { get; private set; }
    public static HexStatKey<IntStatValue> Difficulty { get; private set; }
    public static HexStatKey<MultiplierStatValue> PerfectTimingGraceMulti { get; private set; }
}
