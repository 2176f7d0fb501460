namespace Vexar.Assets;

/// <summary>What the character's screens share: columns under the user header, and the back in the corner.</summary>
internal static class CharacterScreenParts
{
    /// <summary>The column of a character's screen, which starts below the user header.</summary>
    public static UiTransform CharacterScreen(this Component view, bool hasBackdrop = true)
    {
        var screen = view.Screen(hasBackdrop);
        screen.Box("under_header").Tall(HeaderTemplates.BarHeight - Theme.Margin);
        return screen;
    }

    /// <summary>
    /// The column of a screen that shows the character's own figure, which the camera holds in view: no backdrop, a
    /// clear pane that still keeps a press from a pin behind the figure, and a ground of the header's own. While it is
    /// shown, the other pins and creatures stand out of the figure's picture.
    /// </summary>
    public static UiTransform FigureScreen(this Component view)
    {
        view.Add<OwnFigureShown>();
        view.Picture(null, Color.Clear).Named("pane").Solid().Covering();
        // A character's header leaves its ground to the backdrop, so with none the header brings its own.
        view.Picture(null, Theme.Night with { A = 0.84f })
            .Named("header_ground")
            .Across(Alignment.Top, HeaderTemplates.BarHeight);
        return view.CharacterScreen(hasBackdrop: false);
    }

    public static BackWidget CornerBack(this Component view) =>
        view.Back().At(Alignment.BottomLeft, 144, 144, InventoryTemplates.CornerX, 76);
}
