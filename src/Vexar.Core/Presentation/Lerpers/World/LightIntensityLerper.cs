/*
 * Maps a ratio onto a light's intensity between two limits, and reads the ratio back from the
 * light itself, so no separate value is stored.
 */
namespace Vexar.Core.Presentation;

/// <summary>Animates a light's intensity through a range.</summary>
[UniversalEditorIcon(EditorIcon.VexarLerper, false)]
public sealed class LightIntensityLerper : FloatLerper
{
    public override float GetLerpedValue(float from, float to, float p) => Maths.Mix(from, to, p);

    [BakeLocal]
    internal Light _target = null!;

    internal float _minIntensity;
    internal float _maxIntensity = 1;

    /// <summary>
    /// With the default limits of 0 and 1, ratio and intensity are the same number.
    /// </summary>
    public override float Value => _target.Intensity.ValueToRatio(_minIntensity, _maxIntensity);

    public override void RefreshForValue(float value)
    {
        base.RefreshForValue(value);
        _target.Intensity = value.RatioToValue(_minIntensity, _maxIntensity);
    }
}
