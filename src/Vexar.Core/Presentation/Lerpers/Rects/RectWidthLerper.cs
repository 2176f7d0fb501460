namespace Vexar.Core.Presentation;

/// <summary>Animates a rectangle's width.</summary>
public sealed class RectWidthLerper : FloatLerper
{
    [BakeLocal]
    internal UiTransform _target = null!;

    public override float Value => _target.Size.X * AnchorAdjustment.X;

    public override void RefreshForValue(float value) =>
        _target.SizeDelta = new Vector2(value, _target.Size.Y) * AnchorAdjustment;

    // For each axis: 1 when it is pinned, 0 when it is stretched over the parent.
    private Vector2 AnchorAdjustment => Vector2.One - (_target.AnchorMax - _target.AnchorMin);
}
