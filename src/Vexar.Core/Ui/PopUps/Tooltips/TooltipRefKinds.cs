namespace Vexar.Core.Ui;

/// <summary>Tooltips as shared records hold them, turned into the game's own.</summary>
public static class TooltipRefKinds
{
    /// <summary>The game's tooltips among these. One of a class the game lacks has nothing to show, and is left out.</summary>
    public static Option<TooltipRef[]> AsTooltipRefs(this Option<ITooltipRefKind[]> kinds) =>
        kinds.HasValOut(out var array) ? (array as TooltipRef[] ?? [.. array.OfType<TooltipRef>()]).Some() : default;
}
