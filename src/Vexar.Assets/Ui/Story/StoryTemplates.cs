namespace Vexar.Assets;

/// <summary>Lessons and picture stories.</summary>
internal sealed class StoryTemplates : IAssetSource
{
    public void Register(AssetRegistrar assets)
    {
        assets.View<PopUpTutorialViewController>(nameof(IAppViewRepo.PopUpTutorial), Tutorial);
        assets.View<PopUpStorybookViewController>(Storybook, ViewMotion.Fade);
        assets.View<PopUpConversationGraphViewController>(
            nameof(IAppViewRepo.PopUpConversationGraph),
            Conversation,
            ViewMotion.Fade
        );
        assets.View<PopUpEmailViewController>(Email, ViewMotion.Fade);
        assets.View<PopUpCrawlViewController>(Crawl, ViewMotion.Fade);
        assets.Widget<ConversationResponseWidget>(nameof(IAppWidgetRepo.ConversationResponse), ConversationResponse);
    }

    // The speaker talks from a panel at the foot of the screen, with the answers stacked above it; a tap anywhere
    // finishes a line or goes on. Space does what those taps do, so Tab passes them by and goes straight to the answers.
    private static void Conversation(PopUpConversationGraphViewController view)
    {
        view._offPanelDismissButton = view.Picture(null, Color.Clear).Covering().Pressable(Color.Clear, byKeys: false);
        view._offPanelDismissButton.PlayClickSound = false;
        var panel = view.Panel().Across(Alignment.Bottom, 360, Theme.Margin, Theme.Margin);
        view._onPanelDismissButton = panel.Pressable(Theme.Panel, byKeys: false);
        view._onPanelDismissButton.PlayClickSound = false;
        panel.Rim();

        var portraitFrame = panel.Well().At(Alignment.TopLeft, 300, 300, Theme.Margin, -30);
        view._portraitRect = portraitFrame.UiTransform;
        view._portraitLerper = portraitFrame.Scaler();
        view._portraitImage = portraitFrame.Box("portrait").Covering(12).Add<RawImage>();
        portraitFrame.Rim(Theme.Gold);

        var words = panel.Box("words").Covering(new Padding(360, 24, Theme.Margin, 24)).AsColumn(Theme.Gap);
        (view._wordsRect, view._wordsLeftAlone) = (words, Theme.Margin);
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
            .Across(Alignment.Bottom, 900, 360 + Theme.Margin * 2, Theme.Margin)
            .AsColumn(Theme.Gap, align: Alignment.Bottom);
    }

    // The reply sits on a plate as wide as the speaker's panel; the button over it goes when the reply cannot be
    // chosen. Most replies have no icon, so the words keep the icon's room on both sides and stay in the middle of the
    // plate either way. A reply of two lines makes its plate taller rather than touching its edges.
    private static void ConversationResponse(ConversationResponseWidget response)
    {
        const float beside = Theme.Pad * 2 + 72;
        var face = response.AsColumn().Plate(Theme.Well).AsColumn(0, new Padding(beside, Theme.Pad), Alignment.Center);
        face.SceneObject.Add<LayoutSize>(wish => wish.MinHeight = 112);
        face.Rim();
        response._iconImage = face.Icon(null, 72).At(Alignment.Left, 72, 72, Theme.Pad);
        response._iconGo = response._iconImage.SceneObject;
        response._messageText = face.Label(size: 40).Bold().Centered().Lerped();
        // The press lights the plate's own rounded shape, not a square over its corners.
        var select = face.Picture("plate", Color.Clear).Covering();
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
        (view._contentLayout, view._narrativeLayout) = ((UiTransform)view.Transform, narrative.UiTransform);
        view._sizingText = narrative
            .Label(size: 44, align: Alignment.TopLeft)
            .Shrinking()
            .Covering(Theme.Margin)
            .Colored(Color.Clear);
        view._sizingTextRect = view._sizingText.UiTransform;
        var pageText = narrative.Label(size: 44, align: Alignment.TopLeft).Shrinking().Covering(Theme.Margin);
        (view._pageText, view._pageTextRect) = (pageText.Lerped(), pageText.UiTransform);
        view._helpText = view.Note().Centered().Across(Alignment.Bottom, 128).Lerped();
        view._fadeLerper = view.Picture(null, Theme.Night).Fader();
    }

    // The crawl's texts stack down the middle of a dark screen; a tap anywhere hurries them on.
    private static void Crawl(PopUpCrawlViewController view)
    {
        view._dismissButton = view.Picture("backdrop").Clickable();
        view._contentRect = view.Box("crawl")
            .Covering(new Padding(Theme.Margin * 2, 160, Theme.Margin * 2, 240))
            .AsColumn(Theme.Margin, align: Alignment.Top);
        view.Note("Tap to hurry, space to skip").Centered().Across(Alignment.Bottom, 96, Theme.Margin);
    }

    private const float EmailWindowWidth = 860;

    // An old desktop: three windows that open in jerks, one over the other, above a task bar with the clock.
    private static void Email(PopUpEmailViewController view)
    {
        view.Picture(null, Theme.Well).Solid().Covering();
        var bar = view.Plate(Theme.Raised)
            .Across(Alignment.Bottom, 112)
            .AsRow(Theme.Pad, new(Theme.Pad, 0, Theme.Pad, 0), Alignment.Left);
        bar.Icon("computer", 64, Theme.Edge);
        bar.Label("Start", Theme.TextSize).Bold().OneLine().Growing();
        view._clockText = bar.Label("", Theme.TextSize, Alignment.Right).Terminal().OneLine().Wide(220).Lerped();

        (view._introWindow, view._introContent) = Window(view, "intro", -60, 1180, Theme.Info);
        view._introHeaderText = view._introContent.Label(size: Theme.HeadingSize).Bold().Lerped();
        view._introBodyText = view._introContent.Label().Lerped();
        view._introButton = view._introContent.PlainButton("Read mail", "mail");

        (view._messageWindow, view._messageContent) = Window(view, "message", 40, 720, Theme.Gold);
        view._messageHeaderText = view._messageContent.Label(size: Theme.HeadingSize).Bold().Lerped();
        view._messageContent.Divider();
        view._messageBodyText = view._messageContent.Label().Lerped();
        view._messageButton = view._messageContent.PlainButton("Install", "floppy");

        (view._installerWindow, var installer) = Window(view, "installer", 0, 340, Theme.Accent);
        installer.Label("Installing...", Theme.HeadingSize).Bold();
        var fill = installer.Bar(Theme.Accent, 56);
        view._installProgressLerper = fill.Filler();
        view._installProgressShadowText = fill
            .Holder.Label("", Theme.TextSize, Alignment.Center)
            .Colored(Theme.Night)
            .Covering(new Padding(4, 0, 0, 4))
            .Lerped();
        view._installProgressText = fill.Holder.Label("", Theme.TextSize, Alignment.Center).Bold().Covering().Lerped();
    }

    // A window rises from the line at bottom; its content is a column that the window measures and reveals.
    private static (NetscapeWindowBehaviour Window, UiTransform Content) Window(
        Component parent,
        string name,
        float x,
        float bottom,
        Color titleColor
    )
    {
        var line = parent.Box(name).At(Alignment.Bottom, EmailWindowWidth, 0, x, bottom);
        var frameBox = line.Box("frame").At(Alignment.Center, EmailWindowWidth, 0);
        var shadow = frameBox
            .Picture("panel", Theme.Night with { A = 0.6f })
            .At(Alignment.Center, EmailWindowWidth, 0, 16, -16);
        frameBox.Panel().Covering();
        frameBox.Rim();
        frameBox.Picture("plate", titleColor).Across(Alignment.Top, 20, -8, 8);
        var content = line.Box("content")
            .At(Alignment.Center, EmailWindowWidth, 0)
            .AsColumn(Theme.Gap, new(Theme.Pad, 44, Theme.Pad, Theme.Pad))
            .Clipping();
        var window = line.SceneObject.Add<NetscapeWindowBehaviour>(w =>
        {
            w._mainContentSizeFitter = content.Get<StackLayout>()!;
            w._mainContentRect = content;
            w._backgroundImageRect = shadow.UiTransform;
            w._windowImageRect = frameBox;
        });
        return (window, content);
    }
}
