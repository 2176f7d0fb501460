namespace Vexar.Core.Ui;

/// <summary>A bar whose bright layer jumps to a new value while a dark one trails behind.</summary>
public sealed class LerpingStatDisplay : Component
{
    private const float FlashBrightness = 1.4f;
    private const float DarkBrightness = 0.55f;

    internal ICanLerp<Color> _brightColor = null!;
    internal ICanLerp<Color> _darkColor = null!;
    internal ICanLerp<float> _brightFill = null!;
    internal ICanLerp<float> _darkFill = null!;
    internal float _maxFill = 1;
    internal Color _baseColor = Color.White;

    private float _lastValue;

    public void SetColor(Color color)
    {
        _baseColor = color;
        _brightColor.Set(color);
        _darkColor.Set(color.WithBrightness(DarkBrightness));
    }

    public void SetToMax() => Set(1, doLerp: false);

    public void Set(float to, bool doLerp)
    {
        _brightFill.Set(_maxFill * to);
        if (doLerp)
        {
            _brightColor.Set(_baseColor.WithBrightness(FlashBrightness), _baseColor, Timing.ShortEase);
            _darkFill.Set(_maxFill * to, to > _lastValue ? Timing.ShortEase : Timing.LongEase);
        }
        else
        {
            _darkFill.Set(_maxFill * to);
            SetColor(_baseColor);
        }

        _lastValue = to;
    }
}
