namespace Vexar.Core.Presentation;

/// <summary>Colours a label from a place along a gradient, which can be tinted.</summary>
public sealed class TmpTextGradientLerper : GradientLerper
{
    [BakeLocal]
    internal Label _tmp = null!;

    internal Color _baseColor = Color.White;

    public Color CurrentColor { get; private set; } = Color.White;

    protected override Graphic? Target => _tmp;

    protected override string TargetName => nameof(_tmp);

    /// <summary>Takes effect with the next value.</summary>
    public void SetCurrentColor(Color color) => CurrentColor = color;

    public override void RefreshForValue(float value)
    {
        base.RefreshForValue(value);
        _tmp.Color = (_gradient.Evaluate(value) * CurrentColor).WithAlpha(_alpha);
    }

    public override void MultiplyTargetColorIntroGradient()
    {
        base.MultiplyTargetColorIntroGradient();
        _baseColor = _tmp?.Color ?? _baseColor;
    }

    protected override void OnEnable()
    {
        SetCurrentColor(_baseColor);
        RefreshForValue(Value);
    }
}
