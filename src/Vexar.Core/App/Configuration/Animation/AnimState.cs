/*
 * Names the animator states as AnimStateKey values, each hashed once when this class is
 * initialised, so that later uses pass a ready int instead of hashing the text again. A key
 * converts implicitly to its name or its hash. The text decides the hash, so it has to match the
 * animator's state name exactly.
 */
namespace Vexar.Core.App;

/// <summary>The animator states that the game knows by name.</summary>
public static class AnimState
{
    /// <summary>
    /// Has the same text as AnimStrings.NoMotion, so the two have to change together.
    /// </summary>
    public static readonly AnimStateKey Empty = new("_");
    public static readonly AnimStateKey Die = new("die");
    public static readonly AnimStateKey BaseEnter = new("base_enter");
    public static readonly AnimStateKey EncounterEnter = new("encounter_enter");
    public static readonly AnimStateKey MapEnter = new("map_enter");
    public static readonly AnimStateKey BaseExit = new("base_exit");
    public static readonly AnimStateKey EncounterExit = new("encounter_exit");
    public static readonly AnimStateKey MapExit = new("map_exit");
    public static readonly AnimStateKey ReactHitLight = new("react_hit_light");
    public static readonly AnimStateKey ReactHitHeavy = new("react_hit_heavy");
    public static readonly AnimStateKey BaseIdle = new("base_idle");
    public static readonly AnimStateKey EncounterIdle = new("encounter_idle");
    public static readonly AnimStateKey MapIdle = new("map_idle");
    public static readonly AnimStateKey BaseMove = new("base_move");
    public static readonly AnimStateKey EncounterMove = new("encounter_move");
    public static readonly AnimStateKey MapMove = new("map_move");
}
