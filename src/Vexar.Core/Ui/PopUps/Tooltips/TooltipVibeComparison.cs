/*
 * Settles the feeling for a comparison of two tooltips once, in the constructor, and keeps it
 * beside both inputs.
 */
namespace Vexar.Core.Ui;

/// <summary>The feeling to show when one tooltip is set against another.</summary>
public readonly record struct TooltipVibeComparison
{
    public readonly TooltipVibe LocalVibe;
    public readonly TooltipVibe OtherVibe;
    public readonly TooltipVibe CompareVibe;

    public TooltipVibeComparison(TooltipVibe local, TooltipVibe other)
    {
        LocalVibe = local;
        OtherVibe = other;
        // A local Scary or Warning is logged and kept, whatever the other is.
        CompareVibe = local is TooltipVibe.Neutral or TooltipVibe.Happy
            ? other
            : TooltipVibeUtil.Unhandled(nameof(TooltipVibeComparison), local, local);
    }
}
