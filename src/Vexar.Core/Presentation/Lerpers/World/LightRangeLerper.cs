/*
 * Maps a ratio onto a light's range between two limits. The ratio is read back from the light, so
 * a range changed elsewhere shows in Value.
 */
namespace Vexar.Core.Presentation;

/// <summary>Animates how far a light reaches.</summary>
[UniversalEditorIcon(EditorIcon.VexarLerper, false)]
public sealed class LightRangeLerper : FloatLerper
{
    public override float GetLerpedValue(float from, float to, float p) => Maths.Mix(from, to, p);

    [BakeLocal]
    internal Light _target = null!;

    internal float _minRange;
    internal float _maxRange = 5;

    public override float Value => _target.Range.ValueToRatio(_minRange, _maxRange);

    public override void RefreshForValue(float value)
    {
        base.RefreshForValue(value);
        // With the default limits, 0.5 gives a range of 2.5.
        _target.Range = value.RatioToValue(_minRange, _maxRange);
    }
}
