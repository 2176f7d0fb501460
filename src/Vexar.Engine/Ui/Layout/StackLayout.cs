namespace Vexar.Engine;

/// <summary>
/// Lines its children up in a column or a row. Short of room they shrink from their preferred sizes towards their
/// least; spare room goes to the flexible ones. A child that states no size keeps the one that it has.
/// </summary>
public sealed class StackLayout : LayoutGroup
{
    public LayoutAxis Direction
    {
        get;
        set => Change(ref field, value);
    } = LayoutAxis.Vertical;
    public float Spacing
    {
        get;
        set => Change(ref field, value);
    }
    public bool IsReversed
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Whether every child is as wide as the column, or as high as the row.</summary>
    public bool StretchesAcross
    {
        get;
        set => Change(ref field, value);
    } = true;

    /// <summary>Whether every child counts as flexible in the stack's direction.</summary>
    public bool StretchesAlong
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>When off, the children are only moved, and all keep their sizes.</summary>
    public bool ResizesChildren
    {
        get;
        set => Change(ref field, value);
    } = true;

    private protected override SizeWish Measure(LayoutAxis axis, List<UiTransform> children)
    {
        var gaps = axis == Direction ? Spacing * Math.Max(0, children.Count - 1) : 0;
        float min = gaps,
            preferred = gaps,
            flexible = 0;
        foreach (var child in children)
        {
            var wish = WishOf(child, axis);
            (min, preferred, flexible) =
                axis == Direction
                    ? (min + wish.Min, preferred + wish.Preferred, flexible + wish.Flexible)
                    : (
                        MathF.Max(min, wish.Min),
                        MathF.Max(preferred, wish.Preferred),
                        MathF.Max(flexible, wish.Flexible)
                    );
        }
        return new(min, preferred, flexible);
    }

    private protected override void Arrange(LayoutAxis axis, List<UiTransform> children)
    {
        if (axis == Direction)
            ArrangeAlong(axis, children);
        else
            ArrangeAcross(axis, children);
    }

    private void ArrangeAlong(LayoutAxis axis, List<UiTransform> children)
    {
        var total = Measure(axis, children);
        var room = RoomAlong(axis);
        var spare = MathF.Max(0, room - total.Preferred);
        var share = total.Flexible > 0 ? spare / total.Flexible : 0;
        var growth = total.Preferred > total.Min ? Maths.Fraction(total.Min, total.Preferred, room) : 1;
        var position = spare > 0 && total.Flexible <= 0 ? StartFor(axis, total.Preferred) : Padding.Before(axis);

        if (IsReversed)
            children.Reverse();
        foreach (var child in children)
        {
            var wish = WishOf(child, axis);
            var size = Maths.Mix(wish.Min, wish.Preferred, growth) + wish.Flexible * share;
            child.PlaceFromTopLeft(axis, position, size);
            position += size + Spacing;
        }
    }

    private void ArrangeAcross(LayoutAxis axis, List<UiTransform> children)
    {
        var room = RoomAlong(axis);
        foreach (var child in children)
        {
            var wish = WishOf(child, axis);
            var fills = wish.Flexible > 0 || (ResizesChildren && StretchesAcross);
            var size = MathF.Max(wish.Min, fills ? room : MathF.Min(room, wish.Preferred));
            child.PlaceFromTopLeft(axis, StartFor(axis, size), size);
        }
    }

    private SizeWish WishOf(UiTransform child, LayoutAxis axis)
    {
        var size = child.Size[(int)axis];
        if (!ResizesChildren)
            return new(size, size, 0);

        // A size that this group handed out must not come back as a wish, or the child could never shrink.
        var stretched = axis == Direction ? StretchesAlong : StretchesAcross;
        var wish = Layout.WishOf(child, axis, whenSilent: stretched ? 0 : size);
        return stretched && axis == Direction ? wish with { Flexible = MathF.Max(1, wish.Flexible) } : wish;
    }
}
