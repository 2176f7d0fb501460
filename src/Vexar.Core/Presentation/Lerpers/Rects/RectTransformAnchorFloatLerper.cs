namespace Vexar.Core.Presentation;

/// <summary>Glides between two stored sets of anchors.</summary>
[UniversalEditorIcon(EditorIcon.VexarLerper, false)]
public sealed class RectTransformAnchorFloatLerper : FloatLerper
{
    public override float GetLerpedValue(float from, float to, float p) => Maths.Mix(from, to, p);

    [BakeLocal]
    internal UiTransform _rect = null!;

    internal Vector2 _zeroMinAnchors;
    internal Vector2 _zeroMaxAnchors;
    internal Vector2 _oneMinAnchors;
    internal Vector2 _oneMaxAnchors;

    // The value as refreshed, which may lie outside 0..1 where the anchors do not.
    [NotCopied]
    private float _intermediaryValue;

    public override float Value => _intermediaryValue;

    public override void RefreshForValue(float value)
    {
        base.RefreshForValue(value);
        _rect.AnchorMin = Vector2.Mix(_zeroMinAnchors, _oneMinAnchors, value);
        _rect.AnchorMax = Vector2.Mix(_zeroMaxAnchors, _oneMaxAnchors, value);
        _intermediaryValue = value;
    }
}
