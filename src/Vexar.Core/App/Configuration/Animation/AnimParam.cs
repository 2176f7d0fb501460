/*
 * Keeps the animator's parameter names as keys typed by the value they take, each hashed once as
 * the class is initialised; changing a string changes its hash too, so whatever finds the
 * parameter by either must change with it.
 */
namespace Vexar.Core.App;

/// <summary>The animator parameters that the game sets.</summary>
public static class AnimParam
{
    public static readonly AnimFloatKey Rand = new("rand");
    public static readonly AnimBoolKey IsInMap = new("is_in_map");
    public static readonly AnimBoolKey IsInEncounter = new("is_in_encounter");
    public static readonly AnimBoolKey IsAlive = new("is_alive");
    public static readonly AnimBoolKey IsMaintaining = new("is_maintaining");
    public static readonly AnimBoolKey IsLoopingEmote = new("is_looping_emote");
    /// <summary>
    /// Two separate booleans tell a cast's outcome, so both can be false, and nothing here stops
    /// both being true.
    /// </summary>
    public static readonly AnimBoolKey IsCastSuccess = new("is_cast_success");
    public static readonly AnimBoolKey IsCastFail = new("is_cast_fail");
    public static readonly AnimFloatKey CastSpeed = new("cast_speed");
    public static readonly AnimFloatKey MoveSpeed = new("move_speed");
    public static readonly AnimFloatKey MoveDirX = new("move_direction_x");
    public static readonly AnimFloatKey MoveDirZ = new("move_direction_z");
    public static readonly AnimBoolKey IsAsleep = new("is_asleep");
}
