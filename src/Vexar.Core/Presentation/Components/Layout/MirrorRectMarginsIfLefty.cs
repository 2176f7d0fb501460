/*
 * Hands the rectangle's offsets to the base class, which stores them with their mirror and writes
 * back the pair for the chosen hand.
 */
namespace Vexar.Core.Presentation;

/// <summary>Swaps a rectangle's left and right margins for a left-handed player.</summary>
[UniversalEditorIcon(EditorIcon.UiLefty, false)]
public sealed class MirrorRectMarginsIfLefty : HandednessMirror<(Vector2 Min, Vector2 Max)>
{
    [BakeLocal]
    internal UiTransform _t = null!;

    protected override (Vector2 Min, Vector2 Max) Values
    {
        get => (_t.OffsetMin, _t.OffsetMax);
        set => _t.SetOffsets(value.Min, value.Max);
    }

    /// <summary>
    /// Horizontal offsets swap and change sign: -30 on the right and 10 on the left become -10 and
    /// 30.
    /// </summary>
    protected override (Vector2 Min, Vector2 Max) Mirror(
        (Vector2 Min, Vector2 Max) layout,
        (Vector2 Min, Vector2 Max) _
    ) => (new(-layout.Max.X, layout.Min.Y), new(-layout.Min.X, layout.Max.Y));
}
