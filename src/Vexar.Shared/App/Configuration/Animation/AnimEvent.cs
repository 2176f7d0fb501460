/*
 * Gives code one shared key for each clip event named here; the text in a key repeats its field's
 * name exactly.
 */
namespace Vexar.Core.App;

/// <summary>The clip events that the game listens for.</summary>
public static class AnimEvent
{
    public static readonly AnimClipEventKey FootStepRight = new("FootStepRight");
    public static readonly AnimClipEventKey FootStepLeft = new("FootStepLeft");
    public static readonly AnimClipEventKey PrimeIntroInit = new("PrimeIntroInit");
    public static readonly AnimClipEventKey PrimePayload = new("PrimePayload");
}
