namespace Vexar.Core.Presentation;

/// <summary>Colours a label from a place along a gradient, which can be tinted.</summary>
[UniversalEditorIcon(EditorIcon.VexarLerper, false)]
public sealed class TmpTextGradientLerper : GradientLerper
{
    public override float GetLerpedValue(float from, float to, float p) => Maths.Mix(from, to, p);

    [BakeLocal]
    internal Label _tmp = null!;

    internal Color _baseColor = Color.White;

    [NotCopied]
    private Color _currentColor = Color.White;

    // The authored gradient with the tint in it. Rebuilt whenever the tint changes.
    [NotCopied]
    private Gradient? _workingGradient;

    public Color CurrentColor => _currentColor;

    protected override Graphic? Target => _tmp;

    protected override string TargetName => nameof(_tmp);

    /// <summary>Takes effect with the next value.</summary>
    public void SetCurrentColor(Color color)
    {
        _currentColor = color;
        _workingGradient = new(_gradient.Stops.Select(stop => (stop.Time, stop.Color * color)));
    }

    public override void RefreshForValue(float value)
    {
        base.RefreshForValue(value);
        // Until it has been enabled once there is no tint yet, so the authored gradient answers.
        _tmp.Color = (_workingGradient ?? _gradient).Evaluate(value).WithAlpha(_alpha);
    }

    public override void MultiplyTargetColorIntroGradient()
    {
        if (!_tmp.IsMissing())
            _baseColor = _tmp.Color;
        base.MultiplyTargetColorIntroGradient();
    }

    protected override void OnEnable()
    {
        _currentColor = _baseColor;
        SetCurrentColor(_currentColor);
        RefreshForValue(Value);
    }
}
