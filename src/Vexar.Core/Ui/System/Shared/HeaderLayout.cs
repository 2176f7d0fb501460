namespace Vexar.Core.Ui;

/// <summary>
/// How the user header sits over what is below it: its style, whether its toasts come at the foot of the screen
/// rather than under the bar, and whether it offers more gold and gems, which only the bare map opens the store for.
/// </summary>
public readonly record struct HeaderLayout(UserHeaderStyle Style, bool ToastsAtFoot, bool OffersPurchase)
{
    /// <summary>The bare map: every part of the header, and the way to more currency.</summary>
    public static readonly HeaderLayout Map = new(UserHeaderStyle.ShowAll, false, true);

    /// <summary>The header put away over a pop-up or a side trip.</summary>
    public static readonly HeaderLayout Minimal = new(UserHeaderStyle.Minimal, false, false);

    /// <summary>A full screen under the bar, whose own title and tabs stand where the toasts would.</summary>
    public static readonly HeaderLayout Screen = new(UserHeaderStyle.Minimal, true, false);

    /// <summary>The profile and its slot screens: a full screen as well, over which the buffs still show.</summary>
    public static readonly HeaderLayout Profile = new(new(true, false, false), true, false);
}

public static class HeaderLayoutMore
{
    /// <summary>Puts the header to a layout: the style through the header's own door, the placement beside it.</summary>
    public static void SetLayout(this ISharedUserHeaderUi header, HeaderLayout layout, AnimProtocol animP)
    {
        header.SetStyle(layout.Style, animP);
        if (header is SharedUserHeaderUiSystem shared)
            shared.SetPlacement(layout.ToastsAtFoot, layout.OffersPurchase);
    }
}
