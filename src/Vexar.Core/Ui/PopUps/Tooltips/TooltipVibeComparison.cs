namespace Vexar.Core.Ui;

/// <summary>The feeling to show when one tooltip is set against another.</summary>
public readonly struct TooltipVibeComparison(TooltipVibe local, TooltipVibe other)
{
    public TooltipVibe LocalVibe { get; } = local;
    public TooltipVibe OtherVibe { get; } = other;
    public TooltipVibe CompareVibe { get; } =
        local is TooltipVibe.Neutral or TooltipVibe.Happy
            ? other
            : TooltipVibeUtil.Unhandled(nameof(TooltipVibeComparison), local, local);
}
