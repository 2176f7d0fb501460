/*
 * Holds the typed keys for the values that steer a self-playing pawn. The first use of any key
 * runs the static constructor, which hands the class to AllStats.Registry; the setters are private
 * and unused here, so filling the properties is left to that call.
 */
namespace Vexar.Core.Encounter;

/// <summary>The stats that steer a pawn which plays itself.</summary>
public static class AiStat
{
    static AiStat() => AllStats.Registry.Define(typeof(AiStat));

    public static StatKey<PreventionSetStatValue> AiEnabled { get; private set; }
    public static StatKey<PreventionSetStatValue> AiCanReposition { get; private set; }
    public static StatKey<PreventionSetStatValue> AiCanSpeakThoughts { get; private set; }
    public static StatKey<ThoughtStatValue> AiThought { get; private set; }
    public static StatKey<ThoughtExpressionsStatValue> AiThoughtExpressions { get; private set; }
    public static StatKey<FloatStatValue> CombatDetermination { get; private set; }
    public static StatKey<FloatStatValue> CombatRowPosition { get; private set; }
    public static StatKey<MultiplierStatValue> AiPauseTimeMulti { get; private set; }
}
