namespace Vexar.Core.Ui;

/// <summary>A bar whose bright layer jumps to a new value while a dark one trails behind.</summary>
public class LerpingStatDisplay : Component
{
    private const float FlashBrightness = 1.4f;
    private const float DarkBrightness = 0.55f;

    internal ICanLerp<Color> _brightColor = null!;
    internal ICanLerp<Color> _darkColor = null!;
    internal ICanLerp<float> _brightFill = null!;
    internal ICanLerp<float> _darkFill = null!;
    internal Image _brightImage = null!;
    internal Image _darkImage = null!;

    /// <summary>The fill amount that stands for a full bar.</summary>
    internal float _maxFill = 1;
    internal Color _baseColor = Color.White;

    private Color _flashColor;
    private Color _darkColorValue;
    private float _lastValue;

    protected override void OnWake()
    {
        base.OnWake();
        Resolve.Auto(this);
        DeriveColors();
    }

    public void SetColor(Color color)
    {
        _baseColor = color;
        DeriveColors();
        _brightColor.Set(_baseColor);
        _darkColor.Set(_darkColorValue);
    }

    public void SetToMax() => Set(1, doLerp: false);

    public void Set(float to, bool doLerp)
    {
        var fill = _maxFill * to;
        if (!doLerp)
        {
            _brightImage.FillAmount = fill;
            _darkImage.FillAmount = fill;
            _brightColor.Set(_baseColor);
            _darkColor.Set(_darkColorValue);
        }
        else
        {
            // A rise closes the gap quickly; a fall lets the damage drain away.
            _brightColor.Set(_flashColor, _baseColor, Timing.ShortEase);
            _darkFill.Set(fill, to > _lastValue ? Timing.ShortEase : Timing.LongEase);
            _brightFill.Set(fill);
        }

        _lastValue = to;
    }

    private void DeriveColors()
    {
        _flashColor = _baseColor.WithBrightness(FlashBrightness);
        _darkColorValue = _baseColor.WithBrightness(DarkBrightness);
    }
}
