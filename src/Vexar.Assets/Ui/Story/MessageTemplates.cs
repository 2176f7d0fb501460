namespace Vexar.Assets;

/// <summary>
/// The Zedoz's messages: the list of conversations, one conversation as bubbles beside the sender's portrait, the
/// parts of a message, and the whole-screen conversation of a call.
/// </summary>
internal sealed class MessageTemplates : IAssetSource
{
    /// <summary>The room between the device's bar at the top and its menu at the foot.</summary>
    private static readonly Padding Page = new(Theme.Margin, 200, Theme.Margin, 250);

    private const float AvatarSide = 112;

    public void Register(AssetRegistrar assets)
    {
        assets.View<ZedozMessageLogsAllViewController>(nameof(IAppViewRepo.ZedozMessageLogsAll), Conversations);
        assets.View<ZedozMessageLogViewController>(nameof(IAppViewRepo.ZedozMessageLog), Conversation);
        assets.View<PopUpConversationGraphViewController>(
            nameof(IAppViewRepo.PopUpConversationGraphFull),
            Call,
            ViewMotion.Fade
        );
        assets.Widget<ZedozMessageLogMessageWidget>(nameof(IAppWidgetRepo.ZedozMessagesMessage), Message);
        assets.Widget<ZedozMessagesSeperatorWidget>(nameof(IAppWidgetRepo.ZedozMessagesSeperator), Separator);
        assets.Widget<ZedozMessageComponentTextWidget>(
            nameof(IAppWidgetRepo.ZedozMessageComponentText),
            text => text._text = text.AsColumn().Label(size: Theme.TextSize).Lerped()
        );
        assets.Widget<ZedozMessageComponentImageWidget>(nameof(IAppWidgetRepo.ZedozMessageComponentImage), Picture);
        assets.Widget<ZedozMessageComponentDialSequenceWidget>(
            nameof(IAppWidgetRepo.ZedozMessageComponentDialSequence),
            Symbols
        );
    }

    private static void Conversations(ZedozMessageLogsAllViewController view)
    {
        var page = view.Column(Theme.Gap).Named("page").Covering(Page);
        page.Title("Messages").Terminal().Centered().Tall(88);
        var list = page.List(Theme.Gap / 2);
        view._content = list.Content;
    }

    private static void Conversation(ZedozMessageLogViewController view)
    {
        var page = view.Column(Theme.Gap).Named("page").Covering(Page);
        view._titleText = page.Title().Terminal().Centered().OneLine().Shrinking().Tall(88).Lerped();
        var list = page.List(Theme.Gap);
        (view._scroll, view._content) = (list, list.Content);

        // The long-list form of the same page stands by, out of sight, for when the page is filled through it.
        var longList = view.Box("long_list").Covering(Page).AsColumn();
        view._scroller = longList.VirtualList(Theme.Gap);
        longList.SceneObject.SetActive(false);
    }

    // The sender's portrait at the left, the parts of the message in a bubble beside it.
    private static void Message(ZedozMessageLogMessageWidget message)
    {
        var row = message.AsRow(Theme.Gap, new(0, Theme.Gap / 2), Alignment.TopLeft);
        var frame = row.Picture("disc", Theme.Night).Named("avatar_frame").Sized(AvatarSide);
        var image = frame.Box("avatar").Covering(6).Add<RawImage>();
        (message._avatarImage, message._avatarGo) = (image, image.SceneObject);
        message._avatarGo.SetActive(false);
        message._selectAvatarButton = frame.Pressable(Theme.Edge with { A = 0.2f });

        var bubble = row.Plate(Theme.Raised).Named("bubble").Growing().AsColumn(Theme.Gap, new(Theme.Pad, 24));
        bubble.Rim(Theme.Edge with { A = 0.5f });
        message._messagesRect = RectOf(bubble);
        message._layoutGroup = bubble.Get<StackLayout>()!;
        var select = bubble.Picture("plate", Color.Clear).Covering();
        message._selectMessageButton = select.Pressable(Theme.Edge with { A = 0.12f });
        message._selectMessageGo = select.SceneObject;
    }

    private static void Separator(ZedozMessagesSeperatorWidget separator)
    {
        separator.Tall(72);
        separator._layout = separator.Get<LayoutSize>()!;
        var line = separator.Row(Theme.Gap, Alignment.Center).Covering();
        line.Picture("plate", Theme.Magic).Tall(4).Growing();
        separator._text = line.Label(size: Theme.SmallSize, align: Alignment.Center)
            .Bold()
            .Terminal()
            .Colored(Theme.Magic)
            .OneLine()
            .Wide(360)
            .Lerped();
        line.Picture("plate", Theme.Magic).Tall(4).Growing();
    }

    private static void Picture(ZedozMessageComponentImageWidget picture)
    {
        var column = picture.AsColumn();
        var frame = column
            .Picture(null, Theme.Night)
            .Named("attachment")
            .Sized(ZedozMessageComponentImageWidget.AttachmentWidth, ZedozMessageComponentImageWidget.AttachmentHeight);
        picture._attachmentImage = frame.Box("image").Covering(4).Add<RawImage>();
        (picture._attachmentGo, picture._attachmentLayout) = (frame.SceneObject, frame.Get<LayoutSize>()!);
        picture._attachmentGo.SetActive(false);
    }

    // The symbols of a number, and the way to the keypad with them.
    private static void Symbols(ZedozMessageComponentDialSequenceWidget symbols)
    {
        var column = symbols.AsColumn(Theme.Gap);
        symbols._dialLayout = column.Row(4, Alignment.Center).Named("symbols").Tall(100);
        symbols._dialButton = column.Button("Dial", "handset", Theme.Accent).Wide(300);
    }

    // A call fills the screen: the caller's portrait large at the top, their words below, the answers at the foot. As in
    // a talk on the map, Space does what the taps on the screen and the panel do, so Tab passes them by.
    private static void Call(PopUpConversationGraphViewController view)
    {
        view._offPanelDismissButton = view.Picture(null, Color.Clear).Covering().Pressable(Color.Clear, byKeys: false);
        view._offPanelDismissButton.PlayClickSound = false;

        // A handset stands where the caller's face goes, for the voices that have none.
        view.Icon("handset", 280, Theme.Edge with { A = 0.35f }).At(Alignment.Top, 280, 280, 0, -270);
        var portraitFrame = view.Well().At(Alignment.Top, 420, 420, 0, -200);
        view._portraitRect = portraitFrame.UiTransform;
        view._portraitLerper = portraitFrame.Scaler();
        view._portraitImage = portraitFrame.Box("portrait").Covering(16).Add<RawImage>();
        portraitFrame.Rim(Theme.Gold);

        var panel = view.Panel().Across(Alignment.Top, 560, -660, Theme.Margin);
        view._onPanelDismissButton = panel.Pressable(Theme.Panel, byKeys: false);
        view._onPanelDismissButton.PlayClickSound = false;
        panel.Rim();
        var words = panel.Box("words").Covering(new Padding(Theme.Pad, 24, Theme.Pad, 24)).AsColumn(Theme.Gap);
        // The caller's face stands above the panel, never beside the words, so they keep the panel's width either way.
        (view._wordsRect, view._wordsLeftAlone) = (words, Theme.Pad);
        view._speakerNameText = words.Heading().Colored(Theme.Gold).Centered().OneLine().Tall(64).Lerped();
        view._messageText = words.Label(size: 46, align: Alignment.TopLeft).Shrinking().Growing().Lerped();
        view._helpGo = panel.Icon("chevron_down", 56, Theme.Gold).At(Alignment.TopRight, 56, 56, -24, -28).SceneObject;
        view._waitingForResponseGo = panel
            .Icon("sigil", 96, Theme.Edge)
            .Spinning()
            .At(Alignment.BottomRight, 96, 96, -24, 24)
            .SceneObject;

        view._responsesRect = view.Box("responses")
            .Across(Alignment.Bottom, 560, Theme.Margin * 2, Theme.Margin)
            .AsColumn(Theme.Gap, align: Alignment.Bottom);
    }

    private static UiTransform RectOf(Component part) => (UiTransform)part.Transform;
}
