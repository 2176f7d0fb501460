/*
 * Builds the objects of the contact list, of one contact's page, of the letter headings and of two
 * kinds of row, and leaves their parts in the underscore fields of the view or widget handed in.
 * Register ties each builder to the name of a repository member and passes it on without calling
 * it. The builders return nothing, so those fields are their whole result. They share only the
 * Page padding, which gives both full pages the same room at top and foot.
 */
namespace Vexar.Assets;

/// <summary>The Zedoz's contacts: the list under its letters, a contact's page with the symbols of their number, and the rows.</summary>
internal sealed class ContactTemplates : IAssetSource
{
    /// <summary>The room between the device's bar at the top and its menu at the foot.</summary>
    private static readonly Padding Page = new(Theme.Margin, 200, Theme.Margin, 250);

    public void Register(AssetRegistrar assets)
    {
        // The keys come from nameof, so renaming a repository member renames its asset key along
        // with it.
        assets.View<ZedozContactsViewController>(nameof(IAppViewRepo.ZedozContacts), Contacts);
        assets.View<ZedozContactInfoViewController>(nameof(IAppViewRepo.ZedozContactInfo), Info);
        assets.Widget<ZedozContactsContactWidget>(nameof(IAppWidgetRepo.ZedozContactsContact), Contact);
        assets.Widget<ZedozContactsLetterWidget>(
            nameof(IAppWidgetRepo.ZedozContactsLetter),
            heading =>
            {
                // The heading has a fixed height because its label is stretched over it and inset
                // only at the sides.
                heading.Tall(72);
                heading._letterText = heading
                    .Label(size: Theme.HeadingSize)
                    .Bold()
                    .Terminal()
                    .Colored(Theme.Edge)
                    .OneLine()
                    .Covering(new Padding(Theme.Gap, 0))
                    .Lerped();
            }
        );
        assets.Widget<ZedozMessageLogWidget>(nameof(IAppWidgetRepo.ZedozMessageLog), Conversation);
    }

    private static void Contacts(ZedozContactsViewController view)
    {
        var page = view.Column(Theme.Gap).Named("page").Covering(Page);
        page.Title("Contacts").Terminal().Centered().Tall(88);
        // The list is left empty here; the view is given its content, the parent under which rows
        // belong.
        var list = page.List(Theme.Gap / 2);
        view._content = list.Content;
    }

    private static void Contact(ZedozContactsContactWidget row)
    {
        // The face lays out its parts in the order they are added: avatar, title, chevron. The
        // growing title takes the spare width and so holds the chevron at the far end.
        var face = row.AsColumn()
            .Entry(136)
            .Named("face")
            .AsRow(Theme.Gap * 1.5f, new(Theme.Pad, 12), Alignment.Center);
        var avatar = face.Picture("disc", Theme.Night).Named("avatar_frame").Sized(Theme.Touch);
        // The inset of 6 leaves a ring of the dark disc showing around the picture.
        var image = avatar.Box("avatar").Covering(6).Add<RawImage>();
        (row._avatarImage, row._avatarGo) = (image, image.SceneObject);
        row._titleText = face.Label(size: Theme.TextSize).Bold().OneLine().Shrinking().Growing().Lerped();
        face.Icon("chevron_right", 56, Theme.Faint);
        row._selectButton = face.Pressable(Theme.Raised);
    }

    private static void Conversation(ZedozMessageLogWidget row)
    {
        var face = row.AsColumn()
            .Entry(160)
            .Named("face")
            .AsRow(Theme.Gap * 1.5f, new(Theme.Pad, 12), Alignment.Center);
        var avatar = face.Picture("disc", Theme.Night).Named("avatar_frame").Sized(Theme.Touch);
        var image = avatar.Box("avatar").Covering(6).Add<RawImage>();
        (row._avatarImage, row._avatarGo) = (image, image.SceneObject);
        // A clear picture over the frame gives the avatar a press target of its own, apart from
        // the button that the whole face gets below.
        row._selectAvatarButton = avatar.Picture(null, Color.Clear).Covering().Pressable(Color.Clear);
        row._selectAvatarButtonGo = row._selectAvatarButton.SceneObject;
        // The growing column of texts takes the spare width, which keeps the unread dot at the
        // row's end.
        var texts = face.Column(4).Growing();
        row._titleText = texts.Label(size: Theme.TextSize).Bold().OneLine().Shrinking().Lerped();
        var last = texts.Note().OneLine().Shrinking();
        (row._lastMessagesText, row._lastMessagesGo) = (last.Lerped(), last.SceneObject);
        // The dot is handed over as a scaler, so it is shown and hidden by its size.
        row._isUnread = face.Icon("disc", 32, Theme.Magic).Scaler();
        row._selectConversationButton = face.Pressable(Theme.Raised);
    }

    private static void Info(ZedozContactInfoViewController view)
    {
        var page = view.Column(Theme.Gap).Named("page").Covering(Page);
        var list = page.List(Theme.Gap);
        // The viewport is whatever holds the list's content, so this relies on List nesting the
        // content directly inside it.
        var viewport = (UiTransform)list.Content.Parent!;
        (view._scroll, view._viewport, view._contentRect) = (list, viewport, list.Content);
        view._scrollbarGo = list.Scrollbar!.SceneObject;
        var content = list.Content;
        // The page's text and its button keep clear of the well's edges, as a row's plate does.
        content.Get<StackLayout>()!.Padding = new Padding(Theme.Pad, Theme.Gap);
        // The box takes the column's full width, while the disc inside it is placed at a fixed 320
        // square, so the column cannot stretch it. The picture, inset by 10 on each side, is 300
        // across.
        var frame = content
            .Box("portrait")
            .Tall(320)
            .Picture("disc", Theme.Night)
            .Named("frame")
            .At(Alignment.Center, 320, 320);
        var image = frame.Box("avatar").Covering(10).Add<RawImage>();
        (view._avatarImage, view._avatarGo) = (image, image.SceneObject);
        view._titleText = content.Title().Terminal().Centered().OneLine().Shrinking().Lerped();
        view._bioText = content.Label().Centered().Lerped();
        // The row starts empty but has a fixed height. It and the note below are handed over with
        // their own objects, so that either can be switched without the other.
        var dial = content.Row(Theme.Gap / 2, Alignment.Center).Named("call_sequence").Tall(130);
        (view._dialLayout, view._dialLayoutGo) = (dial, dial.SceneObject);
        var unknown = content.Note("Their number is unknown to you.").Centered();
        (view._unknownSequenceText, view._unknownSequenceGo) = (unknown.Lerped(), unknown.SceneObject);
        var call = content.MainButton("Call", "handset", Theme.Accent).Wide(420);
        (view._callButton, view._callButtonGo) = (call, call.SceneObject);
    }
}
