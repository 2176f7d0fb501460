namespace Vexar.Core.Presentation;

/// <summary>Animates how far a light reaches.</summary>
public sealed class LightRangeLerper : FloatLerper
{
    [BakeLocal]
    internal Light _target = null!;

    internal float _minRange;
    internal float _maxRange = 5;

    public override float Value => _target.Range.ValueToRatio(_minRange, _maxRange);

    public override void RefreshForValue(float value)
    {
        base.RefreshForValue(value);
        _target.Range = value.RatioToValue(_minRange, _maxRange);
    }
}
