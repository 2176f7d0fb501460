/*
 * Names the animator triggers as AnimTrigKey values, each hashed once when this class is
 * initialised and then usable as text or as an int. Some texts also name a state, such as "die"
 * and "react_hit_light"; the separate key types keep a trigger from being passed where a state key
 * is asked for.
 */
namespace Vexar.Core.App;

/// <summary>The animator triggers that the game fires.</summary>
public static class AnimTrig
{
    public static readonly AnimTrigKey Enter = new("enter");
    public static readonly AnimTrigKey Exit = new("exit");
    public static readonly AnimTrigKey Die = new("die");
    public static readonly AnimTrigKey Interact = new("interact");
    public static readonly AnimTrigKey MoveBegin = new("on_move_begin");
    public static readonly AnimTrigKey MoveEnd = new("on_move_end");
    public static readonly AnimTrigKey ReactHitLight = new("react_hit_light");
    public static readonly AnimTrigKey ReactHitHeavy = new("react_hit_heavy");
    public static readonly AnimTrigKey InteractSuccess = new("interact_success");
    public static readonly AnimTrigKey InteractFail = new("interact_fail");
    public static readonly AnimTrigKey InteractCancel = new("interact_cancel");
    public static readonly AnimTrigKey InteractNudge = new("interact_nudge");
    /// <summary>
    /// The text, not the field's name, is what gets hashed, so the field can be renamed freely
    /// while "on_cast_failed" has to stay as the animator knows it.
    /// </summary>
    public static readonly AnimTrigKey ObsoleteCastFail = new("on_cast_failed");
    public static readonly AnimTrigKey ObsoleteCastSuccess = new("on_cast_end");
    public static readonly AnimTrigKey EmoteEnd = new("emote_stop");
    public static readonly AnimTrigKey JackIdle = new("idle");
    public static readonly AnimTrigKey JackAwake = new("on_emote_awake_0");
    public static readonly AnimTrigKey JackTalkAlt0 = new("talk_alt0");
    public static readonly AnimTrigKey JackPointLeft = new("point_left");
    public static readonly AnimTrigKey JackLightLaughAlt0 = new("light_laugh_alt0");
}
