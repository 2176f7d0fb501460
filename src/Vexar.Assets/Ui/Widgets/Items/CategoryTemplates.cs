namespace Vexar.Assets;

/// <summary>The tabs over sorted lists, and the item drawer that shows a grid of slots under them.</summary>
internal sealed class CategoryTemplates : IAssetSource
{
    public const float TabHeight = Theme.Touch;
    public const float TabWidth = 296;

    // Narrow enough for the longest word of a tab at its smallest text.
    private const float NarrowestTab = 176;
    public const float DrawerColumns = 4;

    /// <summary>
    /// What the drawer's empty-category object says. A drawer of the equipment screens lists only what is not worn, so
    /// the words hold whether nothing of the kind is owned or all of it is on.
    /// </summary>
    public const string EmptyDrawerNote = "Nothing to list here";

    public void Register(AssetRegistrar assets)
    {
        assets.Widget<PlayerCategoryWidget>(nameof(IAppWidgetRepo.PlayerCategory), Tab);
        assets.Widget<PlayerCategorySelectorWidget>("PlayerCategorySelector", Selector);
        assets.Widget<PlayerCategorySelectorDropdownWidget>("PlayerCategorySelectorDropdown", Dropdown);
        assets.Widget<PlayerInventoryDrawerWidget>(nameof(IAppWidgetRepo.PlayerInventoryDrawer), Drawer);
    }

    /// <summary>A tab: a raised plate with a text and an optional icon, and a dot for something new.</summary>
    private static void Tab(PlayerCategoryWidget tab)
    {
        tab.Sized(TabWidth, TabHeight);
        var face = tab.Plate().Named("face").AsRow(8, new(16, 0, 16, 0), Alignment.Center);
        tab._iconImage = face.Icon(null, 48);
        var text = face.Label("", Theme.SmallSize).Named("text").Bold().Centered().OneLine().Shrinking().Growing();
        tab._text = text.Lerped();
        var dot = face.Icon("disc", 28, Theme.Magic).At(Alignment.TopRight, 28, 28, -8, -8);
        tab._isHighlightedLerper = dot.Scaler();
        tab._selectImage = face;
        tab._selectButton = face.Pressable(Theme.Raised);
    }

    private static void Selector(PlayerCategorySelectorWidget selector)
    {
        // As tall as its rows of tabs, however many there are.
        selector.AsColumn(0, new Padding(Theme.Gap));
        Background(selector, selector);
        var tabs = selector.Grid(0, TabWidth, Theme.Gap).Named("tabs");
        var grid = tabs.Get<GridLayout>()!;
        (grid.CellSize, grid.ChildAlignment) = (new(TabWidth, TabHeight), Alignment.Center);
        // A tab or two left alone on a second row reads as another set of tabs.
        grid.NarrowestCell = NarrowestTab;
        (selector._defaultFootprint, selector._defaultLayout) = (tabs, grid);
    }

    /// <summary>A header with the current tab and an arrow, over the other tabs, which open below it.</summary>
    private static void Dropdown(PlayerCategorySelectorDropdownWidget selector)
    {
        var column = selector.Box("dropdown").AsColumn(Theme.Gap);
        selector.Hugging();
        Background(selector, selector);
        var header = column.Row(Theme.Gap, Alignment.Center).Named("header").Tall(TabHeight);
        selector._currentlySelectedCategoryFootprint = header.Box("current").Sized(TabWidth, TabHeight);
        var arrow = header.IconButton("chevron_down", Theme.Edge);
        selector._expandButton = arrow;
        var expand = arrow.Glyph.Tinter();
        var contract = arrow.Icon("chevron_up", 62, Theme.Text).Tinter();
        (selector._expandIcon, selector._contractIcon) = (expand, contract);
        selector._isHighlightedLerper = header.Icon("disc", 28, Theme.Magic).At(Alignment.TopRight, 28, 28).Scaler();

        var open = column.Box("open").Clipping();
        var openSize = open.Add<LayoutSize>();
        var list = open.Column(Theme.Gap).Named("list").Across(Alignment.Top, 0).Hugging();
        var grid = open.Grid(0, TabWidth, Theme.Gap).Named("grid").Across(Alignment.Top, 0).Hugging();
        grid.Get<GridLayout>()!.CellSize = new(TabWidth, TabHeight);
        selector._categoryListContent = list.Get<StackLayout>()!;
        selector._categoryGridContent = grid.Get<GridLayout>()!;
        selector._expandLerper = open.Add<LayoutHeightFromGroupRefLerper>(lerper =>
            (lerper._lerpTarget, lerper._heightReference, lerper._lerperMode) = (
                openSize,
                selector._categoryGridContent,
                LayoutHeightFromGroupRefLerper.LayoutLerperMode.Preferred
            )
        );
        (selector._defaultFootprint, selector._defaultLayout) = (grid, selector._categoryGridContent);
    }

    private static void Background(Component owner, PlayerCategorySelectorWidget selector)
    {
        var bg = owner.Box("bg").Add<PlayerCategorySelectorBackgroundWidget>();
        bg.Covering();
        bg._imageGo = bg.Panel().Named("image").Covering().SceneObject;
        bg._depthBlockerGo = bg.Picture(null, Color.Clear).Named("depth_blocker").Solid().Covering().SceneObject;
        selector._bg = bg;
    }

    /// <summary>The tabs over a grid of slots that scrolls, and a note for a category with nothing in it.</summary>
    private static void Drawer(PlayerInventoryDrawerWidget drawer)
    {
        var column = drawer.Box("drawer").AsColumn(Theme.Gap);
        drawer.Covering();
        var tabs = GameAssets.Widget<PlayerCategorySelectorWidget>("PlayerCategorySelector");
        drawer._playerCategorySelector = column.Transform.Nest("tabs", tabs);
        drawer._playerCategorySelectorGo = drawer._playerCategorySelector.SceneObject;

        // The drawer's slots show no name under the square, so a row keeps no room for one.
        var cell = EquipTemplates.SlotCell;
        var list = column.VirtualList(Theme.Gap, new Padding(Theme.Gap), columns: (int)DrawerColumns, cell: cell);
        drawer._inventoryScroller = list;
        drawer._inventoryScrollerImage = list.Get<Image>()!;
        drawer._inventoryLayout = (UiTransform)list.Transform.Parent!;
        drawer._inventoryGrid = list.GetInChildren<GridLayout>()!;
        // A tab of a few things lists them from the left, as the rows of a full tab run.
        drawer._inventoryGrid.KeepsColumns = true;

        var empty = drawer._inventoryLayout.Box("empty").Covering(new Padding(Theme.Margin));
        empty.AsColumn(align: Alignment.Center);
        var note = empty.Label(EmptyDrawerNote).Named("note").Centered().Colored(Theme.Faint);
        (drawer._emptyCatGo, drawer._emptyCatText) = (empty.SceneObject, note.Lerped());
    }
}
