namespace Vexar.Core.Presentation;

/// <summary>Glides between two stored rectangles, each its lower and upper corner in the rectangle's own space.</summary>
[UniversalEditorIcon(EditorIcon.VexarLerper, false)]
public sealed class RectTransformLocalPosAToBLerper : FloatLerper
{
    public override float GetLerpedValue(float from, float to, float p) => Maths.Mix(from, to, p);

    [BakeLocal]
    internal UiTransform _target = null!;

    internal Vector4 _offsetA;
    internal Vector4 _offsetB;

    [NotCopied]
    private float _value;

    public override float Value => _value;

    public override void RefreshForValue(float value)
    {
        base.RefreshForValue(value);
        _value = value;
        // A rectangle in its own space lies around its pivot, so covering it is a matter of its size: the lower
        // corner follows from the size as the pivot stays where it is.
        var corners = Vector4.Lerp(_offsetA, _offsetB, Maths.Clamp01(value));
        var size = corners.Zw() - corners.Xy();
        _target.SetSize(LayoutAxis.Horizontal, size.X);
        _target.SetSize(LayoutAxis.Vertical, size.Y);
    }

    [CallFromInspector(InspectorCallProtocol.MarkSceneObjectAsDirty)]
    public void SetCurrentPosToA() => Capture(ref _offsetA, nameof(SetCurrentPosToA));

    [CallFromInspector(InspectorCallProtocol.MarkSceneObjectAsDirty)]
    public void SetCurrentPosToB() => Capture(ref _offsetB, nameof(SetCurrentPosToB));

    private void Capture(ref Vector4 corners, string operation)
    {
        if (_target.IsMissing())
            Log.Error($"{GetType().Name}::{operation} _target is null");
        else
            corners = new(_target.Rect.Min, _target.Rect.Max.X, _target.Rect.Max.Y);
    }
}
