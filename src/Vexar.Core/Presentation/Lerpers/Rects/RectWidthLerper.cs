/*
 * Scales widths by how much of the parent the anchors leave uncovered, on writing and on reading
 * alike.
 */
namespace Vexar.Core.Presentation;

/// <summary>Animates a rectangle's width.</summary>
[UniversalEditorIcon(EditorIcon.VexarLerper, false)]
public sealed class RectWidthLerper : FloatLerper
{
    public override float GetLerpedValue(float from, float to, float p) => Maths.Mix(from, to, p);

    [BakeLocal]
    internal UiTransform _target = null!;

    public override float Value => _target.Size.X * GetXFromAnchorAdjustment();

    public override void RefreshForValue(float value)
    {
        base.RefreshForValue(value);
        // With x anchors at 0.5 and 0.5 the factor is 1 and a width of 200 is written whole; at 0
        // and 1 it is 0, so the width stays the parent's. The height is written back too: a pinned
        // one is kept, a stretched one gets a delta of 0.
        _target.SizeDelta = new(GetXToAnchorAdjustment() * value, _target.Size.Y * GetYAnchorAdjustment());
    }

    // For each axis: 1 when it is pinned, 0 when it is stretched over the parent.
    public float GetXFromAnchorAdjustment() => 1 - (_target.AnchorMax.X - _target.AnchorMin.X);

    public float GetXToAnchorAdjustment() => 1 - (_target.AnchorMax.X - _target.AnchorMin.X);

    public float GetYAnchorAdjustment() => 1 - (_target.AnchorMax.Y - _target.AnchorMin.Y);
}
