/*
 * Writes the lerped number to the slider in the slider's own units, with no conversion from a
 * ratio, and reads Value back from it.
 */
namespace Vexar.Core.Presentation;

/// <summary>Animates a slider's value.</summary>
[UniversalEditorIcon(EditorIcon.VexarLerper, false)]
public sealed class SliderValueLerper : FloatLerper
{
    public override float GetLerpedValue(float from, float to, float p) => Maths.Mix(from, to, p);

    [BakeLocal]
    internal Slider _target = null!;

    public override float Value => _target.Value;

    public override void RefreshForValue(float value)
    {
        base.RefreshForValue(value);
        _target.Value = value;
    }
}
