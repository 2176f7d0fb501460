namespace Vexar.Core.Presentation;

/// <summary>Animates a rectangle's height.</summary>
[UniversalEditorIcon(EditorIcon.VexarLerper, false)]
public sealed class RectHeightLerper : FloatLerper
{
    public override float GetLerpedValue(float from, float to, float p) => Maths.Mix(from, to, p);

    [BakeLocal]
    internal UiTransform _target = null!;

    public override float Value => _target.Size.Y;

    public override void RefreshForValue(float value)
    {
        base.RefreshForValue(value);
        _target.SizeDelta = new(_target.Size.X * GetAnchorAdjustment(), value);
    }

    /// <summary>1 for a pinned width, 0 for one that is stretched over the parent.</summary>
    public float GetAnchorAdjustment() => 1 - (_target.AnchorMax.X - _target.AnchorMin.X);
}
