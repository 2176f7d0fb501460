namespace Vexar.Assets;

/// <summary>The settings screen, with its tabs beside the long list of the chosen tab's rows, and the credits.</summary>
internal sealed class SettingsTemplates : IAssetSource
{
    public void Register(AssetRegistrar assets)
    {
        assets.View<PlayerSettingsViewController>(nameof(IAppViewRepo.PlayerSettings), Settings);
        assets.View<PlayerCreditsViewController>(nameof(IAppViewRepo.PlayerCredits), Credits);
        assets.View<DevContentExplorerViewController>(nameof(IAppViewRepo.DevContentExplorer), Explorer);
        assets.Widget<DevContentExplorerElementWidget>(nameof(IAppWidgetRepo.DevContentExplorerElement), ExplorerRow);
        assets.Widget<PlayerNavigationOptionWidget>(nameof(IAppWidgetRepo.PlayerNavigationOption), NavigationOption);
        assets.View<PlayerDirectoryViewController>(Directory);
        assets.Widget<PlayerContentPageIndicatorWidget>(nameof(IAppWidgetRepo.PlayerContentPageIndicator), PageDot);
        assets.Widget<PlayerContentPageMechanicalWidget>(
            nameof(IAppWidgetRepo.PlayerContentPageMechanical),
            page => (page._rect, page._layout, page._text) = Page(page)
        );
        assets.Widget<PlayerContentPageNarrativeWidget>(
            nameof(IAppWidgetRepo.PlayerContentPageNarrative),
            page => (page._rect, page._layout, page._text) = Page(page)
        );
    }

    /// <summary>A dot, bright for the page in view; its whole square can be pressed.</summary>
    private static void PageDot(PlayerContentPageIndicatorWidget dot)
    {
        dot.Sized(56);
        var face = dot.Picture(null, Color.Clear).Named("face");
        dot._selectButton = face.Clickable();
        dot._iconImage = face.Icon("disc", 28, Theme.Text);
        dot._activePageSprite = dot.Icon("disc", 28).Named("active");
        dot._inactivePageSprite = dot.Icon("hoop", 28).Named("inactive");
        dot._activePageSprite.Enabled = dot._inactivePageSprite.Enabled = false;
    }

    private static (UiTransform, LayoutSize, UiTextLerper) Page(Component page)
    {
        page.Sized(880, 200);
        var text = page.Label().Covering().Lerped();
        return ((UiTransform)page.SceneObject.Transform, page.Require<LayoutSize>(), text);
    }

    /// <summary>A column of the player's screens down the left of the screen.</summary>
    private static void Directory(PlayerDirectoryViewController view)
    {
        var panel = view.Panel().At(Alignment.Left, 320, 0, Theme.Gap);
        ((UiTransform)panel.SceneObject.Transform).SetAnchors(LayoutAxis.Vertical, 0.1f, 0.9f);
        view._content = panel.Column(Theme.Gap).Named("options").Covering(new Padding(Theme.Gap)).Get<StackLayout>()!;
    }

    private static void NavigationOption(PlayerNavigationOptionWidget option)
    {
        var face = option
            .Tall(Theme.Touch + Theme.Gap)
            .Plate(Theme.Raised)
            .Named("face")
            .AsRow(Theme.Gap, new(Theme.Gap, 0), Alignment.Left);
        option._iconImage = face.Icon(null, 56);
        option._iconImageLerper = option._iconImage.Tinter();
        option._labelText = face.Label(size: Theme.SmallSize).Bold().OneLine().Shrinking().Growing().Lerped();
        option._selectButton = face.Pressable(Theme.Raised);
    }

    private static void Explorer(DevContentExplorerViewController view)
    {
        var screen = view.Screen();
        view._titleText = screen.Title().OneLine().Shrinking().Lerped();
        view._textScroller = screen.List(8);
        view._elementParent = view._textScroller.Content;
        view._goBack = view.Back();
        view._copyButton = view.IconButton("copy").At(Alignment.Bottom, Theme.Touch, Theme.Touch, 220, 92);
    }

    private static void ExplorerRow(DevContentExplorerElementWidget row)
    {
        var line = row.AsColumn().Entry(Theme.Touch).Named("line");
        row.TitleText = line.Label(size: Theme.SmallSize).Bold().OneLine().Shrinking().Growing().Lerped();
        row.ValueText = line.Label(size: Theme.SmallSize).Colored(Theme.Faint).OneLine().Shrinking().Growing().Lerped();
        row.SelectButton = line.Pressable(Theme.Raised);
    }

    private static void Settings(PlayerSettingsViewController view)
    {
        view.Picture("backdrop").Solid().Covering();
        // The top is kept clear of the Zedoz's header, which lies over the screen when the device opens it.
        var content = view.Column(Theme.Gap)
            .Named("content")
            .Covering(new Padding(Theme.Margin, 200, Theme.Margin, Theme.Footer));
        view._primaryContentRect = (UiTransform)content.SceneObject.Transform;
        content.Title("Settings").Centered().Tall(88);
        var tabs = GameAssets.Widget<PlayerCategorySelectorWidget>("PlayerCategorySelector");
        view._catSelector = content.Transform.Nest("tabs", tabs);
        view._scroller = content.VirtualList(0, new Padding(Theme.Gap, 0, Theme.Gap, Theme.Gap));
        // An opener that keeps no room below lets the list reach the foot of the screen, so the way out stands in the
        // top corner beside the title. Only the login screen's settings have one; the Zedoz's header lies there instead.
        view._back = view.Back().At(Alignment.TopLeft, 144, 144, Theme.Margin, -160);
    }

    private static void Credits(PlayerCreditsViewController view)
    {
        var screen = view.Screen();
        screen.Title("Credits").Centered();
        view._scroller = screen.List();
        view._creditsText = view._scroller.Content.Label().Centered().Lerped();
        view._back = view.Back();
    }
}
