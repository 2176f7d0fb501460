/*
 * Builds trigger names in two steps, the lowered text first and then "on_" before it, so a caller
 * that holds only the text gets the same trigger.
 */
namespace Vexar.Core.App;

/// <summary>Names the triggers of casts and emotes.</summary>
public static class AnimExtensions
{
    /// <summary>
    /// Lowered by the invariant culture, so the machine's language cannot change the name.
    /// </summary>
    public static string GetTextForHex(this HexAnimationType kind, int index) =>
        $"hex_{kind}_{index}".ToLowerInvariant();

    public static AnimTrigKey GetTrigForHex(this HexAnimationType kind, int index) =>
        GetTrigForHex(kind.GetTextForHex(index));

    public static AnimTrigKey GetTrigForHex(string text) => new("on_" + text);

    public static string GetTextForEmote(this EmoteAnimationType kind, int index) =>
        $"emote_{kind}_{index}".ToLowerInvariant();

    public static AnimTrigKey GetTrigForEmote(this EmoteAnimationType kind, int index) =>
        GetTrigForEmote(kind.GetTextForEmote(index));

    public static AnimTrigKey GetTrigForEmote(string text) => new("on_" + text);
}
