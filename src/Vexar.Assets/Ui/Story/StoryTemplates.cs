namespace Vexar.Assets;

/// <summary>Lessons and picture stories.</summary>
internal sealed class StoryTemplates : IAssetSource
{
    public void Register(AssetRegistrar assets)
    {
        assets.View<PopUpTutorialViewController>(nameof(IAppViewRepo.PopUpTutorial), Tutorial);
        assets.View<PopUpStorybookViewController>(nameof(IAppViewRepo.PopUpStorybook), Storybook, ViewMotion.Fade);
        assets.View<PopUpConversationGraphViewController>(
            nameof(IAppViewRepo.PopUpConversationGraph),
            Conversation,
            ViewMotion.Fade
        );
        assets.Widget<ConversationResponseWidget>(nameof(IAppWidgetRepo.ConversationResponse), ConversationResponse);
    }

    // The speaker talks from a panel at the foot of the screen, with the answers stacked above it; a tap anywhere
    // finishes a line or goes on.
    private static void Conversation(PopUpConversationGraphViewController view)
    {
        view._offPanelDismissButton = view.Picture(null, Color.Clear).Covering().Pressable(Color.Clear);
        view._offPanelDismissButton.PlayClickSound = false;
        var panel = view.Panel().Across(Alignment.Bottom, 360, Theme.Margin, Theme.Margin);
        view._onPanelDismissButton = panel.Pressable(Theme.Panel);
        view._onPanelDismissButton.PlayClickSound = false;
        panel.Rim();

        var portraitFrame = panel.Well().At(Alignment.TopLeft, 300, 300, Theme.Margin, -30);
        view._portraitRect = portraitFrame.UiTransform;
        view._portraitLerper = portraitFrame.Scaler();
        view._portraitImage = portraitFrame.Box("portrait").Covering(12).Add<RawImage>();
        portraitFrame.Rim(Theme.Gold);

        var words = panel.Box("words").Covering(new Padding(360, 24, Theme.Margin, 24)).AsColumn(Theme.Gap);
        view._speakerNameText = words.Heading().Colored(Theme.Gold).OneLine().Tall(64).Lerped();
        // A long line shrinks rather than running out of the bottom of the panel.
        view._messageText = words.Label(size: 46, align: Alignment.TopLeft).Shrinking().Growing().Lerped();
        // While the answers wait, a chevron beside the speaker's name points up at them, since a tap on the panel no
        // longer goes on. It keeps to the name's row, clear of the lines below.
        view._helpGo = panel.Icon("chevron_up", 56, Theme.Gold).At(Alignment.TopRight, 56, 56, -24, -28).SceneObject;
        view._waitingForResponseGo = panel
            .Icon("sigil", 96, Theme.Edge)
            .Spinning()
            .At(Alignment.BottomRight, 96, 96, -24, 24)
            .SceneObject;

        view._responsesRect = view.Box("responses")
            .Across(Alignment.Bottom, 900, 360 + Theme.Margin * 2, Theme.Margin * 3)
            .AsColumn(Theme.Gap, align: Alignment.Bottom);
    }

    // The reply sits on a plate; the button over it goes when the reply cannot be chosen.
    private static void ConversationResponse(ConversationResponseWidget response)
    {
        var face = response.AsColumn().Plate(Theme.Well).Tall(112);
        face.Rim();
        response._iconImage = face.Icon(null, 72).At(Alignment.Left, 72, 72, Theme.Pad);
        response._iconGo = response._iconImage.SceneObject;
        response._messageText = face.Label(size: 40)
            .Bold()
            .Shrinking()
            .Covering(new Padding(Theme.Pad * 2 + 72, 8, Theme.Pad, 8))
            .Lerped();
        var select = face.Picture(null, Color.Clear).Covering();
        response._selectButton = select.Pressable(Theme.Edge with { A = 0.16f });
        response._selectGo = select.SceneObject;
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
