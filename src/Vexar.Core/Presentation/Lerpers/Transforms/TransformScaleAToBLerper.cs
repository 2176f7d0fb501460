/*
 * Blends the target's local scale between two stored scales, with 0 at A and 1 at B. The inspector
 * calls capture the present scale as either end.
 */
namespace Vexar.Core.Presentation;

/// <summary>Glides between two stored scales.</summary>
[UniversalEditorIcon(EditorIcon.VexarLerper, false)]
public sealed class TransformScaleAToBLerper : FloatLerper
{
    public override float GetLerpedValue(float from, float to, float p) => Maths.Mix(from, to, p);

    [BakeLocal]
    internal Transform _target = null!;

    internal Vector3 _scaleA;
    internal Vector3 _scaleB;

    /// <summary>
    /// Remembered rather than worked out from the scale, so a scale changed elsewhere does not
    /// alter Value.
    /// </summary>
    [NotCopied]
    private float _value;

    public override float Value => _value;

    public override void RefreshForValue(float value)
    {
        base.RefreshForValue(value);
        _target.LocalScale = Vector3.Mix(_scaleA, _scaleB, value);
        _value = value;
    }

    [CallFromInspector(InspectorCallProtocol.MarkSceneObjectAsDirty)]
    public void SetCurrentPosToA() => _scaleA = _target.LocalScale;

    [CallFromInspector(InspectorCallProtocol.MarkSceneObjectAsDirty)]
    public void SetCurrentPosToB() => _scaleB = _target.LocalScale;
}
