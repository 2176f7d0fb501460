/*
 * Blends a local scale from _minAxis to _axis by one number, then replaces each component that is
 * not positive.
 */
namespace Vexar.Core.Presentation;

/// <summary>Scales along chosen axes. An axis that comes to 0 or less stands at 1.</summary>
[UniversalEditorIcon(EditorIcon.VexarLerper, false)]
public sealed class TransformAxisScaleLerper : FloatLerper
{
    public override float GetLerpedValue(float from, float to, float p) => Maths.Mix(from, to, p);

    [BakeLocal]
    internal Transform _target = null!;

    internal Vector3 _axis;
    internal Vector3 _minAxis;

    public override float Value => _target.LocalScale.X;

    public override void RefreshForValue(float value)
    {
        base.RefreshForValue(value);
        var scale = Vector3.Lerp(_minAxis, _axis, value);
        // With _minAxis all 0, _axis (0, 2, 0) and a value of 0.25, the scale is (1, 0.5, 1).
        _target.LocalScale = new(OrOne(scale.X), OrOne(scale.Y), OrOne(scale.Z));

        static float OrOne(float size) => size > 0 ? size : 1;
    }
}
