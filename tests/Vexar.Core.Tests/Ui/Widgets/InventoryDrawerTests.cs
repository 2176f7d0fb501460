namespace Vexar.Core.Tests;

public sealed class InventoryDrawerTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly UiStage _stage;
    private readonly ICharacter _character;
    private readonly Ingredient _a;
    private readonly Ingredient _b;
    private readonly List<string> _selected = [];
    private int _rowsOfA = 40;
    private PlayerInventoryDrawerWidget.Model _model;

    public InventoryDrawerTests()
    {
        _stage = new(_host);
        (_a, _b) = TestItems.Add(_stage);
        _character = new CharacterBlocks(
            new CharacterModel { Id = new("c") }.Whole(),
            Resolve.Find<IContentRepo>()!
        ).Assemble(new UserBlock(new()), Stub.Of<IStoreApi>());
        _character.Inventory.Delta(_a.IdAsInventoryItem, 5);
        _character.Inventory.Delta(_b.IdAsInventoryItem, 2);
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void TabsBuildTheirCategoriesAndAnEmptyOneSaysSo()
    {
        _rowsOfA = 200;
        var drawer = Drawer(addEmptySlot: false);
        Assert.Equal(["many"], _selected);
        var tabs = drawer.CategorySelector.GetAllCatFabs().ToList();
        Assert.Equal(["many", "none", "worn"], tabs.Select(tab => tab.DebugLabel));
        Assert.True(tabs[0].IsSelected);
        Assert.Equal(_rowsOfA + 1, drawer.CurrentContents.Val.Length);
        Assert.Equal(drawer._inventoryScroller._fabsByContentI.Keys.Count, LiveSlots().Count);
        Assert.InRange(LiveSlots().Count, 5, 50);
        Assert.False(drawer._emptyCatGo.IsActive);
        Assert.Equal(AnimProtocol.Skip, Row(drawer, 0).M.InitialScaleAnim);
        drawer._inventoryScroller.SetScrollerProgress(0.5f);
        _host.Step(2);

        tabs[1].Select();
        _host.Step(2);
        Assert.Equal(["many", "none"], _selected);
        Assert.True(drawer._emptyCatGo.IsActive);
        Assert.Empty(LiveSlots());
        Assert.Equal(CategoryTemplates.EmptyDrawerNote, drawer._emptyCatText.Tmp.Text);

        // Every empty category shows the same note, which the drawer's template words; a category has no words of its own.
        tabs[2].Select();
        _host.Step(2);
        Assert.True(drawer._emptyCatGo.IsActive);
        Assert.Equal(CategoryTemplates.EmptyDrawerNote, drawer._emptyCatText.Tmp.Text);
        // Each choice of a tab shows its list from the top, and still: a flick of the list before it coasts no further.
        drawer._inventoryScroller._swipeVelocity = 0.5f;
        tabs[0].Select();
        Assert.Equal(0, drawer._inventoryScroller._swipeVelocity);
        _host.Step(2);
        Assert.False(drawer._emptyCatGo.IsActive);
        Assert.Equal(0, drawer._inventoryScroller.ScrollerProgress.Now, 3);
        Assert.True(drawer.CategorySelector.TrySelectCatAtLabel("many", AnimProtocol.Do));
        Assert.False(drawer.CategorySelector.TrySelectCatAtLabel("nothing", AnimProtocol.Do));
        Assert.Empty(_host.Errors);
    }

    [Fact]
    public void AChangedCountShowsTheInventorysCountAndARefreshKeepsTheScroll()
    {
        // Long enough that the pixel the scroller moves to settle a new progress is not a share of it worth telling.
        _rowsOfA = 200;
        var drawer = Drawer(addEmptySlot: false);
        drawer._inventoryScroller.SetScrollerProgress(0.5f);
        _host.Step(2);
        var before = drawer._inventoryScroller._fabsByContentI.Keys.ToList();

        drawer.Refresh(new(AnimProtocol.Skip));
        _host.Step(3);
        Assert.Equal(0.5f, drawer._inventoryScroller.ScrollerProgress.Now, 2);
        Assert.Equal(before, drawer._inventoryScroller._fabsByContentI.Keys);

        _character.Inventory.Delta(_b.IdAsInventoryItem, -1);
        _host.StepFor(0.5f);
        var shownB = LiveSlots().Where(slot => slot.Contents.ItemId == _b.IdAsInventoryItem.Some()).ToList();
        Assert.All(shownB, slot => Assert.Equal(1, slot.Contents.Quantity));
        Assert.Equal(
            (1, AnimProtocol.Do),
            (Row(drawer, _rowsOfA).M.InitialContents.Quantity, Row(drawer, _rowsOfA).M.InitialScaleAnim)
        );

        // The last one gone, every row of that item goes, and only those.
        _character.Inventory.Delta(_a.IdAsInventoryItem, -5);
        _host.StepFor(0.5f);
        Assert.Equal(1, drawer.CurrentContents.Val.Length);
        Assert.Equal(_b.IdAsInventoryItem.Some(), Row(drawer, 0).M.InitialContents.ItemId);
        Assert.False(drawer._emptyCatGo.IsActive);
        _character.Inventory.Delta(_b.IdAsInventoryItem, -1);
        _host.StepFor(0.5f);
        Assert.Equal(0, drawer.CurrentContents.Val.Length);
        Assert.Empty(LiveSlots());
        Assert.True(drawer._emptyCatGo.IsActive);
        Assert.Empty(_host.Errors);
    }

    [Fact]
    public void ABottomMarginIsRoomBelowTheGridAndNotAShareOfTheDrawer()
    {
        var drawer = Drawer(addEmptySlot: false, margin: 500.5f);
        var anchor = drawer._inventoryLayout.AnchorMin;
        Assert.Equal(500, drawer._inventoryGrid.Padding.Bottom);
        Assert.Equal(500, drawer._inventoryScroller.ContentBottomBuffer);
        Assert.Equal(anchor, drawer._inventoryLayout.AnchorMin);

        drawer._inventoryScroller.SetScrollerProgress(1);
        _host.Step(2);
        Assert.Contains(_rowsOfA, drawer._inventoryScroller._fabsByContentI.Keys);
    }

    // An ended drawer gives its slots back to their pool, so that set again it shows none of the rows it listed for
    // its last model while its new category is still to come.
    [Fact]
    public void AnEndedDrawerGivesBackItsSlotsAndSetAgainShowsNoneOfItsOldRows()
    {
        var drawer = Drawer(addEmptySlot: false);
        Assert.NotEmpty(LiveSlots());

        drawer.End();
        Assert.Empty(LiveSlots());
        Assert.True(drawer.CurrentContents.IsNone);
        drawer.Set(Remodel([_model.Categories[1]], _model.OnClicked));
        Assert.Empty(LiveSlots());
        _host.Step(2);
        // A single category is built on the next frame, with no tabs to choose it.
        Assert.Equal(["many", "none"], _selected);
        Assert.True(drawer._emptyCatGo.IsActive);
        Assert.False(drawer._playerCategorySelectorGo.IsActive);
        Assert.Empty(_host.Errors);
    }

    [Theory]
    [InlineData(false, 3, 0)]
    [InlineData(false, 1, 0)]
    [InlineData(true, 3, 1)]
    [InlineData(true, 0, 0)]
    public void TidyingKeepsAtMostOneEmptySlotAndPutsItLast(bool addEmptySlot, int empties, int left)
    {
        _rowsOfA = 2;
        var drawer = Drawer(addEmptySlot);
        for (var i = 0; i < empties; i++)
            drawer.CurrentContents.Val.InsertContentToFront(Row(drawer, 0) is var row ? Empty(drawer, row) : null!);
        drawer.EnsureOneEmptyInventorySlotAtEnd(AnimProtocol.Skip);
        var contents = drawer.CurrentContents.Val;
        var emptyAt = Enumerable
            .Range(0, contents.Length)
            .Where(i => PlayerInventoryDrawerWidget.IsSlotEmpty(contents, i, contents.Content[i]))
            .ToList();
        Assert.Equal(left, emptyAt.Count);
        if (left == 1)
            Assert.Equal(contents.Length - 1, emptyAt[0]);
        Assert.Empty(_host.Errors);
    }

    // The equipment screen drags items out of the list and drops them back: while an item is dragged the list neither
    // scrolls nor takes the pointer, a drag of the list itself ends there, and an item dropped on it comes last, before
    // the one empty slot kept at the end.
    [Fact]
    public void AsADragPartnerTheListFreezesAndTakesADroppedItemBeforeItsEmptySlot()
    {
        _rowsOfA = 2;
        var drawer = Drawer(addEmptySlot: true);
        var list = drawer._inventoryScroller;
        list.OnDragStart(new PointerEvent { Position = new(500, 500) });
        Assert.True(list._isDragging);

        drawer.SetCanMove(false, AnimProtocol.Do);
        Assert.Equal(
            (false, false, false),
            (list._isDragging, list.IsInteractable.Now, drawer._inventoryScrollerImage.TakesInput)
        );
        drawer.SetCanMove(true, AnimProtocol.Do);
        Assert.Equal((true, true), (list.IsInteractable.Now, drawer._inventoryScrollerImage.TakesInput));

        var contents = drawer.CurrentContents.Val;
        contents.InsertContentToFront(Empty(drawer, Row(drawer, 0)));
        drawer.AddContent(Contents(_b), AnimProtocol.Do);
        var dropped = Row(drawer, contents.Length - 2);
        Assert.Equal(_b.IdAsInventoryItem.Some(), dropped.M.InitialContents.ItemId);
        Assert.Equal((Row(drawer, 0).M.Style, AnimProtocol.Do), (dropped.M.Style, dropped.M.InitialScaleAnim));
        Assert.True(PlayerInventoryDrawerWidget.IsSlotEmpty(contents, 0, contents.Content[^1]));
        Assert.Equal(_rowsOfA + 3, contents.Length);
        Assert.Empty(_host.Errors);
    }

    // A tap on a slot reaches the drawer's owner; a hold with no handler for it, or any touch once the drawer has
    // ended, goes nowhere.
    [Fact]
    public void ASlotsTapReachesTheOwnerAndAHoldWithNoHandlerIsDropped()
    {
        _rowsOfA = 2;
        var clicked = new List<ItemSlotWidget>();
        var drawer = Drawer(addEmptySlot: false);
        drawer.End();
        drawer.Set(Remodel(_model.Categories, new Action<ItemSlotWidget>(clicked.Add).Some()));
        _host.Step(2);
        var slot = LiveSlots().First();
        var row = Row(drawer, 0).M;

        row.OnHeld.Val(slot);
        Assert.Empty(clicked);
        row.OnClicked.Val(slot);
        Assert.Equal([slot], clicked);
        drawer.End();
        row.OnClicked.Val(slot);
        Assert.Single(clicked);
        Assert.Empty(_host.Errors);
    }

    // Before a category has been built there is no list to work on: each operation says what it lacks and does nothing.
    [Fact]
    public void BeforeAnyCategoryIsBuiltTheListsOperationsSayWhatIsMissing()
    {
        var drawer = Drawer(addEmptySlot: true);
        drawer.End();
        drawer.Set(Remodel([], _model.OnClicked));
        _host.Step(2);

        drawer.AddContent(Contents(_a), AnimProtocol.Do);
        drawer.EnsureOneEmptyInventorySlotAtEnd(AnimProtocol.Do);
        drawer.Refresh(new(AnimProtocol.Do));
        Assert.Equal(
            [
                "PlayerInventoryDrawerWidget::AddContent failed, CurrentContents is none",
                "PlayerInventoryDrawerWidget::EnsureOneEmptyInventorySlotAtEnd failed, CurrentContents is none",
                "PlayerInventoryDrawerWidget::Refresh cannot refresh with empty _currentCategory",
            ],
            _host.Errors.Select(error => error.Message)
        );
        Assert.True(drawer.CurrentContents.IsNone);
        Assert.False(drawer._emptyCatGo.IsActive);
        Assert.Empty(LiveSlots());
    }

    // The inventory's list is a little narrower than the screen: five slots and their gaps do not fit in it, and the
    // row must not run over the list's edges for want of counting the gaps.
    [Theory]
    [InlineData(982)]
    [InlineData(0)]
    public void EveryRowOfSlotsStaysInsideItsList(float width)
    {
        var drawer = Drawer(addEmptySlot: false, width: width);
        var window = (UiTransform)drawer._inventoryScroller.Transform;
        var (left, right) = (EdgeX(window, window.Rect.Left), EdgeX(window, window.Rect.Right));
        var cells = drawer
            ._inventoryGrid.Transform.Children.OfType<UiTransform>()
            .Where(cell => cell.SceneObject.IsActive)
            .ToList();
        Assert.NotEmpty(cells);
        foreach (var cell in cells)
        {
            Assert.InRange(EdgeX(cell, cell.Rect.Left), left, right);
            Assert.InRange(EdgeX(cell, cell.Rect.Right), left, right);
        }
        Assert.Empty(_host.Errors);

        static float EdgeX(UiTransform rect, float x) => rect.PointToWorld(new(x, 0, 0)).X;
    }

    // The slots stand in the middle of the drawer's panel, with as much room on either side of the rows as above the
    // first; the scroll bar runs in the room at the right.
    [Theory]
    [InlineData(982)]
    [InlineData(1400)]
    public void TheGridStandsInTheMiddleOfItsPanel(float width)
    {
        var drawer = Drawer(addEmptySlot: false, width: width);
        var panel = (UiTransform)drawer._inventoryScroller.Transform.Parent!;
        var cells = drawer
            ._inventoryGrid.Transform.Children.OfType<UiTransform>()
            .Where(cell => cell.SceneObject.IsActive)
            .ToList();
        var (left, right) = (
            cells.Min(cell => World(cell, cell.Rect.Left, 0).X),
            cells.Max(cell => World(cell, cell.Rect.Right, 0).X)
        );
        var top = cells.Max(cell => World(cell, 0, cell.Rect.Top).Y);
        var (panelLeft, panelRight) = (World(panel, panel.Rect.Left, 0).X, World(panel, panel.Rect.Right, 0).X);
        var unit = (panelRight - panelLeft) / panel.Rect.Width;
        var (before, after) = ((left - panelLeft) / unit, (panelRight - right) / unit);
        var above = (World(panel, 0, panel.Rect.Top).Y - top) / unit;
        Assert.Equal(before, after, 1f);
        Assert.InRange(above, Theme.Gap - 2, before + 1);
        Assert.Empty(_host.Errors);

        static Vector3 World(UiTransform rect, float x, float y) => rect.PointToWorld(new(x, y, 0));
    }

    // The list scrolls as far as its rows and the margin below them reach, measured by the rows as the grid lays them
    // out, without the name's room that a slot elsewhere keeps below its square: four rows and the margin fit the
    // window and stay at the top, and forty stop with the margin, and the gap that follows every row, free below the
    // last.
    [Theory]
    [InlineData(12, false)]
    [InlineData(40, true)]
    public void TheListScrollsNoFartherThanItsRowsAndTheMargin(int rowsOfA, bool scrolls)
    {
        _rowsOfA = rowsOfA;
        var drawer = Drawer(addEmptySlot: false, margin: 500, width: 982);
        for (var i = 0; i < 40; i++)
        {
            drawer._inventoryScroller.ApplyDrag(400);
            _host.Step();
        }
        _host.StepFor(1);

        var window = (UiTransform)drawer._inventoryScroller.Transform;
        var cells = drawer
            ._inventoryGrid.Transform.Children.OfType<UiTransform>()
            .Where(cell => cell.SceneObject.IsActive)
            .ToList();
        var unit = Y(window, 1) - Y(window, 0);
        var below = (cells.Min(cell => Y(cell, cell.Rect.Bottom)) - Y(window, window.Rect.Bottom)) / unit;
        var above = (Y(window, window.Rect.Top) - cells.Max(cell => Y(cell, cell.Rect.Top))) / unit;
        if (scrolls)
            Assert.Equal(500 + Theme.Gap, below, 1f);
        else
            Assert.Equal(Theme.Gap, above, 1f);
        Assert.Empty(_host.Errors);

        static float Y(UiTransform rect, float y) => rect.PointToWorld(new(0, y, 0)).Y;
    }

    private PlayerInventoryDrawerWidget Drawer(bool addEmptySlot, float margin = 0, float width = 0)
    {
        var canvas = Resolve.Find<IPool>()!.Get(Resolve.Find<IUiMount>()!.CanvasPrefab.SceneObject).Fab.Transform;
        var footprint = UiTransform.Create("footprint", canvas).Stretch();
        if (width > 0)
            footprint.Pin(Alignment.Center, new(width, 1600));
        var style = SlotStyles.Minimal(quantityVis: SlotQuantityVisibilityProtocol.IfMoreThanOne);
        PlayerInventoryDrawerWidget.Category Category(string label, Func<List<SlotContents>> contents) =>
            new(
                label,
                label,
                default,
                style,
                false,
                _ =>
                {
                    _selected.Add(label);
                    return new(contents());
                }
            );
        var model = new PlayerInventoryDrawerWidget.Model(
            new UserBlock(new()),
            _character,
            _character,
            [
                Category("many", () => [.. Enumerable.Repeat(Contents(_a), _rowsOfA), Contents(_b)]),
                Category("none", () => []),
                Category("worn", () => []),
            ],
            new UiMargin(margin),
            true,
            0,
            false,
            addEmptySlot,
            default,
            default
        );
        _model = model;
        var result = Resolve
            .Find<IAssetPool>()!
            .Get(
                _stage.Presentation.Assets.Resources.Widgets.PlayerInventoryDrawer.Id,
                footprint,
                model,
                AssetPoolLogMode.LogValidAndMissingIds
            );
        _host.StepUntil(() => _selected.Count > 0);
        _host.StepFor(0.5f);
        return result.Fab.Val;
    }

    // The test's model with other categories or another tap handler.
    private PlayerInventoryDrawerWidget.Model Remodel(
        PlayerInventoryDrawerWidget.Category[] categories,
        Option<Action<ItemSlotWidget>> onClicked
    ) =>
        new(
            _model.LocalUser,
            _model.Viewer,
            _model.Owner,
            categories,
            _model.Margin,
            _model.ShowCategoryWidgets,
            _model.InitiallySelectedCategoryIndex,
            _model.ShowCategoryBg,
            _model.AddEmptySlot,
            onClicked,
            _model.OnHeld
        );

    private SlotContents Contents(InventoryItem item) =>
        SlotContents.ResolveFromItemId<InventoryItem>(
            Resolve.Find<IContentRepo>()!,
            item.IdAsInventoryItem.Some(),
            default,
            _character.Inventory.Count(item.IdAsInventoryItem)
        );

    private static VirtualContentElement<ItemSlotWidget, ItemSlotWidget.Model> Row(
        PlayerInventoryDrawerWidget drawer,
        int index
    ) => (VirtualContentElement<ItemSlotWidget, ItemSlotWidget.Model>)drawer.CurrentContents.Val.Content[index];

    private static ItemSlotWidget.Virtual Empty(
        PlayerInventoryDrawerWidget drawer,
        VirtualContentElement<ItemSlotWidget, ItemSlotWidget.Model> like
    )
    {
        var m = like.M;
        return new(
            like.AssetPool,
            like.Asset,
            "empty",
            new(
                m.Viewer,
                m.Owner,
                m.Style,
                SlotContents.EmptyAndUnequipped,
                m.InitialContext,
                m.InitialScaleAnim,
                m.OnClicked.ValOr(null),
                m.OnHeld.ValOr(null)
            )
        );
    }

    private static List<ItemSlotWidget> LiveSlots() =>
        [.. Scenes.FindAll<ItemSlotWidget>().Where(slot => slot.SceneObject.IsActive && slot.Style.HasVal)];
}
