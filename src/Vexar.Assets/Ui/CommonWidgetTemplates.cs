namespace Vexar.Assets;

/// <summary>The widgets that pop-ups and screens borrow from the pools.</summary>
internal sealed class CommonWidgetTemplates : IAssetSource
{
    private const float CheckRowHeight = 100;

    public void Register(AssetRegistrar assets)
    {
        assets.Widget<ActionWidget>(nameof(IAppWidgetRepo.Action), action => Sharing(action.Dressed(withFace: true)));
        assets.Widget<ActionWidget>(
            nameof(IAppWidgetRepo.ActionNoBg),
            action => Sharing(action.Dressed(withFace: false))
        );
        assets.Widget<BackWidget>(nameof(IAppWidgetRepo.Back), back => back.Dressed());
        assets.Widget<EmblemSpriteWidget>(nameof(IAppWidgetRepo.EmblemSprite), SpriteEmblem);
        assets.Widget<EmblemItemAnatomyWidget>(nameof(IAppWidgetRepo.EmblemItemAnatomy), ItemEmblem);
        assets.Widget<EmblemPawnAnatomyWidget>(nameof(IAppWidgetRepo.EmblemPawnAnatomy), PawnEmblem);
        assets.Widget<EmblemZedozContactWidget>(nameof(IAppWidgetRepo.EmblemZedozContact), ContactEmblem);
        assets.Widget<PopUpCheckOptionWidget>(nameof(IAppWidgetRepo.PopUpCheckOption), CheckOption);
        assets.Widget<PopUpChoiceEmblemWidget>(nameof(IAppWidgetRepo.PopUpChoiceEmblem), EmblemChoice);
        assets.Widget<PopUpCrawlTextWidget>(
            nameof(IAppWidgetRepo.PopUpCrawlText),
            page => page._text = page.AsColumn().Label(size: Theme.HeadingSize).Centered().Outlined().Lerped()
        );
        assets.Widget<VexarNotificationTextWidget>(nameof(IAppWidgetRepo.VexarNotificationText), TextToast);
        assets.Widget<VexarNotificationIconWidget>(nameof(IAppWidgetRepo.VexarNotificationIcon), IconToast);
        assets.Widget<VexarNotificationKillFeedWidget>(nameof(IAppWidgetRepo.VexarNotificationKillFeed), KillToast);
        assets.Widget<ZedozNotificationNewMessageWidget>(
            nameof(IAppWidgetRepo.ZedozNotificationNewMessage),
            MessageToast
        );
        assets.Widget<FloatingTextWidget>(
            nameof(IAppWidgetRepo.FloatingText),
            text => Floating(text, Theme.HeadingSize)
        );
        assets.Widget<FloatingTextWidget>(
            nameof(IAppWidgetRepo.FloatingNumber),
            text => Floating(text, Theme.TitleSize)
        );
        assets.Widget<FloatingTextDisplay>(
            "FloatingTextDisplay",
            display =>
            {
                display._position = display.Add<TransformPositionLerper>();
                display._scale = display.Scaler();
                display._text = FloatingLabel(display, Theme.HeadingSize);
            }
        );
    }

    // A widget's root does not know yet whether it will lie in a row.
    private static void Sharing(Component widget) =>
        widget.Require<LayoutSize>().With(wish => (wish.MinWidth, wish.PreferredWidth, wish.FlexibleWidth) = (0, 0, 1));

    private static void SpriteEmblem(EmblemSpriteWidget emblem)
    {
        emblem._scaleLerp = emblem.Covering().Scaler();
        emblem._image = emblem.Picture(null).With(image => image.KeepsAspect = true);
    }

    private static void ItemEmblem(EmblemItemAnatomyWidget emblem)
    {
        emblem._scaleLerp = emblem.Covering().Scaler();
        emblem.Picture("glow", Theme.Edge with { A = 0.6f }).Covering(-Theme.Margin);
        (emblem._root, emblem._itemAnatomyScale) = (InFrontOfCanvas(emblem.Box("item")), 1.4f);
    }

    /// <summary>A body of scale 1 about fills an emblem of the usual size.</summary>
    private static void PawnEmblem(EmblemPawnAnatomyWidget emblem)
    {
        emblem._scaleLerp = emblem.Covering().Scaler();
        emblem.Picture("glow", Theme.Edge with { A = 0.6f }).Covering(-Theme.Margin);
        emblem._root = InFrontOfCanvas(emblem.Box("floor").At(Alignment.Bottom, 0, 0)).Scaled(460);
    }

    private static UiTransform InFrontOfCanvas(UiTransform stand)
    {
        stand.LocalPosition = stand.LocalPosition with { Z = -300 };
        return stand;
    }

    private static void ContactEmblem(EmblemZedozContactWidget emblem)
    {
        emblem._scaleLerp = emblem.Covering().Scaler();
        emblem.Plate(Theme.Well);
        emblem._image = emblem.Box("portrait").Covering(10).Add<RawImage>();
        emblem.Rim();
    }

    private static void CheckOption(PopUpCheckOptionWidget option)
    {
        // A little lower than a button, so that a page of ten fits the portrait screen.
        var row = option.AsColumn().Entry(CheckRowHeight);
        option._image = row.Icon();
        option._imageGo = option._image.SceneObject;
        option._text = row.Label().Bold().OneLine().Growing().Lerped();
        option._toggleButton = row.Pressable().With(button => button.PlayClickSound = false);
    }

    private static void EmblemChoice(PopUpChoiceEmblemWidget choice)
    {
        Sharing(choice.Tall(400));
        var face = choice.Picture(null, Color.Clear);
        choice._selectButton = face.KeyStopped(face.Clickable());
        choice._emblemFootprint = choice._selectButton.Box("emblem").At(Alignment.Center, 104, 104, y: 48);
        choice._scaleLerper = choice._emblemFootprint.Scaler();
        choice._text = choice
            ._selectButton.Label()
            .Bold()
            .Centered()
            .Shrinking()
            .Across(Alignment.Bottom, 100)
            .Lerped();
    }

    private static void TextToast(VexarNotificationTextWidget toast)
    {
        const float least = 120;
        // The line's colour is its style's, laid thinly over a ground of no hue of its own: an indigo panel would turn
        // every style the same purple, so that a blow, a burn and a refusal read alike.
        var plate = Toast(toast, least, ToastGround);
        toast._image = plate.Plate().Covering().Tinter();
        plate.Rim(Color.White with { A = 0.16f });
        toast._words = plate.Label().Centered().Shrinking().Covering(new Padding(Theme.Pad, 4));
        toast._text = toast._words.Lerped();
        (toast._height, toast._plate) = ((LayoutHeightPercentageLerper)toast._heightLerpers[0], plate.UiTransform);
        (toast._leastHeight, toast._plateInset) = (least, ToastFoot);
        (toast._textInset, toast._roomAroundText) = (2 * Theme.Pad, ToastFoot + 2 * 4);
    }

    private static void IconToast(VexarNotificationIconWidget toast)
    {
        var row = Toast(toast, 150).AsRow(Theme.Gap, new(Theme.Pad, 0), Alignment.Center);
        row.Icon("sparkles", color: Theme.Gold);
        toast._text = row.Label().OneLine().Lerped();
    }

    private static void KillToast(VexarNotificationKillFeedWidget toast)
    {
        var row = Toast(toast, 150).AsRow(Theme.Gap, new(Theme.Pad, 0), Alignment.Center);
        toast._fromText = row.Label().Bold().OneLine().Lerped();
        toast._iconImage = row.Icon();
        toast._iconGo = toast._iconImage.SceneObject;
        toast._toText = row.Label().Bold().OneLine().Lerped();
    }

    private static void MessageToast(ZedozNotificationNewMessageWidget toast)
    {
        var (plate, height) = Strip(toast, 168);
        toast._rect = (UiTransform)toast.Transform;
        (toast._heightLerper, toast._layout) = (height, height._target);
        var row = plate.AsRow(24, new(24, 8));
        var avatar = row.Box("avatar").Sized(Theme.Touch);
        (toast._avatarImage, toast._avatarGo) = (avatar.Add<RawImage>(), avatar.SceneObject);
        // The avatar's own press is hidden on this toast; the whole strip opens the conversation.
        toast._selectAvatarButton = avatar.Picture(null, Color.Clear).Covering().Pressable(byKeys: false);
        toast._selectAvatarGo = toast._selectAvatarButton.SceneObject;
        var words = row.Column(0).Growing();
        toast._contactText = words.Note().Colored(Theme.Accent).OneLine().Lerped();
        toast._messagesText = words.Label().OneLine().Lerped();
        toast._selectMessageButton = row.Pressable(Theme.Raised);
        toast._selectMessageGo = toast._selectMessageButton.SceneObject;
    }

    private static Image Toast<T>(VexarNotificationWidget<T> toast, float height, Color? ground = null)
        where T : class, IVexarNotification
    {
        var (plate, lerper) = Strip(toast, height, ground);
        toast._rect = (UiTransform)toast.Transform;
        // The least height follows the preferred one, so that a column holding more lines than it has room for lets
        // them run on below it rather than squeezing each under the plate that hangs from its top.
        var least = toast.Add<LayoutHeightPercentageLerper>(least =>
            (least._target, least._lerperMode, least._maxHeight) = (
                lerper._target,
                LayoutHeightPercentageLerper.LayoutLerperMode.Min,
                height
            )
        );
        toast._heightLerpers = [lerper, least];
        toast._selectButton = toast.Picture(null, Color.Clear).Clickable();
        return plate;
    }

    // The room under a toast's plate, which parts it from the next one.
    private const float ToastFoot = 8;

    // A near black of hardly any hue, so that a tint over it keeps its own and white words keep their contrast.
    private static Color ToastGround { get; } = Color.FromRgb(0x211F28);

    private static (Image Plate, LayoutHeightPercentageLerper Height) Strip(
        Component toast,
        float height,
        Color? ground = null
    )
    {
        var wish = toast.Clipping().Add<LayoutSize>();
        var lerper = toast.Add<LayoutHeightPercentageLerper>(lerper =>
            (lerper._target, lerper._lerperMode, lerper._maxHeight) = (
                wish,
                LayoutHeightPercentageLerper.LayoutLerperMode.Preferred,
                height
            )
        );
        // An edged panel like every other, so that a toast over the bright world reads as the game's own.
        var plate = ground is { } colour ? toast.Plate(colour).Solid() : toast.Panel();
        return (plate.Across(Alignment.Top, height - ToastFoot), lerper);
    }

    private static void Floating(FloatingTextWidget widget, float size)
    {
        widget._position = widget.Add<TransformPositionLerper>();
        widget._scale = widget.Scaler();
        widget._text = FloatingLabel(widget, size);
    }

    /// <summary>A label on a small canvas of its own in the world.</summary>
    private static UiTextLerper FloatingLabel(Component widget, float size)
    {
        var canvas = widget.Box("canvas").Sized(800, 120).Scaled(0.005f).Add<Canvas>(canvas => canvas.IsInWorld = true);
        return canvas.Label(size: size).Bold().Centered().Outlined().Lerped();
    }
}
