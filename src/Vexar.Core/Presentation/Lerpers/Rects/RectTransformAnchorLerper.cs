namespace Vexar.Core.Presentation;

/// <summary>Animates a rectangle's anchors, as minimum x and y followed by maximum x and y.</summary>
[UniversalEditorIcon(EditorIcon.VexarLerper, false)]
public sealed class RectTransformAnchorLerper : Vector4Lerper
{
    [BakeLocal]
    internal UiTransform _rect = null!;

    public override Vector4 Value => new(_rect.AnchorMin, _rect.AnchorMax.X, _rect.AnchorMax.Y);

    public override void RefreshForValue(Vector4 value)
    {
        base.RefreshForValue(value);
        (_rect.AnchorMin, _rect.AnchorMax) = (value.Xy(), value.Zw());
    }
}
