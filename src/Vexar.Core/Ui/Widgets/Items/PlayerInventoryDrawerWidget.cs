namespace Vexar.Core.Ui;

/// <summary>
/// A grid of item slots under category tabs. It knows nothing of inventories: each category, when chosen, says which
/// slots to show, and the drawer borrows slots only for the rows in view.
/// </summary>
[UniversalEditorIcon(EditorIcon.UiWidget, false)]
public class PlayerInventoryDrawerWidget : MControllerBehaviour<PlayerInventoryDrawerWidget.Model>
{
    [ResolveStatic]
    private readonly IAssetPool _assetPool = null!;

    [ResolveStatic]
    private readonly IItemSlotFactory _itemSlotFactory = null!;

    internal VirtualScrollerBehaviour _inventoryScroller = null!;
    internal Image _inventoryScrollerImage = null!;
    internal UiTransform _inventoryLayout = null!;
    internal GridLayout _inventoryGrid = null!;
    internal SceneObject _playerCategorySelectorGo = null!;
    internal PlayerCategorySelectorWidget _playerCategorySelector = null!;
    internal SceneObject _emptyCatGo = null!;
    internal UiTextLerper _emptyCatText = null!;

    private Option<Category> _currentCategory;
    private bool _pendingOneCatBuild;
    private CancelBundle _cancels = new();

    /// <summary>The list on the scroller; none until a category is first built.</summary>
    [NotCopied]
    public Option<VirtualContentCollection> CurrentContents;
    public Option<Category> CurrentCategory => _currentCategory;
    public PlayerCategorySelectorWidget CategorySelector => _playerCategorySelector;
    internal VirtualScrollerBehaviour Scroller => _inventoryScroller;
    internal bool IsShowingEmptyCategory => _emptyCatGo.IsActive;

    /// <summary>
    /// What the drawer's empty-category object says. A drawer of the equipment screens lists only what is not worn, so
    /// the words hold whether nothing of the kind is owned or all of it is on.
    /// </summary>
    internal const string EmptyNote = "Nothing to list here";

    public readonly record struct Model(
        IUser LocalUser,
        ICharacter Viewer,
        ICharacter Owner,
        Category[] Categories,
        UiMargin Margin,
        bool ShowCategoryWidgets,
        int InitiallySelectedCategoryIndex,
        bool ShowCategoryBg,
        bool AddEmptySlot,
        Option<Action<ItemSlotWidget>> OnClicked,
        Option<Action<ItemSlotWidget>> OnHeld
    ) : IFlowModel;

    public readonly record struct Category(
        string Title,
        string DebugLabel,
        Option<Sprite> Icon,
        SlotStyle SlotConfig,
        bool IncludeEmptySlotAtEnd,
        Func<CategoryOnSelectArgs, CategoryOnSelectResults> OnSelect
    )
    {
        public override string ToString() => GetType().FullName!;
    }

    public readonly record struct CategoryOnSelectArgs(AnimProtocol Anim);

    public readonly record struct CategoryOnSelectResults(IReadOnlyList<SlotContents> Contents);

    public override void Set(Model m)
    {
        base.Set(m);
        _inventoryScroller.Enabled = true;
        _pendingOneCatBuild = false;
        _emptyCatGo.SetActive(false);

        // The margin keeps room below the last row; it is not a share of the drawer's height.
        var bottom = MathF.Round(m.Margin.Bottom, MidpointRounding.ToEven);
        _inventoryGrid.Padding = _inventoryGrid.Padding with { Bottom = bottom };
        _inventoryScroller.ContentBottomBuffer = bottom;

        switch (m.Categories.Length)
        {
            case 0:
                _playerCategorySelectorGo.SetActive(false);
                break;
            case 1:
                _pendingOneCatBuild = true;
                break;
            default:
                _playerCategorySelectorGo.SetActive(true);
                _playerCategorySelector.Set(
                    new PlayerCategorySelectorWidget.Model(
                        PlayerCategorySelectorWidget.LayoutStyle.Grid,
                        m.InitiallySelectedCategoryIndex,
                        [.. m.Categories.Select(TabOf)],
                        false,
                        new(m.ShowCategoryBg, true)
                    )
                );
                break;
        }
        _cancels += m.Owner.Inventory.OnItemChange.Subscribe(OnOwnerInventoryChange);
    }

    /// <summary>Lets the list scroll and take drags again, or freezes it while an item is dragged out of it.</summary>
    public void SetCanMove(bool canMove, AnimProtocol p)
    {
        if (canMove)
        {
            _inventoryScrollerImage.TakesInput = true;
            _inventoryScroller.SetIsInteractable(true, p);
        }
        else
        {
            _inventoryScroller.SetIsInteractable(false, p);
            _inventoryScrollerImage.TakesInput = false;
        }
    }

    public void AddContent(SlotContents contents, AnimProtocol anim)
    {
        if (!IsBuilt(nameof(AddContent), out var collection, out var category))
            return;
        collection.InsertContentToBack(Element(contents, category.SlotConfig, anim));
        EnsureOneEmptyInventorySlotAtEnd(anim);
        RefreshEmptyCategory();
    }

    /// <summary>Builds the current category again where the list was scrolled to.</summary>
    public void Refresh(CategoryOnSelectArgs p)
    {
        if (!_currentCategory.HasValOut(out var category))
        {
            Log.Error($"{nameof(PlayerInventoryDrawerWidget)}::Refresh cannot refresh with empty _currentCategory");
            return;
        }
        var progress = _inventoryScroller.ScrollerProgress.Now;
        SetInventoryContents_Category(category, p);
        _inventoryScroller.SetScrollerProgress(progress);
    }

    public void EnsureOneEmptyInventorySlotAtEnd(AnimProtocol anim)
    {
        if (!IsBuilt(nameof(EnsureOneEmptyInventorySlotAtEnd), out var collection, out _))
            return;
        var empties = new List<IVirtualContentElement>();
        for (var i = 0; i < collection.Length; i++)
            if (IsSlotEmpty(collection, i, collection.Content[i]))
                empties.Add(collection.Content[i]);
        var wanted = M.AddEmptySlot ? 1 : 0;
        if (empties.Count == 1 && wanted == 1)
        {
            collection.MoveContentToBack(collection.Content.IndexOf(empties[0]));
            return;
        }
        while (empties.Count > wanted)
        {
            collection.RemoveContent(collection.Content.IndexOf(empties[0]));
            empties.RemoveAt(0);
        }
        if (empties.Count == 1)
            collection.MoveContentToBack(collection.Content.IndexOf(empties[0]));
        RefreshEmptyCategory();
    }

    public static bool IsSlotEmpty(VirtualContentCollection collection, int index, IVirtualContentElement? element) =>
        element is VirtualContentElement<ItemSlotWidget, ItemSlotWidget.Model> row && row.M.InitialContents.Item.IsNone;

    protected override void OnStep()
    {
        base.OnStep();
        if (NoM || !_pendingOneCatBuild)
            return;
        _pendingOneCatBuild = false;
        SetInventoryContents_Category(M.Categories[0], new CategoryOnSelectArgs(AnimProtocol.Do));
        _playerCategorySelectorGo.SetActive(false);
    }

    protected override void DisposeM()
    {
        _cancels.Clear();
        _playerCategorySelector.End();
        // The rows go back to their pools with the drawer rather than waiting for its next model.
        _inventoryScroller.ClearContent();
        CurrentContents = default;
        _currentCategory = default;
        base.DisposeM();
    }

    private PlayerCategoryWidget.Model TabOf(Category category, int k) =>
        new(
            category.Title,
            k,
            category.DebugLabel,
            default,
            category.Icon,
            false.AsDummyBindable(),
            Palette.CategorySelectedColor,
            Palette.CategoryDeselectedColor,
            request =>
            {
                SetInventoryContents_Category(category, new CategoryOnSelectArgs(AnimProtocol.Do));
                request.Respond();
            }
        );

    private void SetInventoryContents_Category(Category c, CategoryOnSelectArgs p)
    {
        _currentCategory = c.Some();
        var results = c.OnSelect(p);
        var rows = new List<IVirtualContentElement>(results.Contents.Count);
        foreach (var contents in results.Contents)
        {
            // Named now, while the list is made, so that scrolling it names its slots from what is kept.
            if (contents.Item.HasValOut(out var item))
                ItemSlotWidget.NameFor(item);
            rows.Add(Element(contents, c.SlotConfig, AnimProtocol.Skip));
        }
        var collection = new VirtualContentCollection(rows);
        CurrentContents = collection.Some();
        _inventoryScroller.SetContent(collection.Some<IVirtualScrollerContent>());
        _inventoryScroller.ResetInput();
        RefreshEmptyCategory();
    }

    private ItemSlotWidget.Virtual Element(SlotContents contents, SlotStyle style, AnimProtocol p) =>
        new(
            _assetPool,
            _itemSlotFactory.GetItemSlotId(contents.ItemId),
            contents.ToString(),
            new ItemSlotWidget.Model(
                M.Viewer.Some(),
                M.Owner.Some(),
                style,
                contents,
                SlotContext.Default,
                p,
                new Action<ItemSlotWidget>(slot => Forward(slot, held: false)),
                new Action<ItemSlotWidget>(slot => Forward(slot, held: true))
            )
        );

    private void Forward(ItemSlotWidget slot, bool held)
    {
        if (NoM)
            return;
        if ((held ? M.OnHeld : M.OnClicked).HasValOut(out var handler))
            handler(slot);
    }

    private void OnOwnerInventoryChange(InventoryChange change)
    {
        if (!IsBuilt(nameof(OnOwnerInventoryChange), out var collection, out var category))
            return;
        for (var i = collection.Length - 1; i >= 0; i--)
        {
            if (collection.Content[i] is not VirtualContentElement<ItemSlotWidget, ItemSlotWidget.Model> row)
                continue;
            var contents = row.M.InitialContents;
            if (!contents.ItemId.HasValOut(out var id) || id != change.InventoryItemId)
                continue;
            // The count is the inventory's, not the one the row was built with; an item that is all gone leaves the
            // list, as it would from a list built now, rather than staying as a slot that can still be inspected.
            if (change.Quantity <= 0)
                collection.RemoveContent(i);
            else
                collection.SetContent(
                    i,
                    Element(contents.WithQuantity(change.Quantity), category.SlotConfig, AnimProtocol.Do)
                );
        }
        RefreshEmptyCategory();
    }

    private bool IsBuilt(string operation, out VirtualContentCollection collection, out Category category)
    {
        (collection, category) = (null!, default);
        if (!CurrentContents.HasValOut(out var contents))
        {
            Log.Error($"{nameof(PlayerInventoryDrawerWidget)}::{operation} failed, CurrentContents is none");
            return false;
        }
        if (!_currentCategory.HasValOut(out category))
        {
            Log.Error($"{nameof(PlayerInventoryDrawerWidget)}::{operation} failed, _currentCategory is none");
            return false;
        }
        collection = contents;
        return true;
    }

    private void RefreshEmptyCategory() =>
        _emptyCatGo.SetActive(!CurrentContents.HasValOut(out var contents) || contents.Length == 0);
}
