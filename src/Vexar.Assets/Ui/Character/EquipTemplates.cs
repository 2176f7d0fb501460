namespace Vexar.Assets;

/// <summary>The mannequin, the four tabs of the equipment screen, and the item that a finger drags between them.</summary>
internal sealed class EquipTemplates : IAssetSource
{
    /// <summary>A slot's square without the room for its name, which the mannequin's slots do not show.</summary>
    public static readonly Vector2 SlotCell = new(Theme.SlotSize, Theme.SlotSize + Theme.Gap);

    public void Register(AssetRegistrar assets)
    {
        assets.Widget<ItemDragWidget>(nameof(IAppWidgetRepo.ItemDrag), Drag);
        assets.View<PlayerEquipGearViewController>(view =>
        {
            var slots = Base(view, withStats: true);
            (view._wandFootprint, view._wandSelectIndicator) = Footprint(slots);
            (view._bookFootprint, view._bookSelectIndicator) = Footprint(slots);
            (view._ringFootprint, view._ringSelectIndicator) = Footprint(slots);
            (view._neckFootprint, view._neckSelectIndicator) = Footprint(slots);
            var rows = StatRows();
            ((view._attackInfo, view._attackInfoGo), (view._defenseInfo, view._defenseInfoGo)) = (rows[0], rows[1]);
            (view._magicSkillInfo, view._magicSkillInfoGo) = rows[2];
        });
        assets.View<PlayerEquipCharmsViewController>(view =>
        {
            var slots = Base(view, withStats: true);
            var (footprints, indicators) = Footprints(slots, 4);
            (view._slot0Footprint, view._slot1Footprint, view._slot2Footprint, view._slot3Footprint) = (
                footprints[0],
                footprints[1],
                footprints[2],
                footprints[3]
            );
            (view._slot0SelectIndicator, view._slot1SelectIndicator) = (indicators[0], indicators[1]);
            (view._slot2SelectIndicator, view._slot3SelectIndicator) = (indicators[2], indicators[3]);
            var rows = StatRows();
            ((view._attackInfo, view._attackInfoGo), (view._defenseInfo, view._defenseInfoGo)) = (rows[0], rows[1]);
            (view._magicSkillInfo, view._magicSkillInfoGo) = rows[2];
        });
        assets.View<PlayerEquipCostumeViewController>(Costume);
        assets.View<PlayerEquipInnateHexesViewController>(nameof(IAppViewRepo.PlayerEquipHexes), Hexes);
        assets.View<PlayerMannequinViewController>(Mannequin);
        assets.Widget<PlayerMannequinStatWidget>(nameof(IAppWidgetRepo.PlayerMannequinStat), StatTile);
        assets.View<PlayerBodyCustomizationViewController>(Body);
        assets.Widget<PlayerMannequinXpBarWidget>(nameof(IAppWidgetRepo.PlayerMannequinXpBar), XpBar);
    }

    private static UiTransform _statsHost = null!;

    // Over these screens the user header shows the buffs at the top left, so the first title keeps clear of them: a
    // buff with its count reaches 140 units in from the screen's edge, and the screen's margin gives the first 48.
    private const float BuffRoom = 112;

    private static Image TitlePlate(UiTransform screen, string name, float height) =>
        screen
            .Box($"{name}_room")
            .Tall(height)
            .AsRow(0, new Padding(BuffRoom, 0, BuffRoom, 0))
            .Plate(Theme.Raised)
            .Named(name)
            .Tall(height)
            .Growing();

    /// <summary>The parts every tab shares; returns the grid that takes the tab's slots.</summary>
    private static UiTransform Base(PlayerEquipViewController view, bool withStats)
    {
        var screen = view.CharacterScreen();
        Title(view, screen);
        var slots = screen.Grid(4, Theme.SlotSize, Theme.Gap).Named("slots").Hugging();
        var grid = slots.Get<GridLayout>()!;
        (grid.CellSize, grid.ChildAlignment) = (SlotCell, Alignment.Top);
        _statsHost = withStats ? screen.Row(Theme.Gap).Named("stats").Tall(Theme.Touch) : null!;
        Drawer(view, screen);
        return slots;
    }

    // The figure's band: beside the camera's view of the figure, each side a column of slots that starts below the
    // buffs at the top left.
    private const float BuffDrop = 124;

    /// <summary>
    /// The costume tab dresses the figure that stands in view: the mask, top and legwear down its left, the hair,
    /// gloves and footwear down its right, and under it the title over the drawer.
    /// </summary>
    private static void Costume(PlayerEquipCostumeViewController view)
    {
        var screen = view.FigureScreen();
        var band = screen.Row(0, Alignment.Top).Named("figure_band").Hugging();
        var left = SideSlots(band, "left");
        band.Box("figure").Growing();
        var right = SideSlots(band, "right");
        Title(view, screen);
        Drawer(view, screen);
        // Made in the order they are seen, head to foot on each side, and handed over in the order of the tab's slots.
        var seen = new[] { left, right, left, right, left, right }.Select(Footprint).ToArray();
        int[] slotOrder = [0, 2, 4, 5, 1, 3];
        var slot = slotOrder.Select(at => seen[at]).ToArray();
        (view._maskFootprint, view._maskSelectIndicator) = slot[0];
        (view._torsoFootprint, view._torsoSelectIndicator) = slot[1];
        (view._legsFootprint, view._legsSelectIndicator) = slot[2];
        (view._feetFootprint, view._feetSelectIndicator) = slot[3];
        (view._hairFootprint, view._hairSelectIndicator) = slot[4];
        (view._handsFootprint, view._handsSelectIndicator) = slot[5];
    }

    /// <summary>The hex tab: six slots in two rows of three.</summary>
    private static void Hexes(PlayerEquipInnateHexesViewController view)
    {
        var (footprints, indicators) = Footprints(Base(view, withStats: false), 6, columns: 3);
        (view._slot0Footprint, view._slot0SelectIndicator) = (footprints[0], indicators[0]);
        (view._slot1Footprint, view._slot1SelectIndicator) = (footprints[1], indicators[1]);
        (view._slot2Footprint, view._slot2SelectIndicator) = (footprints[2], indicators[2]);
        (view._slot3Footprint, view._slot3SelectIndicator) = (footprints[3], indicators[3]);
        (view._slot4Footprint, view._slot4SelectIndicator) = (footprints[4], indicators[4]);
        (view._slot5Footprint, view._slot5SelectIndicator) = (footprints[5], indicators[5]);
    }

    private static UiTransform SideSlots(UiTransform band, string name)
    {
        var side = band.Column(Theme.Gap, Alignment.Center).Named(name).Wide(Theme.SlotSize).Hugging();
        side.Box("under_buffs").Tall(BuffDrop);
        return SlotGrid(side, $"{name}_slots", 1);
    }

    private static void Title(PlayerEquipViewController view, UiTransform screen)
    {
        var frame = TitlePlate(screen, "title_frame", 88).AsRow(Theme.Gap, new(Theme.Pad, 8), Alignment.Center);
        // The loadout's verdict shows in the colour of the line under the title.
        view._titleFrameColorLerper = frame
            .Picture("pill", Color.White)
            .Named("verdict")
            .Across(Alignment.Bottom, 8)
            .Tinter();
        view._titleLayout = frame.UiTransform;
        view._titleText = frame.Heading().Centered().Growing().Lerped();
        var warning = screen.Label().Named("warning").Centered().Colored(Theme.Gold);
        (view._warningText, view._warningTextGo) = (warning.Lerped(), warning.SceneObject);
    }

    private static void Drawer(PlayerEquipViewController view, UiTransform screen)
    {
        view._inventoryFootprint = screen.Box("drawer").Growing();

        // The comparison lies over the foot of the drawer, which is kept empty, while an item is dragged. It is only
        // as tall as its rows, so that it leaves the drawer's first row of models uncovered.
        var compare = view.Picture("panel")
            .Named("compare")
            .Across(Alignment.Bottom, 0, Theme.Footer + Theme.Pad, Theme.Margin + Theme.Gap);
        compare.AsColumn(8, new(Theme.Gap)).Hugging();
        view._statsDeltaBgAlphaLerper = compare.Fader();
        view._statsDeltaCompareLayout = compare.Column(4).Named("compared");
        var columns = compare.Row(Theme.Gap, Alignment.Center).Named("only");
        view._statsDeltaOldLayout = columns.Column(4).Named("old").Growing();
        view._statsDeltaNewLayout = columns.Column(4).Named("new").Growing();

        view._dragParent = view.Box("drag").Covering();
        view._back = view.CornerBack();
    }

    private static (UiTransform, SceneObject) Footprint(UiTransform slots)
    {
        // A column, so that the slot put into it takes its own size.
        var footprint = slots.Box("footprint").AsColumn(0);
        var indicator = footprint.Picture("glow", Theme.Accent with { A = 0.45f }).Named("indicator").Covering(-12);
        indicator.SceneObject.SetActive(false);
        return (footprint, indicator.SceneObject);
    }

    private static (UiTransform[], SceneObject[]) Footprints(UiTransform slots, int count, int columns = 4)
    {
        slots.Get<GridLayout>()!.Columns = columns;
        var made = Enumerable.Range(0, count).Select(_ => Footprint(slots)).ToArray();
        return ([.. made.Select(pair => pair.Item1)], [.. made.Select(pair => pair.Item2)]);
    }

    /// <summary>The three battle stats, each in a box of its own that is put away while the pawn lacks the stat.</summary>
    private static (PawnInfoStatSimpleElementWidget Row, SceneObject Box)[] StatRows() =>
        [.. new[] { "attack", "defense", "magic_skill" }.Select(name => StatRow(_statsHost.Box(name).Growing()))];

    private static (PawnInfoStatSimpleElementWidget, SceneObject) StatRow(UiTransform box) =>
        (CompactStat(box), box.SceneObject);

    private const float FingertipRadius = 8;

    /// <summary>The dragged copy: a rimmed square that grows under the finger, with the item's model inside.</summary>
    private static void Drag(ItemDragWidget drag)
    {
        drag.Sized(100, 100);
        drag._rect = (UiTransform)drag.Transform;
        // The circle that meets the slots is the fingertip's, not the copy's: the copy is larger than a slot, and lies
        // over the next one too when it is let go squarely on its own.
        drag.Add<CircleTrigger>(circle => circle.Radius = FingertipRadius);
        drag._crier = drag.Add<Collider2DCrier>();
        var dolly = drag.Box("dolly").Covering();
        drag._dollyRect = dolly;
        drag._dollySizeLerper = dolly.Scaler();
        drag._dollyHeightLerper = dolly.Add<TransformPositionLerper>(lerper => lerper._target = dolly);
        drag._rimImage = dolly.Picture("slot", Theme.Edge).Named("rim");
        drag._bgImage = dolly.Picture("slot", Theme.Night).Named("bg").Covering(8);
        drag._anatomyFootprint = dolly.ItemStand(80);
    }

    // The widths of the profile's two columns of slots, two slots wide, on either side of the figure. The slots are
    // drawn smaller than the tabs' own, so that the figure between the columns, some 300 units wide with its arms and
    // its hat's brim, stands clear of both.
    private const float ProfileScale = 0.8f;
    private const float SideWidth = ProfileScale * (2 * Theme.SlotSize + Theme.Gap) + 2 * PanelPad;
    private const float PanelPad = 8;

    /// <summary>
    /// The profile stands the figure in the middle of the screen, where its camera looks: the charms and gear on a
    /// panel down its left, under the buffs; the hexes and the three stats down its right; the buttons below.
    /// </summary>
    private static void Mannequin(PlayerMannequinViewController view)
    {
        var screen = view.FigureScreen();
        var band = screen.Row(0, Alignment.Top).Named("figure_band").Hugging();

        var left = band.Column(Theme.Gap).Named("worn").Wide(SideWidth).Hugging();
        left.Box("under_buffs").Tall(BuffDrop);
        var worn = SidePanel(left, "worn_panel");
        worn.Heading("Charms").Centered();
        view._charmsLayout = ProfileGrid(worn, "charms", 2, 2);
        worn.Heading("Gear").Centered();
        view._gearLayout = ProfileGrid(worn, "gear", 2, 2);

        band.Box("figure").Growing();

        var right = band.Column(Theme.Gap).Named("innate").Wide(SideWidth).Hugging();
        var innate = SidePanel(right, "hex_panel");
        var hexTitle = innate.Plate(Theme.Raised).Named("hex_title").Tall(64);
        hexTitle.Label("Hexes").Bold().Centered().Covering();
        view._hexTitleBgColorLerper = hexTitle
            .Picture("pill", Color.White)
            .Named("verdict")
            .Across(Alignment.Bottom, 8)
            .Tinter();
        var warning = innate.Label().Named("hex_warning").Centered().Colored(Theme.Gold);
        (view._hexesWarningText, view._hexesWarningTextGo) = (warning.Lerped(), warning.SceneObject);
        // Two columns of three, the first three slots to open on the left, as the hexes' own tab lays them out.
        var hexes = innate.Row(Theme.Gap, Alignment.Center).Named("hexes").Hugging();
        view._hexesLayout0 = ProfileGrid(hexes, "hexes_0", 1, 3);
        view._hexesLayout1 = ProfileGrid(hexes, "hexes_1", 1, 3);

        var stats = right.Column(Theme.Gap).Named("stats").Hugging();
        (view._attackInfo, view._attackInfoGo) = StatRow(stats.Box("attack").Tall(Theme.Touch));
        (view._defenseInfo, view._defenseInfoGo) = StatRow(stats.Box("defense").Tall(Theme.Touch));
        (view._magicSkillInfo, view._magicSkillInfoGo) = StatRow(stats.Box("magic_skill").Tall(Theme.Touch));

        var buttons = screen.Row(Theme.Gap, Alignment.Center).Named("buttons");
        view._costumeButton = buttons.Button("Costume", "mannequin");
        view._costumeButtonGo = view._costumeButton.SceneObject;
        view._bodyButton = buttons.Button("Body", "person");
        view._showAllStatsButton = buttons.Button("All Stats", "info");
        view._back = view.CornerBack();
    }

    private static UiTransform SidePanel(UiTransform side, string name) =>
        side.Panel().Named(name).AsColumn(Theme.Gap, new(PanelPad, Theme.Gap), Alignment.Center).Hugging().UiTransform;

    // A stat's tile, in a box that its row or column sizes.
    private static PawnInfoStatSimpleElementWidget CompactStat(UiTransform box)
    {
        var row = box.SceneObject.Add<PawnInfoStatSimpleElementWidget>();
        PawnInfoTemplates.CompactStat(row);
        return row;
    }

    /// <summary>
    /// A grid of the tabs' own slots drawn smaller: pinned at the top left of a room of the smaller size, and scaled to
    /// fill it, so that the slots keep their looks and the circles that meet a dragged item.
    /// </summary>
    private static UiTransform ProfileGrid(Component parent, string name, int columns, int rows)
    {
        var (width, height) = (columns * Theme.SlotSize + (columns - 1) * Theme.Gap, rows * SlotCell.Y);
        var room = parent.Box($"{name}_room").Sized(width * ProfileScale, height * ProfileScale);
        var grid = SlotGrid(room, name, columns).At(Alignment.TopLeft, width, height);
        grid.Transform.LocalScale = new(ProfileScale, ProfileScale, 1);
        return grid;
    }

    private static UiTransform SlotGrid(Component parent, string name, int columns)
    {
        var grid = parent.Grid(columns, Theme.SlotSize, Theme.Gap).Named(name).Hugging();
        var layout = grid.Get<GridLayout>()!;
        (layout.CellSize, layout.ChildAlignment) = (SlotCell, Alignment.Top);
        return grid;
    }

    private static void StatTile(PlayerMannequinStatWidget tile)
    {
        tile.Sized(300, Theme.Touch);
        tile._bgImage = tile.Plate(Theme.Raised).Named("bg").Covering();
        var row = tile.Box("row").Covering().AsRow(Theme.Gap, new(Theme.Gap, 0), Alignment.Center);
        tile._iconImage = row.Icon(null, 56);
        tile._iconGo = tile._iconImage.SceneObject;
        tile._titleText = row.Label(size: Theme.SmallSize).OneLine().Shrinking().Growing().Lerped();
        tile._valueText = row.Label(size: Theme.SmallSize).Bold().OneLine().Lerped();
    }

    private static void XpBar(PlayerMannequinXpBarWidget bar)
    {
        bar.Tall(Theme.Touch);
        var row = bar.Box("row").Covering().AsRow(Theme.Gap, new(Theme.Gap, 0), Alignment.Center);
        var level = row.Icon("hexagon", 96, Theme.Raised);
        bar._levelText = level.Label(size: Theme.HeadingSize).Bold().Centered().Covering().Lerped();
        var column = row.Column(8).Growing();
        var fill = column.Bar(Theme.Accent);
        bar._progressLerper = fill.Filler();
        bar._xpText = column.Note().Lerped();
    }

    private const float BodyFigureRoom = 700;

    /// <summary>
    /// The figure that the sliders shape, seen over no backdrop, and under it the body's two categories beside each
    /// other over a long list of slider rows.
    /// </summary>
    private static void Body(PlayerBodyCustomizationViewController view)
    {
        var screen = view.FigureScreen();
        // The camera stands before the figure with it high on the screen; the rows keep below, so each change shows.
        screen.Box("figure").Tall(BodyFigureRoom);
        var tabs = GameAssets.Widget<PlayerCategorySelectorWidget>("PlayerCategorySelector");
        view._catSelector = screen.Transform.Nest("tabs", tabs);
        view._scroller = screen.VirtualList(Theme.Gap, new Padding(Theme.Gap));
        view._back = view.CornerBack();
    }
}
