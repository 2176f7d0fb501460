namespace Vexar.Engine;

/// <summary>
/// What something asks of a layout along one axis: the least that it takes, what it would like, and its weight in
/// sharing out what is left. A negative number leaves the matter to others.
/// </summary>
public readonly record struct SizeWish(float Min, float Preferred, float Flexible)
{
    public const float Unset = -1;

    public static SizeWish None => new(Unset, Unset, Unset);
}

/// <summary>A component with a say in its object's size. Of several, the highest priority that has a wish wins.</summary>
public interface IHasSizeWish
{
    int LayoutPriority => 0;

    /// <summary>Widths are settled first, so the wish for a height may depend on the width.</summary>
    SizeWish WishAlong(LayoutAxis axis);
}
