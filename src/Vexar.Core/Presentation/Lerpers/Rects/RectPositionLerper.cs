/*
 * Reads x and y straight from the rectangle, so Value also reflects moves made elsewhere.
 */
namespace Vexar.Core.Presentation;

/// <summary>Animates a rectangle's local position in its parent's plane.</summary>
[UniversalEditorIcon(EditorIcon.VexarLerper, false)]
public sealed class RectPositionLerper : Vector2Lerper
{
    public override Vector2 GetLerpedValue(Vector2 from, Vector2 to, float p) => Vector2.Mix(from, to, p);

    [BakeLocal]
    internal UiTransform _target = null!;

    public override Vector2 Value => _target.LocalPosition.AsVector2();

    public override void RefreshForValue(Vector2 value)
    {
        base.RefreshForValue(value);
        // Depth is dropped on each write: (3, 4, 5) given (6, 8) becomes (6, 8, 0).
        _target.LocalPosition = value.WithZ(0);
    }
}
