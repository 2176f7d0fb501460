/*
 * Builds the device's views, the keypad's widgets and the portraits of its callers, and stores the
 * parts in the fields of the view or widget handed in. Register ties the builders to their keys
 * and also supplies the portrait manifest. Keypad places one holder for each entry of Figure and
 * hands it to the view, while Node, Link and Slot build the pieces as separate widgets. Entry,
 * DialButton, Hit and Alpha are shared steps of those builders. The height constants tie the
 * header, the toasts and the menu together, so a change to one moves its neighbours.
 */
namespace Vexar.Assets;

/// <summary>
/// The Zedoz: a dark screen with glowing edges, a bar at the top, the home menu along the foot, and its pages in
/// between. The keypad's ten symbols stand in a figure of three columns, with the number being dialled above them.
/// </summary>
internal sealed class DeviceTemplates : IAssetSource
{
    /// <summary>
    /// Also sets where the toasts begin, so a taller header pushes them down with it.
    /// </summary>
    private const float HeaderHeight = 160;
    private const float MenuHeight = 200;
    /// <summary>
    /// The side of a symbol's holder. The nearest two in Figure, Body and Earth, stand 200 apart,
    /// which leaves 30 between their holders.
    /// </summary>
    private const float NodeSide = 170;
    /// <summary>
    /// Sizes the number's slots and the reset button, and sets the height of the well that holds
    /// them, so they stay in proportion.
    /// </summary>
    private const float SlotSide = 120;

    /// <summary>
    /// Where each symbol stands, from the middle of the screen. The top one stands low enough that its glow ends where
    /// the number being dialled begins.
    /// </summary>
    private static readonly (ZedozKabbalahNodeType Type, float X, float Y)[] Figure =
    [
        (ZedozKabbalahNodeType.PhilosophersStone, 0, 480),
        (ZedozKabbalahNodeType.Moon, -300, 380),
        (ZedozKabbalahNodeType.Sun, 300, 380),
        (ZedozKabbalahNodeType.Water, -300, 170),
        (ZedozKabbalahNodeType.Fire, 300, 170),
        (ZedozKabbalahNodeType.Soul, 0, 50),
        (ZedozKabbalahNodeType.Air, -300, -120),
        (ZedozKabbalahNodeType.Spirit, 300, -120),
        (ZedozKabbalahNodeType.Body, 0, -250),
        (ZedozKabbalahNodeType.Earth, 0, -450),
    ];

    public void Register(AssetRegistrar assets)
    {
        assets.View<ZedozWallpaperViewController>(nameof(IAppViewRepo.ZedozWallpaper), Wallpaper, ViewMotion.Fade);
        assets.View<ZedozHeaderViewController>(nameof(IAppViewRepo.ZedozHeader), Header);
        assets.View<ZedozDirectoryViewController>(nameof(IAppViewRepo.ZedozDirectory), Directory);
        assets.View<ZedozNotificationsViewController>(
            nameof(IAppViewRepo.ZedozNotifications),
            Notifications,
            ViewMotion.None
        );
        assets.View<ZedozKeypadViewController>(nameof(IAppViewRepo.ZedozKeypad), Keypad);
        assets.View<ZedozDialViewController>(nameof(IAppViewRepo.ZedozDial), Dial, ViewMotion.Fade);
        assets.Widget<ZedozKeypadKabbalahNodeWidget>(nameof(IAppWidgetRepo.ZedozKeypadKabbalahNode), Node);
        assets.Widget<ZedozKeypadKabbalahLinkWidget>(nameof(IAppWidgetRepo.ZedozKeypadKabbalahLink), Link);
        assets.Widget<ZedozKeypadKabbalahDialWidget>(nameof(IAppWidgetRepo.ZedozKeypadKabbalahDial), Slot);
        // The default portrait is registered under the same constant by which the manifest below
        // looks it up.
        assets.Texture(DefaultPortrait, UnknownCaller);
        // The texture lookups stand inside the factory, so they run when the manifest is built and
        // not during Register. The two contact portraits are registered by ContactPortraits under
        // the constants used here, so a key changed there follows through.
        assets.Data(
            nameof(IAppDataRepo.ZedozPortraitManifest),
            () =>
                new ZedozPortraitManifest
                {
                    DefaultPortrait = GameAssets.Texture(DefaultPortrait),
                    Bindings =
                    [
                        new("jack", GameAssets.Texture(nameof(IAppTextureRepo.JackPortraitTalk))),
                        new("mossbert", GameAssets.Texture("portrait_mossbert")),
                        new("madame_oona", GameAssets.Texture(ContactPortraits.MadameOona)),
                        new("brother_gris", GameAssets.Texture(ContactPortraits.BrotherGris)),
                    ],
                }
        );
    }

    private const string DefaultPortrait = "portrait_zedoz_default";

    // Whoever is on the line without a face of their own: a head and shoulders in shadow.
    private static PixelTexture UnknownCaller()
    {
        // Each pixel is decided on its own from its position, measured as a fraction of the
        // picture's width and height.
        var portrait = PixelTexture.FromFunction(
            32,
            32,
            uv =>
            {
                // A circle of radius 0.2 around a height of 0.62, so the head spans heights from
                // 0.42 to 0.82.
                var head = Vector2.Distance(uv, new(0.5f, 0.62f)) < 0.2f;
                // The circle would reach up to 0.44, but the cut at 0.36 gives the shoulders a
                // flat top and parts them from the head. A point at (0.5, 0.4) is 0.22 from the
                // head's middle and above the cut, so it takes the ground's colour.
                var shoulders = uv.Y < 0.36f && Vector2.Distance(uv, new(0.5f, 0.02f)) < 0.42f;
                return head || shoulders ? Theme.Edge : Theme.Raised;
            }
        );
        // Nearest filtering keeps the 32 pixel picture's blocks sharp when it is drawn larger.
        portrait.Filter = TextureFilter.Nearest;
        return portrait;
    }

    private static void Wallpaper(ZedozWallpaperViewController view)
    {
        view._viewScalingProtocol = ViewScalingProtocol.BoundToScreen;
        view.Picture(null, Theme.Night).Named("ground").Solid();
        view.Picture("vignette", Theme.Panel).Named("screen").Covering(Theme.Gap);
        // The top and bottom strips stretch with the screen, less a margin of 64 at the ends; the
        // side strips have a fixed length of 1600. Each strip gets a fader of its own, so the
        // edges can glow separately.
        FloatLerper Edge(Alignment side, bool isAcross)
        {
            var strip = isAcross
                ? view.Picture("pill", Theme.Edge).Across(side, 10, margin: 64)
                : view.Picture("pill", Theme.Edge).At(side, 10, 1600);
            return strip.Fader();
        }
        // The order is top, bottom, left, right; code that picks an edge by its index depends on
        // it.
        view._edgeLerpers =
        [
            Edge(Alignment.Top, true),
            Edge(Alignment.Bottom, true),
            Edge(Alignment.Left, false),
            Edge(Alignment.Right, false),
        ];

        // Just in front of the ground, and behind the device's other views.
        var sparks = view.Box("intro_sparks").Sized(0).Transform.Child("sparks").At(0, 0, -150).OnLayer(Layers.Ui3d);
        view._introParticlesGo = sparks.SceneObject;
        // One burst of 60 motes from a shape with no depth, so they start in the plane of the
        // screen. They shrink to nothing and fade as they age, and the additive blend makes them
        // brighten what lies behind.
        view._introParticles = sparks
            .SceneObject.AddParticles(
                new Material(WorldShaders.Unlit, "device sparks") { State = RenderState.Additive },
                Mote.Glow
            )
            .Attached()
            .Burst(60)
            .From(EmitterShape.Sphere, new Vector3(460, 800, 0))
            .Flying((30, 120))
            .Living((1.2f, 2.4f))
            .Sized((12, 36), 0)
            .Colored(Theme.Edge)
            .FadingOut();
        (view._introParticles.Renderer.SortingLayer, view._introParticles.Renderer.SortingOrder) = (SortingLayer.Ui, 1);
    }

    private static void Header(ZedozHeaderViewController view)
    {
        // The bar hangs one gap below the top, so its lower edge lies at HeaderHeight plus that
        // gap, just where Notifications starts its toasts.
        var bar = view.Panel().Across(Alignment.Top, HeaderHeight, -Theme.Gap, Theme.Gap);
        bar.Rim();
        // The name is centred over the whole bar, so the back button at the left does not push it
        // aside.
        bar.Label("ZEDOZ", Theme.HeadingSize).Terminal().Colored(Theme.Edge).Centered().Covering();
        var back = bar.Box("back").Add<BackWidget>().Dressed().At(Alignment.Left, 144, 144, Theme.Gap);
        (view._backWidget, view._backGo) = (back, back.SceneObject);
    }

    private static void Directory(ZedozDirectoryViewController view)
    {
        // The entries stand in the order of the calls below, without gaps or padding, since their
        // widths already fill the plate.
        var menu = view.Panel()
            .Across(Alignment.Bottom, MenuHeight, Theme.Gap, Theme.Gap)
            .AsRow(0, default, Alignment.Center);
        menu.Rim();
        (view._contacts, view._contactsGo) = Entry(menu, "friends");
        (view._keypad, _) = Entry(menu, "phone");
        (view._messages, view._messagesGo) = Entry(menu, "chat");
        (view._settings, view._settingsGo) = Entry(menu, "settings");
        (view._map, view._mapGo) = Entry(menu, "map");
    }

    /// <summary>
    /// Five entries of 200 take 1000 of the menu's width; a sixth entry or a wider one must be
    /// weighed against the plate.
    /// </summary>
    private const float EntryWidth = 200;

    /// <summary>
    /// The icon's name also names the entry's box. The object is returned beside the widget so that
    /// a view can switch the whole entry; Directory drops it for the keypad.
    /// </summary>
    private static (ZedozDirectoryWidget, SceneObject) Entry(Component menu, string icon)
    {
        // Five entries, with the settings and the way back to the map, share the width of the menu's plate.
        var entry = menu.Box(icon).Sized(EntryWidth, MenuHeight - 24).Add<ZedozDirectoryWidget>();
        var face = entry.Picture(null, Color.Clear).Named("face");
        // Added before the column, so that the glow lies behind the icon and the caption.
        var glow = face.Icon("glow", 200, Theme.Gold).At(Alignment.Top, 200, 200, 0, 10);
        entry._isRelevantLerper = glow.Fader();
        var column = face.Column(4, Alignment.Center).Covering(new Padding(0, 12, 0, 8));
        var image = column.Icon(icon, 88);
        // Colour and exposure are driven by separate lerpers on the same image, so an entry can be
        // tinted and brightened independently; the caption has an exposer of its own to brighten
        // along with it.
        entry._iconColorLerper = image.Tinter();
        entry._iconExposureLerper = image.Exposer();
        var caption = column.Label(size: Theme.SmallSize).Bold().Centered().OneLine();
        entry._text = caption.Lerped();
        entry._textExposureLerper = caption.Exposer();
        // A point without size at the middle of the face, a place to hang effects without
        // disturbing the layout.
        entry._t = face.Box("fx_root").At(Alignment.Center, 0, 0);
        // Tab reaches each entry, as it does the keypad's symbols, so that the keys alone go from page to page.
        entry._crier = face.KeyStopped(face.Crier());
        return (entry, entry.SceneObject);
    }

    /// <summary>
    /// The offset is negative because it runs down from the top edge, past the header's height and
    /// its gap.
    /// </summary>
    private static void Notifications(ZedozNotificationsViewController view) =>
        view._layout = view.Box("toasts")
            .Across(Alignment.Top, 400, -(HeaderHeight + Theme.Gap), Theme.Margin)
            .AsColumn();

    private static void Keypad(ZedozKeypadViewController view)
    {
        // Making the dictionary also creates the holders, named after their symbols. Each type may
        // stand only once in Figure, as a repeated key throws here, and each type read below must
        // be there, as a missing one throws at its lookup.
        var roots = Figure.ToDictionary(
            spot => spot.Type,
            spot =>
                view.Box(spot.Type.ToString().ToSnakeCase()).At(Alignment.Center, NodeSide, NodeSide, spot.X, spot.Y)
        );
        (view._airRoot, view._fireRoot, view._earthRoot, view._waterRoot, view._soulRoot) = (
            roots[ZedozKabbalahNodeType.Air],
            roots[ZedozKabbalahNodeType.Fire],
            roots[ZedozKabbalahNodeType.Earth],
            roots[ZedozKabbalahNodeType.Water],
            roots[ZedozKabbalahNodeType.Soul]
        );
        (view._spiritRoot, view._bodyRoot, view._sunRoot, view._moonRoot, view._philosophersStoneRoot) = (
            roots[ZedozKabbalahNodeType.Spirit],
            roots[ZedozKabbalahNodeType.Body],
            roots[ZedozKabbalahNodeType.Sun],
            roots[ZedozKabbalahNodeType.Moon],
            roots[ZedozKabbalahNodeType.PhilosophersStone]
        );

        var display = view.Well().At(Alignment.Center, 1000, SlotSide + Theme.Pad, 0, 700);
        display.Rim(Theme.Raised);
        // The reset button is added to this row at once, so it comes before any slot that is added
        // later.
        view._dialSlotsRect = display.Row(Theme.Gap, Alignment.Center).Covering();
        view._resetButton = view._dialSlotsRect.IconButton("back", Theme.Danger, SlotSide);
        view._resetGo = view._resetButton.SceneObject;

        // Under the last symbol, a step of the grid clear of it and of the home menu's plate.
        DialButton(view, view.Box("dial").At(Alignment.Center, 170, 170, 0, -640));
    }

    // Dark and dead until the number is whole; then it lights green, with a glow around it.
    private static void DialButton(ZedozKeypadViewController view, UiTransform holder)
    {
        // The same colour as the lit disc and the highlight below; change the three together.
        view._dialColor = Theme.Accent;
        // The scaler sits on the holder, so the glow, both faces and the press area grow and
        // shrink as one.
        view._dialButtonScaleLerper = holder.Scaler();
        view._dialHighlightLerper = holder.Icon("glow", 340, Theme.Accent).At(Alignment.Center, 340, 340).Fader();
        // The dark and the lit face are both built in full and stacked, the lit one on top. Disc,
        // rim and handset have a fader each, so the change from one face to the other can be
        // blended piece by piece.
        var off = holder.Box("off");
        view._dialOffBgLerper = off.Picture("disc", Theme.Well).Fader();
        view._dialOffRimLerper = off.Picture("hoop", Theme.Raised).Fader();
        view._dialOffIconLerper = off.Icon("handset", 84, Theme.Disabled).Fader();
        var on = holder.Box("on");
        view._dialOnBgLerper = on.Picture("disc", Theme.Accent).Fader();
        view._dialOnRimLerper = on.Picture("hoop", Theme.Text).Fader();
        view._dialOnIconLerper = on.Icon("handset", 84, Theme.Night).Fader();
        view._dialFxRoot = holder.Box("fx_root").At(Alignment.Center, 0, 0);
        // Made last, so that the clear disc covers the pieces above. The image to brighten is
        // looked up before Hit adds its own disc, so that disc cannot be the one found; reordering
        // the holder's pieces can change which one is.
        view._dialButton = Hit(holder, [holder.GetInChildren<Image>()!]);
    }

    // A press on a clear disc over the whole piece, which only brightens what it is given.
    private static VexarButton Hit(Component holder, Graphic[] lit)
    {
        var button = holder.Picture("disc", Color.Clear).Named("hit").Pressable(Color.Clear);
        // Emptying these two lists stops the button from driving the clear disc itself. Its
        // feedback then comes from the exposers made for the given graphics; with an empty array a
        // press would show nothing.
        button._colorLerpers = [];
        button._bgExposureLerpers = [];
        button._exposureLerpers = [.. lit.Select(graphic => graphic.Exposer())];
        return button;
    }

    private static void Node(ZedozKeypadKabbalahNodeWidget node)
    {
        // The widget fills its parent, so its size is that of the holder it is put in.
        var root = ((UiTransform)node.Transform).Stretch();
        // Larger than the holder on purpose: 288 against 170 spills over by 59 on each side.
        // Around the top symbol at 480 it reaches up to 624, which is the limit for moving that
        // symbol or the number's well.
        var highlight = root.Box("highlight").At(Alignment.Center, 288, 288);
        node._inputHighlightLerper = highlight.Fader();
        var glow = highlight.Picture("glow");
        // Only the glow is tinted, while the fader above acts on the whole group; the ring keeps
        // its own colour and still fades with the glow.
        node._inputHighlightColorLerper = glow.Tinter();
        highlight.Icon("hoop", 224, Theme.Text).Named("ring");

        // Disc, overlay and rim are stacked in this order with the icon on top, and each has its
        // own alpha, so one layer can change without the others.
        node._bgAlphaLerper = Alpha(root.Picture("disc", Theme.Well).Named("bg"));
        node._overlayImage = root.Picture("disc").Named("overlay");
        node._overlayLerper = Alpha(node._overlayImage);
        node._rimAlphaLerper = Alpha(root.Picture("hoop").Named("rim"));
        // The picture has no sprite yet; keeping the aspect stops a sprite set later from being
        // stretched to the square.
        node._iconImage = root.Picture(null).Named("icon");
        node._iconImage.KeepsAspect = true;
        node._iconColorLerper = node._iconImage.Tinter();
        node._fxRoot = root.Box("fx_root").At(Alignment.Center, 0, 0);
        node._selectButton = Hit(root, [node._iconImage]);
        // Hit leaves this list empty, so it is filled only afterwards. The icon thus answers to
        // the button's background exposure as well as to its own.
        node._selectButton._bgExposureLerpers = [node._iconImage.Exposer()];
    }

    /// <summary>
    /// The image's colour is read once, here, as the base for the alpha. Colour the image before
    /// calling this, because a later change does not reach the lerper's base.
    /// </summary>
    private static ImageAlphaLerper Alpha(Image image) =>
        image.Add<ImageAlphaLerper>(lerper => (lerper._target, lerper._baseColor) = (image, image.Color));

    /// <summary>
    /// The line is drawn in world space, so its points must be world positions, and moving the
    /// link's transform does not move the stroke. No points are set here.
    /// </summary>
    private static void Link(ZedozKeypadKabbalahLinkWidget link)
    {
        ((UiTransform)link.Transform).Pin(Alignment.Center, new(0, 0));
        // Drawn with the screen's own canvas: of equal depth, the stroke, added later, lies over it.
        link._line = link.SceneObject.Add<LineRenderer>(line =>
        {
            (line.UsesWorldSpace, line.StartWidth, line.EndWidth) = (true, 12, 12);
            (line.SortingLayer, line.SortingOrder) = (SortingLayer.Ui, 1);
        });
    }

    private static void Slot(ZedozKeypadKabbalahDialWidget slot)
    {
        var root = slot.Sized(SlotSide);
        slot._bgColorLerper = root.Picture("slot").Named("bg").Tinter();
        // An inset of 14 on each side leaves the icon 92 of the slot's 120.
        var icon = root.Box("icon_holder").Covering(14);
        // The fader is on the holder and not on the image, so the icon can fade while the slot's
        // ground stays.
        slot._iconAlphaLerper = icon.Fader();
        slot._iconImage = icon.Picture(null).Named("icon");
        slot._iconImage.KeepsAspect = true;
    }

    private static void Dial(ZedozDialViewController view)
    {
        // The scrim comes first, so that it dims what is behind the view but not the dialog added
        // after it.
        view.Scrim();
        var card = view.Dialog(800);
        card.Icon("handset", 200, Theme.Accent).Named("ringing");
        view._dialVerbText = card.Heading().Colored(Theme.Faint).Centered().Lerped();
        view._titleText = card.Title().Colored(Theme.Gold).Centered().Lerped();
        view._cancelButton = card.Button("Hang up", "close", Theme.Danger);
    }
}
