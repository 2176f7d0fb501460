/*
 * Names the feelings a tooltip can have, maps each to a palette colour or an opposite, and holds
 * the shared fallback for enum values that a switch does not know.
 */
namespace Vexar.Core.Ui;

/// <summary>The feeling that colours a tooltip.</summary>
public enum TooltipVibe
{
    /// <summary>
    /// First, and so the value of any feeling that is left unset.
    /// </summary>
    Neutral,
    Happy,
    Scary,
    Warning,
}

/// <summary>The colours and the opposites of feelings.</summary>
public static class TooltipVibeUtil
{
    public static Color VibeToColor(this TooltipVibe vibe) =>
        vibe switch
        {
            TooltipVibe.Neutral => Palette.White,
            TooltipVibe.Happy => Palette.HappyGreen,
            TooltipVibe.Scary => Palette.ScaryRed,
            TooltipVibe.Warning => Palette.WarningYellow,
            _ => Unhandled("TooltipVibeUtil:VibeToColor", vibe, new Color(1, 0, 1, 1)),
        };

    /// <summary>
    /// Not reversible for Warning, which becomes Neutral and stays so when inverted again.
    /// </summary>
    public static TooltipVibe Invert(this TooltipVibe vibe) =>
        vibe switch
        {
            TooltipVibe.Happy => TooltipVibe.Scary,
            TooltipVibe.Scary => TooltipVibe.Happy,
            TooltipVibe.Neutral or TooltipVibe.Warning => TooltipVibe.Neutral,
            _ => Unhandled("TooltipVibeUtil::Invert", vibe, TooltipVibe.Neutral),
        };

    /// <summary>
    /// Logs and carries on with the caller's fallback instead of throwing, so a bad value still
    /// yields something to show.
    /// </summary>
    internal static T Unhandled<T>(string operation, Enum value, T fallback)
    {
        Log.Error($"{operation} could not handle {value.GetType().Name} '{value}'");
        return fallback;
    }
}
