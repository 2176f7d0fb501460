namespace Vexar.Engine;

/// <summary>Which of its wishes an object is sized to.</summary>
public enum Fit
{
    None,
    Min,
    Preferred,
}

/// <summary>Sizes its object, around the pivot, to what its label or group asks for.</summary>
public sealed class FitToContent : LayoutPart
{
    public Fit Width
    {
        get;
        set => Change(ref field, value);
    }
    public Fit Height
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>
    /// The widest it may grow when its width fits its content; beyond that its labels wrap. Unset (-1) is no limit.
    /// </summary>
    public float MaxWidth
    {
        get;
        set => Change(ref field, value);
    } = SizeWish.Unset;

    internal void Apply(LayoutAxis axis)
    {
        var fit = axis == LayoutAxis.Horizontal ? Width : Height;
        if (fit == Fit.None)
            return;
        var wish = Layout.WishOf(UiTransform, axis);
        var size = fit == Fit.Min ? wish.Min : wish.Preferred;
        if (axis == LayoutAxis.Horizontal && MaxWidth >= 0)
            size = MathF.Min(size, MaxWidth);
        UiTransform.SetSize(axis, size);
    }
}
