namespace Vexar.Core.Presentation;

/// <summary>Glides between two stored placements, each the offsets of the lower and upper corner from the anchors.</summary>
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
        var corners = Vector4.Lerp(_offsetA, _offsetB, Maths.Clamp01(value));
        _target.SetOffsets(corners.Xy(), corners.Zw());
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
            corners = new(_target.OffsetMin, _target.OffsetMax.X, _target.OffsetMax.Y);
    }
}
