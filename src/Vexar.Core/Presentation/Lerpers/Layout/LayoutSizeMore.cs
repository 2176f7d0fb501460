/*
 * Translates a LayoutPick into the matching member of a layout element, so that lerpers share one
 * path for the three sizes and the scale. Reads go through the element's wish along an axis, while
 * writes go to its own properties.
 */
namespace Vexar.Core.Presentation;

/// <summary>Reads and writes the size that a mode selects.</summary>
internal static class LayoutSizeMore
{
    public static float GetWidth(this IHasSizeWish element, LayoutPick mode) =>
        Pick(element.WishAlong(LayoutAxis.Horizontal), mode);

    public static float GetHeight(this IHasSizeWish element, LayoutPick mode) =>
        Pick(element.WishAlong(LayoutAxis.Vertical), mode);

    /// <summary>
    /// Any mode but the three sizes reaches the last arm, which writes nothing; SetSize relies on
    /// this for Scale.
    /// </summary>
    public static void SetWidth(this LayoutSize element, LayoutPick mode, float width) =>
        _ = mode switch
        {
            LayoutPick.Min => element.MinWidth = width,
            LayoutPick.Flexible => element.FlexibleWidth = width,
            LayoutPick.Preferred => element.PreferredWidth = width,
            _ => width,
        };

    public static void SetHeight(this LayoutSize element, LayoutPick mode, float height) =>
        _ = mode switch
        {
            LayoutPick.Min => element.MinHeight = height,
            LayoutPick.Flexible => element.FlexibleHeight = height,
            LayoutPick.Preferred => element.PreferredHeight = height,
            _ => height,
        };

    // Any mode but the three sizes reads the scale.
    public static Vector3 GetSize(this LayoutSize element, LayoutPick mode) =>
        mode is LayoutPick.Min or LayoutPick.Flexible or LayoutPick.Preferred
            ? new(element.GetWidth(mode), element.GetHeight(mode), 0)
            : element.Transform.LocalScale;

    public static void SetSize(this LayoutSize element, LayoutPick mode, Vector3 size)
    {
        if (mode == LayoutPick.Scale)
            element.Transform.LocalScale = size;
        // Under Scale these two calls change nothing. Under the three sizes they use X and Y, and
        // Z is dropped.
        element.SetWidth(mode, size.X);
        element.SetHeight(mode, size.Y);
    }

    /// <summary>
    /// Scale would read the preferred size here, so GetSize handles it before coming this way.
    /// </summary>
    private static float Pick(SizeWish wish, LayoutPick mode) =>
        mode switch
        {
            LayoutPick.Min => wish.Min,
            LayoutPick.Flexible => wish.Flexible,
            _ => wish.Preferred,
        };
}
