/*
 * Places the target between two reference rectangles, reading both afresh on each refresh, so
 * their movement shows only when a value is next written.
 */
namespace Vexar.Core.Presentation;

/// <summary>Glides between the places and sizes of two other rectangles, which may move meanwhile.</summary>
[UniversalEditorIcon(EditorIcon.VexarLerper, false)]
public sealed class RectTransformRectAToBLerper : FloatLerper
{
    public override float GetLerpedValue(float from, float to, float p) => Maths.Mix(from, to, p);

    [BakeLocal]
    internal UiTransform _target = null!;

    internal UiTransform _refA = null!;
    internal UiTransform _refB = null!;

    [NotCopied]
    private float _value;

    /// <summary>
    /// Returns the number last written, as it is not worked out from the target's placement; it is
    /// 0 before the first refresh.
    /// </summary>
    public override float Value => _value;

    public override void RefreshForValue(float value)
    {
        base.RefreshForValue(value);
        _value = value;
        _target.SizeDelta = Vector2.Mix(_refA.SizeDelta, _refB.SizeDelta, value);
        _target.Position = Vector3.Mix(_refA.Position, _refB.Position, value);
    }
}
