namespace Vexar.Engine;

/// <summary>Picks a number between two bounds. It shows the number by the anchors of its bar and its handle.</summary>
public sealed class Slider : Control, IDragHandler
{
    private float _value;

    /// <summary>Raised on every real change, also one made by code.</summary>
    public event Action<float>? Changed;

    /// <summary>Stretched over its parent from the low end to the value.</summary>
    public UiTransform? Bar { get; set; }

    /// <summary>Moved across its parent.</summary>
    public UiTransform? Handle { get; set; }

    /// <summary>Where Tab stops for it; the arrows there move it a twentieth of its range a press.</summary>
    public KeyStop? Keys { get; set; }

    public LayoutAxis Direction { get; set; }
    public float Min
    {
        get;
        set => Limit(ref field, value);
    }
    public float Max
    {
        get;
        set => Limit(ref field, value);
    } = 1;
    public bool WholeNumbers
    {
        get;
        set => Limit(ref field, value);
    }

    public float Value
    {
        get => _value;
        set
        {
            var before = _value;
            SetQuietly(value);
            if (_value != before)
                Changed?.Invoke(_value);
        }
    }

    /// <summary>The value from 0 at <see cref="Min"/> to 1 at <see cref="Max"/>.</summary>
    public float Fraction
    {
        get => Maths.Fraction(Min, Max, Value);
        set => Value = Maths.Mix(Min, Max, value);
    }

    /// <summary>Sets the value without raising <see cref="Changed"/>.</summary>
    public void SetQuietly(float value)
    {
        value = float.IsNaN(value) ? Min : Maths.Clamp(value, Min, Max);
        _value = WholeNumbers ? MathF.Round(value) : value;
        ShowValue();
    }

    public override void OnPress(PointerEvent pointer)
    {
        base.OnPress(pointer);
        OnDrag(pointer);
    }

    public void OnDrag(PointerEvent pointer)
    {
        var track = (Handle ?? Bar)?.Parent as UiTransform ?? UiTransform;
        if (IsInteractable && track.ScreenToLocal(pointer.Position) is { } point)
            Fraction = Maths.Fraction(
                track.Rect.Min[(int)Direction],
                track.Rect.Max[(int)Direction],
                point[(int)Direction]
            );
    }

    protected override void OnWake()
    {
        base.OnWake();
        Keys?.Stepped += Step;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ShowValue();
    }

    private void Step(int direction)
    {
        var step = (Max - Min) / 20;
        if (IsInteractable)
            Value += direction * (WholeNumbers ? MathF.Max(1, MathF.Round(step)) : step);
    }

    private void Limit<T>(ref T setting, T value)
    {
        if (Differs(ref setting, value))
            Value = _value;
    }

    private void ShowValue()
    {
        Bar?.SetAnchors(Direction, 0, Fraction);
        Handle?.SetAnchors(Direction, Fraction, Fraction);
    }
}
