/*
 * Builds the views that lie over a battle, from the opening card and the gauges to the slot bar,
 * the picker and the feed. Register hands the registrar a builder for each view under the name of
 * an IAppViewRepo member; a builder takes its view, hangs widgets under it and stores them in the
 * view's fields. The builders hold no state and don't call one another. What ties them is the
 * height constants, from which separate views are stacked clear of each other, so changing one
 * height moves several views. Offsets from the bottom edge are positive and those from the top
 * negative.
 */
namespace Vexar.Assets;

/// <summary>What lies over a battle. The top of the screen is for reading and the bottom for pressing; the board keeps the middle.</summary>
internal sealed class BattleHudTemplates : IAssetSource
{
    /// <summary>
    /// Room kept at the top rather than the size of any one widget: the gauges begin 136 down, and
    /// the feed counts from there too.
    /// </summary>
    private const float HeaderHeight = 136;
    /// <summary>
    /// With the header's 136 the gauges end 346 below the top, which is where the feed's offset
    /// starts.
    /// </summary>
    private const float GaugesHeight = 210;
    /// <summary>
    /// Also the base line for what stands on the bar: the hint, the corner buttons and, 176 higher,
    /// the column registered inline.
    /// </summary>
    private const float HexBarHeight = 240;

    public void Register(AssetRegistrar assets)
    {
        Add<EncounterIntroViewController>(nameof(IAppViewRepo.EncounterIntro), Intro);
        Add<EncounterHeaderViewController>(nameof(IAppViewRepo.EncounterHeader), Header);
        Add<EncounterCrosshairViewController>(nameof(IAppViewRepo.EncounterCrosshair), HitFlash);
        Add<EncounterLocalPawnMandalaViewController>(nameof(IAppViewRepo.EncounterLocalPawnMandala), Gauges);
        Add<EncounterLocalPawnHexesViewController>(nameof(IAppViewRepo.EncounterLocalPawnHexes), HexBar);
        Add<EncounterLocalPawnConsumablesViewController>(nameof(IAppViewRepo.EncounterLocalPawnConsumables), Picker);
        Add<EncounterLocalPawnExtempuiViewController>(
            nameof(IAppViewRepo.EncounterLocalPawnExtempui),
            view =>
            {
                // Starts 240 + 176 = 416 above the bottom. The corner buttons and the cast hint
                // reach from 240 to 368, so 48 stays free between them and this column.
                view._layout = view.Column(align: Alignment.Bottom)
                    .At(Alignment.BottomLeft, 200, 800, 24, HexBarHeight + 176);
                view._layout.Add<MirrorRectAnchorPosIfLefty>();
            }
        );
        Add<EncounterNotificationFeedViewController>(nameof(IAppViewRepo.EncounterNotificationFeed), Feed);

        // Every view here is registered through this, so they share one fade and play no sound; a
        // view that needs another motion has to call the registrar itself.
        void Add<T>(string name, Action<T> build)
            where T : PooledViewBehaviour, new() =>
            assets.View(name, build, ViewMotion.Fade, ViewTransitor.AudioMode.DoNotPlay);
    }

    private static void Intro(EncounterIntroViewController view)
    {
        var card = view.Box("card");
        // The band is given no height and hugs its column instead, so it grows with its lines. The
        // parts stack in the order they are made: one team, the versus line, the other team, the
        // challenge row, the affixes.
        var band = card.Picture(null, Theme.Scrim)
            .Across(Alignment.Center, 0, y: 120)
            .AsColumn(Theme.Gap, new(Theme.Margin, 56))
            .Hugging();
        view._contentT = band.UiTransform;
        // The base colour is read from the band after it was painted, so the lerper works from the
        // scrim's own colour.
        view._fightBgAlphaLerper = band.Add<ImageAlphaLerper>(lerper =>
            (lerper._target, lerper._baseColor) = (band, band.Color)
        );
        (view._playerTeamText, view._playerTeamT) = Line(88);
        (view._vsText, view._vsT) = Line(60);
        (view._baddyTeamText, view._baddyT) = Line(88);
        var challengeRow = band.Row(8, Alignment.Center).Tall(88);
        view._baddyChallenge = challengeRow.Add<ChallengeIndicatorWidget>(row => row._rect = challengeRow);
        view._affixesText = band.Label().Centered().Lerped();

        (UiTextLerper, Transform) Line(float size)
        {
            // The height follows the type size, with three tenths to spare: size 88 gives 114.4
            // and size 60 gives 78.
            var line = band.Label(size: size).Bold().Centered().OneLine().Outlined().Tall(size * 1.3f);
            return (line.Lerped(), line.Transform);
        }
    }

    private static void Header(EncounterHeaderViewController view)
    {
        view._backButton = view.IconButton("exit").At(Alignment.TopLeft, Theme.Touch, Theme.Touch, 24, -16);
        view._pauseButton = view.IconButton("pause").At(Alignment.TopRight, Theme.Touch, Theme.Touch, -24, -16);
        view._pauseImage = view._pauseButton.Glyph;
        (view._pauseGo, view._backGo) = (view._pauseButton.SceneObject, view._backButton.SceneObject);
        (view._userText, view._userTextGo) = Name(Alignment.Right);
        (view._userTextLefty, view._userTextLeftyGo) = Name(Alignment.Left);

        (UiTextLerper, SceneObject) Name(Alignment side)
        {
            // Called twice for the same strip, once aligned right and once left, so the view holds
            // a name for either hand and can switch their objects. The margin of 160 leaves room
            // for the corner buttons, which start 24 in, and tags in a name are not read as
            // markup.
            var name = view.Heading()
                .Outlined()
                .With(name => (name.ReadsTags, name.Alignment) = (false, side))
                .Across(Alignment.Top, Theme.Touch, -16, margin: 160);
            return (name.Lerped(), name.SceneObject);
        }
    }

    // The lines for the player tell what befalls her: her health, her poise, her mana and her statuses, all read in
    // the gauges above. So they hang just under the gauges, beside the statuses, in the sky over the far rows: down on
    // the board they would hide her, her crystals and the rows she walks, and at the height of a button each, a few of
    // them would reach down to the words that float over the enemies.
    private const float FeedLine = 56;
    /// <summary>
    /// Sets only the room, 5 × 56 = 280 tall; nothing here caps how many lines arrive.
    /// </summary>
    private const int FeedLines = 5;

    private static void Feed(EncounterNotificationFeedViewController view)
    {
        // The top edge lies 136 + 210 = 346 and one gap below the screen's top.
        view._layout = view.Column(0, Alignment.Top)
            .At(Alignment.TopRight, 560, FeedLines * FeedLine, -24, -(HeaderHeight + GaugesHeight + Theme.Gap));
        view._layout.Add<ToastColumn>(column => (column._leastLineHeight, column._hugsText) = (FeedLine, true));
        view._layoutGroup = view._layout.Get<StackLayout>()!;
    }

    private static void HitFlash(EncounterCrosshairViewController view)
    {
        view._viewScalingProtocol = ViewScalingProtocol.BoundToScreen;
        view._crosshair = view.Box("crosshair").SceneObject;
        var flash = view.Box("flash");
        (view._flashBottomColorLerper, view._flashBottomAlphaLerper) = Edge(Alignment.Bottom, 0);
        (view._flashRightColorLerper, view._flashRightAlphaLerper) = Edge(Alignment.Right, 90);
        (view._flashTopColorLerper, view._flashTopAlphaLerper) = Edge(Alignment.Top, 180);
        (view._flashLeftColorLerper, view._flashLeftAlphaLerper) = Edge(Alignment.Left, 270);

        // Each edge fades as a group, so that its colour and its alpha are set apart.
        (ColorLerper, FloatLerper) Edge(Alignment side, float turn)
        {
            // The box has no size, so it turns about a point on its screen edge. The strip rises
            // 200 from that point, and the turn aims it inward: at 90 up becomes left, which suits
            // the right edge. One length serves all four sides, so 2600 has to cover the longer
            // side of the screen.
            var edge = flash.Box("edge").At(side, 0, 0).Turned(0, 0, turn);
            return (edge.Picture("fade").At(Alignment.Bottom, 2600, 200).Tinter(), edge.Fader());
        }
    }

    private static void Gauges(EncounterLocalPawnMandalaViewController view)
    {
        // A wash over the screen's edge, laid in for effects on the player; it starts and stays clear.
        view._screenFxImage = view.Picture(null, Color.Clear).Covering();
        (view._screenFxProgressLerper, view._edgeColorLerper) = (
            view._screenFxImage.Fader(),
            view._screenFxImage.Tinter()
        );
        var area = view.Box("mandala").Across(Alignment.Top, GaugesHeight, -HeaderHeight, margin: 24);
        var mandala = view._mandala = area.Add<MandalaScreenWidget>();
        mandala.ScaleLerper = area.Add<TransformVectorScaleLerper>();
        mandala._ringRoot = area.Column(4);

        // Icons are drawn large and scaled down, so that their labels grow and shrink with them.
        mandala._iconRoot = area.Box("statuses")
            .At(Alignment.BottomLeft, 0, 0, y: -Theme.Gap)
            .Scaled(0.6f)
            .Grid(3, 180)
            .At(Alignment.TopLeft, 572, 0);
        // Three cells of 180 take 540 of the grid's 572, leaving 32 for the two gaps between them;
        // at the scale of 0.6 a cell shows 108 wide. Require relies on the layout that Grid has
        // just added.
        mandala._iconRoot.Require<GridLayout>().ChildAlignment = Alignment.TopLeft;
    }

    private static void HexBar(EncounterLocalPawnHexesViewController view)
    {
        // Made before the row so that it lies behind the slots, and 120 taller than the bar so
        // that it also darkens the ground under the hint.
        view.Picture("fade", Theme.Night with { A = 0.85f }).Across(Alignment.Bottom, HexBarHeight + 120);
        var row = view.Row(4, Alignment.Center).Across(Alignment.Bottom, HexBarHeight);
        row.Add<MirrorLayoutIfLefty>();
        (view._slot0, view._slot1, view._slot2, view._slot3, view._slot4, view._slot5) = (
            Slot(row, 1, HexButtonTemplates.Side),
            Slot(row, 2, HexButtonTemplates.Side),
            Slot(row, 3, HexButtonTemplates.Side),
            Slot(row, 4, HexButtonTemplates.Side),
            Slot(row, 5, HexButtonTemplates.Side),
            Slot(row, 6, HexButtonTemplates.Side)
        );
        // The hint stands on its own, over the bar: the plate laid in for it stays hidden.
        view._castInfoGo = view.Box("cast_info").Across(Alignment.Bottom, 128, HexBarHeight, margin: 176).SceneObject;
        // Repeats the plate's rectangle instead of being its child, so that hiding the plate
        // leaves the text showing. Move both together.
        view._castInfoText = view.Heading()
            .Centered()
            .Outlined()
            .Colored(Theme.Gold)
            .Across(Alignment.Bottom, 128, HexBarHeight, margin: 176)
            .Lerped();

        // The fader sits on the corner and not on the button, so the button and its key cap fade
        // as one, while the button's object can still be switched off by itself.
        var corner = Corner(Alignment.BottomRight, -24);
        view._consumablesButton = corner.IconButton("potion", Theme.Magic, 128);
        view._consumablesButton.KeyCap(Alignment.TopLeft, "R");
        view._consumablesGo = view._consumablesButton.SceneObject;
        view._consumablesFader = corner.Fader();
        view._cameraButton = Corner(Alignment.BottomLeft, 24).IconButton("ui_cam_mode_close").Named("camera");
        view._cameraGo = view._cameraButton.SceneObject;
        view._cameraImage = view._cameraButton.Glyph;

        var cheats = view.Column().At(Alignment.Right, Theme.Touch, 368, x: -24, y: -200);
        // Switches the whole column, while the inspect button's own object, set below, lets it be
        // hidden alone.
        view._cheatsGo = cheats.SceneObject;
        view._killButton = cheats.IconButton("skull", Theme.Danger);
        view._manaButton = cheats.IconButton("mana_default", Theme.Accent);
        view._inspectButton = cheats.IconButton("search", Theme.Info);
        view._inspectGo = view._inspectButton.SceneObject;

        // Stands a square of 128 on top of the bar. The caller gives the inset's sign, negative
        // from the right and positive from the left.
        UiTransform Corner(Alignment side, float x) =>
            view.Box("corner")
                .At(side, 128, 128, x, HexBarHeight)
                .With(corner => corner.Add<MirrorRectAnchorPosIfLefty>());
    }

    private static void Picker(EncounterLocalPawnConsumablesViewController view)
    {
        var panel = view.Panel().Across(Alignment.Bottom, 780, y: Theme.Gap, margin: Theme.Gap).Clipping();
        // Title and page number share one strip, 8 down and 96 tall, so both end 104 below the
        // panel's top.
        view._titleText = panel.Heading().Centered().Across(Alignment.Top, 96, -8).Lerped();
        view._pageText = panel.Note().Aligned(Alignment.Right).Across(Alignment.Top, 96, -8, Theme.Margin).Lerped();
        view._pageGo = view._pageText.SceneObject;
        var page = panel.Box("page").Covering(new Padding(0, 120, 0, 200));
        // Four columns put the eight slots in two rows.
        var grid = page.Grid(4, HexButtonTemplates.ConsumableSide, Theme.Pad);
        const float side = HexButtonTemplates.ConsumableSide;
        (view._slot0, view._slot1, view._slot2, view._slot3) = (
            Slot(grid, 1, side),
            Slot(grid, 2, side),
            Slot(grid, 3, side),
            Slot(grid, 4, side)
        );
        (view._slot4, view._slot5, view._slot6, view._slot7) = (
            Slot(grid, 5, side),
            Slot(grid, 6, side),
            Slot(grid, 7, side),
            Slot(grid, 8, side)
        );
        // Only the page is the swipe root, so the title and page number stay outside it; the panel
        // clips what slides past its edge.
        view._swiper = panel.Add<VirtualSwiperBehaviour>(swiper => swiper._swipeRoot = page);
        view._back = view.Back();
    }

    /// <summary>
    /// Makes an empty, sized place and returns it for the view to hold. Names count from one and
    /// fields from zero, so slot_1 is _slot0.
    /// </summary>
    private static UiTransform Slot(UiTransform layout, int number, float side) =>
        layout.Box($"slot_{number}").Sized(side);
}
