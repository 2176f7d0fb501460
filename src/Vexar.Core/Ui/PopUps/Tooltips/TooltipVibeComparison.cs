namespace Vexar.Core.Ui;

/// <summary>The feeling to show when one tooltip is set against another.</summary>
public readonly record struct TooltipVibeComparison(TooltipVibe LocalVibe, TooltipVibe OtherVibe)
{
    public TooltipVibe CompareVibe { get; } =
        LocalVibe is TooltipVibe.Neutral or TooltipVibe.Happy
            ? OtherVibe
            : TooltipVibeUtil.Unhandled(nameof(TooltipVibeComparison), LocalVibe, LocalVibe);
}
