/*
 * Measures the reference rectangles on every step and writes the greatest height to the one layout
 * field that the mode names, leaving the other two alone.
 */
namespace Vexar.Core.Presentation;

/// <summary>Makes a layout element as tall as the tallest of several rectangles.</summary>
public sealed class MatchLayoutHeightToTallest : BakedBehaviour
{
    [BakeLocal]
    internal LayoutSize _layout = null!;
    internal UiTransform[] _refElements = [];
    internal LayoutLerpMode _layoutMode;

    [CallFromInspector]
    public override void Bake() => base.Bake();

    protected override void OnStep()
    {
        // Without references the layout keeps its height instead of dropping to 0.
        if (_refElements.Length == 0)
            return;

        var tallest = 0f;
        foreach (var element in _refElements)
            tallest = MathF.Max(tallest, element.Size.Y);

        // The switch is used only for the assignment in its arms, hence the discard.
        _ = _layoutMode switch
        {
            LayoutLerpMode.Min => _layout.MinHeight = tallest,
            LayoutLerpMode.Flexible => _layout.FlexibleHeight = tallest,
            LayoutLerpMode.Preferred => _layout.PreferredHeight = tallest,
            _ => Unhandled.Case(nameof(MatchLayoutHeightToTallest), _layoutMode, tallest),
        };
    }
}
