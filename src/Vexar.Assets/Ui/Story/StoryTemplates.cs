namespace Vexar.Assets;

/// <summary>Lessons and picture stories.</summary>
internal sealed class StoryTemplates : IAssetSource
{
    public void Register(AssetRegistrar assets)
    {
        assets.View<PopUpTutorialViewController>(nameof(IAppViewRepo.PopUpTutorial), Tutorial);
        assets.View<PopUpStorybookViewController>(nameof(IAppViewRepo.PopUpStorybook), Storybook, ViewMotion.Fade);
    }

    private static void Tutorial(PopUpTutorialViewController view)
    {
        var page = view.Scrim().Column(Theme.Margin, Alignment.Center).Covering(96);
        page.Icon("emblem_pay_attention", 280);
        view._titleText = page.Title().Colored(Theme.Gold).Outlined().Lerped();
        page.Divider();
        view._bodyText = page.Label(size: Theme.HeadingSize).Centered().Outlined().Lerped();
        view._continueAction = page.Action();
    }

    private static void Storybook(PopUpStorybookViewController view)
    {
        view._dismissButton = view.Picture("backdrop").Clickable();
        view._pictureArea = view.Box("picture").At(Alignment.Center, 800, 800, y: 280);
        var narrative = view.Panel().Solid(false).Across(Alignment.Bottom, 480, 128, Theme.Margin);
        view._narrativeLerper = narrative.Fader();
        view._pageText = narrative
            .Label(size: 44, align: Alignment.TopLeft)
            .Shrinking()
            .Covering(Theme.Margin)
            .Lerped();
        view._helpText = view.Note().Centered().Across(Alignment.Bottom, 128).Lerped();
        view._fadeLerper = view.Picture(null, Theme.Night).Fader();
    }
}
