namespace Vexar.Engine;

/// <summary>States by hand what size an object asks of its layout. A size of -1 is unset.</summary>
public sealed class LayoutSize : LayoutPart, IHasSizeWish
{
    public float MinWidth
    {
        get;
        set => Change(ref field, value);
    } = SizeWish.Unset;
    public float MinHeight
    {
        get;
        set => Change(ref field, value);
    } = SizeWish.Unset;
    public float PreferredWidth
    {
        get;
        set => Change(ref field, value);
    } = SizeWish.Unset;
    public float PreferredHeight
    {
        get;
        set => Change(ref field, value);
    } = SizeWish.Unset;
    public float FlexibleWidth
    {
        get;
        set => Change(ref field, value);
    } = SizeWish.Unset;
    public float FlexibleHeight
    {
        get;
        set => Change(ref field, value);
    } = SizeWish.Unset;

    /// <summary>Above that of labels and groups unless it is lowered.</summary>
    public int LayoutPriority
    {
        get;
        set => Change(ref field, value);
    } = 1;

    /// <summary>Keeps the object out of its parent's group, so that its own anchors place it.</summary>
    public bool IgnoresLayout
    {
        get;
        set => Change(ref field, value);
    }

    public SizeWish WishAlong(LayoutAxis axis) =>
        axis == LayoutAxis.Horizontal
            ? new(MinWidth, PreferredWidth, FlexibleWidth)
            : new(MinHeight, PreferredHeight, FlexibleHeight);
}
