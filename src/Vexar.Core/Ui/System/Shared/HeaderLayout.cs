namespace Vexar.Core.Ui;

/// <summary>The user header's style over what is below it: the bare map, a pop-up or side trip, or a full screen.</summary>
public readonly record struct HeaderLayout(UserHeaderStyle Style)
{
    /// <summary>The bare map: every part of the header.</summary>
    public static readonly HeaderLayout Map = new(UserHeaderStyle.ShowAll);

    /// <summary>The header put away over a pop-up or a side trip.</summary>
    public static readonly HeaderLayout Minimal = new(UserHeaderStyle.Minimal);

    /// <summary>A full screen under the bar.</summary>
    public static readonly HeaderLayout Screen = new(UserHeaderStyle.Minimal);

    /// <summary>The profile and its slot screens: a full screen as well, over which the buffs still show.</summary>
    public static readonly HeaderLayout Profile = new(new(true, false, false));
}

public static class HeaderLayoutMore
{
    /// <summary>Puts the header to a layout, through the header's own door.</summary>
    public static void SetLayout(this ISharedUserHeaderUi header, HeaderLayout layout, AnimProtocol animP) =>
        header.SetStyle(layout.Style, animP);
}
