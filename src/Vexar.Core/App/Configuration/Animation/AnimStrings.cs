/*
 * Keeps animator layer, motion and clip names as plain text constants, without hashes. The text
 * can differ from the matching state's: EncounterEnterClip is "spawn", while
 * AnimState.EncounterEnter is "encounter_enter".
 */
namespace Vexar.Core.App;

/// <summary>The names of animator layers, motions and clips.</summary>
public static class AnimStrings
{
    public const string MainLayer = "main";
    public const string NoMotion = "_";
    public const string ReactHitLightMotion = "react_hit_light";
    public const string ReactHitHeavyMotion = "react_hit_heavy";
    public const string EncounterEnterClip = "spawn";
    public const string DieClip = "die";
    public const string MapPrefix = "map";
    public const string EmoteIntroMotionSuffix = "intro";
}
