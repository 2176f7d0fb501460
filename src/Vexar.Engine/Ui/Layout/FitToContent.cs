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

    internal void Apply(LayoutAxis axis)
    {
        var fit = axis == LayoutAxis.Horizontal ? Width : Height;
        if (fit == Fit.None)
            return;
        var wish = Layout.WishOf(UiTransform, axis);
        UiTransform.SetSize(axis, fit == Fit.Min ? wish.Min : wish.Preferred);
    }
}
