namespace Vexar.Assets;

public static partial class Kit
{
    /// <summary>The button of an <see cref="ActionWidget.Model"/>, which brings its caption and colour.</summary>
    public static ActionWidget Action(this Component parent) =>
        parent.Box("action").Add<ActionWidget>().Dressed(withFace: true).Stretching();

    /// <summary>The arrow or cross in the middle of the footer.</summary>
    public static BackWidget Back(this Component parent) =>
        parent.Box("back").Add<BackWidget>().Dressed().At(Alignment.Bottom, 144, 144, y: 76);

    /// <summary>A square that takes a borrowed emblem.</summary>
    public static EmblemSlot Emblem(this Component parent, float side = 280) =>
        parent.Box("emblem").Sized(side).Add<EmblemSlot>(slot => slot._stand = slot.Box("stand").Sized(side));

    public static T Spinning<T>(this T part, float degreesPerSecond = -120)
        where T : Component => part.Having<T, Spinner>(spinner => spinner._degreesPerSecond = degreesPerSecond);

    public static BusyWidget Busy(this Component parent)
    {
        var busy = parent.Column().Named("busy").Add<BusyWidget>();
        var wheel = busy.Box("wheel").Sized(200);
        var ring = wheel.Dial(side: 200);
        busy._isBusyImageScaleLerp = wheel.Icon("sigil", 136, Theme.Edge).Spinning().Scaler();
        (busy._isBusyImageGlowScaleLerp, busy._isBusyImageGlowFillLerp) = (ring.Holder.Scaler(), ring.Filler());
        busy._progressText = busy.Note().Centered().Lerped();
        busy._loadingMessageText = busy.Label().Centered().Lerped();
        (busy._progressGo, busy._loadingMessageGo) = (
            busy._progressText.SceneObject,
            busy._loadingMessageText.SceneObject
        );
        return busy;
    }

    /// <summary>Rows that are shown a page at a time, with the page's number below them.</summary>
    public static Pager Pages(this Component parent, int pageSize, bool sideBySide = false)
    {
        var (swiper, number) = parent.PageArea(sideBySide);
        return swiper.Add<Pager>(pager =>
            (pager._pageSize, pager._swiper, pager._pageText) = (pageSize, swiper, number)
        );
    }

    /// <summary>The swiped area that holds a page of rows, and the page's number below it.</summary>
    public static (VirtualSwiperBehaviour Swiper, UiTextLerper PageText) PageArea(
        this Component parent,
        bool sideBySide = false
    )
    {
        var area = parent.Picture(null, Color.Clear).Named("pages").Solid().AsColumn().Clipping();
        var swiper = area.Add<VirtualSwiperBehaviour>(swiper =>
            swiper._swipeRoot = sideBySide ? area.Row() : area.Column()
        );
        var number = parent.Note().Centered().Lerped();
        number.Note("scroll for more").Aligned(Alignment.Right);
        return (swiper, number);
    }

    /// <summary>
    /// Dresses an action button: a face in the model's background colour, and a strip down each side in the colour of
    /// its state, the two meeting along the top and bottom as the button's outline. Without a face the button is its
    /// outline alone.
    /// </summary>
    internal static ActionWidget Dressed(this ActionWidget action, bool withFace)
    {
        action.Tall(Theme.Touch).AsRow(Theme.Gap, new(Theme.Pad, 0, Theme.Pad, 6), Alignment.Center);
        var face = action.Add<Image>(image =>
            (image.Sprite, image.Color) = withFace ? (Sprites.Get("button_face"), Color.White) : (null, Color.Clear)
        );
        if (withFace)
            action._bgColorRef = action.Add<ImageColorRef>(colorRef => colorRef._image = face);
        // The strips come first, so that the icon and caption are drawn over them.
        var left = Strip(action, "button_side_left", 0);
        var right = Strip(action, "button_side_right", 0.5f);
        action._layout = action.Require<LayoutSize>();
        action._iconImage = action.Icon(side: 56);
        action._iconRoot = (UiTransform)action._iconImage.Transform;
        (action._iconGo, action._iconLayout) = (action._iconImage.SceneObject, action._iconImage.Get<LayoutSize>());
        var caption = action.Label(size: 40).Bold().Centered().OneLine();
        (action._crier, action._text) = (face.KeyStopped(face.Crier()), caption.Lerped());
        action._fxRoots = [action.Box("fx_root").At(Alignment.Center, 0, 0)];
        action._bgExposureLerpers = withFace ? [face.Exposer()] : [];
        // The caption is lit with the left side.
        (action._leftExposureLerpers, action._rightExposureLerpers) = (
            [left.Exposer(), caption.Exposer()],
            [right.Exposer()]
        );
        (action._leftColorLerpers, action._rightColorLerpers) = ([left.Tinter()], [right.Tinter()]);
        return action;

        static Image Strip(ActionWidget action, string sprite, float from)
        {
            var strip = action.Picture(sprite).Named(sprite).Covering();
            RectOf(strip).SetAnchors(LayoutAxis.Horizontal, from, from + 0.5f);
            return strip;
        }
    }

    internal static BackWidget Dressed(this BackWidget back)
    {
        back._t = (UiTransform)back.Sized(144).Transform;
        var backGlow = back.Icon("glow", 260, Theme.Edge);
        var exitGlow = back.Icon("glow", 260, Theme.Edge);
        (back._backGlowLerper, back._backGlowGo) = (backGlow.Fader(), backGlow.SceneObject);
        (back._exitGlowLerper, back._exitGlowGo) = (exitGlow.Fader(), exitGlow.SceneObject);
        back._bgGo = back.Picture("button_round", Theme.Edge).SceneObject;
        var target = back.Picture(null, Color.Clear).Named("target");
        back._backIconImage = target.Icon("back", 80, Theme.Text);
        back._exitIconImage = target.Icon("close", 80, Theme.Text);
        (back._backIconGo, back._exitIconGo) = (back._backIconImage.SceneObject, back._exitIconImage.SceneObject);
        back._backIconClickLerper = back._backIconImage.Exposer();
        back._exitIconClickLerper = back._exitIconImage.Exposer();
        // The target is clear over the round face, so its ring is told to go round.
        back._crier = target.KeyStopped(target.Crier(), round: true);
        back._crierGo = back._crier.SceneObject;
        return back;
    }
}
