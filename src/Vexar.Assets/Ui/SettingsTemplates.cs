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
    }

    /// <summary>A column of the player's screens down the left of the screen.</summary>
    private static void Directory(PlayerDirectoryViewController view)
    {
        var panel = view.Panel().At(Alignment.Left, 320, 0, Theme.Gap);
        ((UiTransform)panel.SceneObject.Transform).SetAnchors(LayoutAxis.Vertical, 0.1f, 0.9f);
        view._content = panel.Column(Theme.Gap).Named("options").Covering(new Padding(Theme.Gap));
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
        (view._primaryContentRect, view._contentBottom) = ((UiTransform)content.SceneObject.Transform, Theme.Footer);
        content.Title("Settings").Centered().Tall(88);
        var tabs = GameAssets.Widget<PlayerCategorySelectorWidget>(nameof(IAppWidgetRepo.PlayerCategorySelector));
        view._catSelector = content.Transform.Nest("tabs", tabs);
        view._scroller = content.VirtualList(0, new Padding(Theme.Gap, 0, Theme.Gap, Theme.Gap));
        view._back = view.Back();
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
