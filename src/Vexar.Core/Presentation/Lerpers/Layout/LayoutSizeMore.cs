namespace Vexar.Core.Presentation;

/// <summary>Reads and writes the size that a <see cref="LayoutLerperMode"/> selects.</summary>
internal static class LayoutSizeMore
{
    public static float GetWidth(this IHasSizeWish element, LayoutLerperMode mode) =>
        Pick(element.WishAlong(LayoutAxis.Horizontal), mode);

    public static float GetHeight(this IHasSizeWish element, LayoutLerperMode mode) =>
        Pick(element.WishAlong(LayoutAxis.Vertical), mode);

    public static void SetWidth(this LayoutSize element, LayoutLerperMode mode, float width) =>
        _ = mode switch
        {
            LayoutLerperMode.Min => element.MinWidth = width,
            LayoutLerperMode.Flexible => element.FlexibleWidth = width,
            LayoutLerperMode.Preferred => element.PreferredWidth = width,
            _ => width,
        };

    public static void SetHeight(this LayoutSize element, LayoutLerperMode mode, float height) =>
        _ = mode switch
        {
            LayoutLerperMode.Min => element.MinHeight = height,
            LayoutLerperMode.Flexible => element.FlexibleHeight = height,
            LayoutLerperMode.Preferred => element.PreferredHeight = height,
            _ => height,
        };

    // Any mode but the three sizes reads the scale.
    public static Vector3 GetSize(this LayoutSize element, LayoutLerperMode mode) =>
        mode is LayoutLerperMode.Min or LayoutLerperMode.Flexible or LayoutLerperMode.Preferred
            ? new(element.GetWidth(mode), element.GetHeight(mode), 0)
            : element.Transform.LocalScale;

    public static void SetSize(this LayoutSize element, LayoutLerperMode mode, Vector3 size)
    {
        if (mode == LayoutLerperMode.Scale)
            element.Transform.LocalScale = size;
        element.SetWidth(mode, size.X);
        element.SetHeight(mode, size.Y);
    }

    private static float Pick(SizeWish wish, LayoutLerperMode mode) =>
        mode switch
        {
            LayoutLerperMode.Min => wish.Min,
            LayoutLerperMode.Flexible => wish.Flexible,
            _ => wish.Preferred,
        };
}
