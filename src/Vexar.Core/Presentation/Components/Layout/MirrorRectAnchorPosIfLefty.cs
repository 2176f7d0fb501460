namespace Vexar.Core.Presentation;

/// <summary>Pins a rectangle to the other side of its parent for a left-handed player.</summary>
[UniversalEditorIcon(EditorIcon.UiLefty, false)]
public sealed class MirrorRectAnchorPosIfLefty
    : HandednessMirror<(Vector2 Position, Vector2 Min, Vector2 Max, Vector2 Pivot)>
{
    [BakeLocal]
    internal UiTransform _t = null!;

    protected override (Vector2 Position, Vector2 Min, Vector2 Max, Vector2 Pivot) Values
    {
        get => (_t.AnchoredPosition, _t.AnchorMin, _t.AnchorMax, _t.Pivot);
        set => (_t.AnchoredPosition, _t.AnchorMin, _t.AnchorMax, _t.Pivot) = value;
    }

    // The pivot changes sides too, or a rectangle pinned by its edge would leave the screen.
    protected override (Vector2 Position, Vector2 Min, Vector2 Max, Vector2 Pivot) Mirror(
        (Vector2 Position, Vector2 Min, Vector2 Max, Vector2 Pivot) layout,
        (Vector2 Position, Vector2 Min, Vector2 Max, Vector2 Pivot) _
    ) =>
        (
            new(-layout.Position.X, layout.Position.Y),
            new(1 - layout.Max.X, layout.Min.Y),
            new(1 - layout.Min.X, layout.Max.Y),
            new(1 - layout.Pivot.X, layout.Pivot.Y)
        );
}
