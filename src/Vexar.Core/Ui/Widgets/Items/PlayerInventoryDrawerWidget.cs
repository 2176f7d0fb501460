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

    public readonly record struct Model : IFlowModel
    {
        public Model(
            IUser localUser,
            ICharacter viewer,
            ICharacter owner,
            Category[] categories,
            UiMargin margin,
            bool showCategoryWidgets,
            int initiallySelectedCategoryIndex,
            bool showCategoryBg,
            bool addEmptySlot,
            Option<Action<ItemSlotWidget>> onClicked,
            Option<Action<ItemSlotWidget>> onHeld
        )
        {
            LocalUser = localUser;
            Viewer = viewer;
            Owner = owner;
            Categories = categories;
            Margin = margin;
            ShowCategoryWidgets = showCategoryWidgets;
            InitiallySelectedCategoryIndex = initiallySelectedCategoryIndex;
            ShowCategoryBg = showCategoryBg;
            AddEmptySlot = addEmptySlot;
            OnClicked = onClicked;
            OnHeld = onHeld;
        }

        public readonly IUser LocalUser;

        /// <summary>Who looks; handed to every slot.</summary>
        public readonly ICharacter Viewer;

        /// <summary>Whose inventory is shown; handed to every slot, and its inventory's changes are followed.</summary>
        public readonly ICharacter Owner;

        /// <summary>The categories, in the order of their tabs.</summary>
        public readonly Category[] Categories;

        /// <summary>Its bottom is the room kept free below the grid.</summary>
        public readonly UiMargin Margin;
        public readonly bool ShowCategoryWidgets;
        public readonly int InitiallySelectedCategoryIndex;
        public readonly bool ShowCategoryBg;

        /// <summary>Whether tidying the list keeps one empty slot at its end.</summary>
        public readonly bool AddEmptySlot;
        public readonly Option<Action<ItemSlotWidget>> OnClicked;
        public readonly Option<Action<ItemSlotWidget>> OnHeld;
    }

    public readonly record struct Category
    {
        public Category(
            string title,
            string debugLabel,
            Option<Sprite> icon,
            SlotStyle slotConfig,
            bool includeEmptySlotAtEnd,
            Func<CategoryOnSelectArgs, CategoryOnSelectResults> onSelect
        )
        {
            Title = title;
            DebugLabel = debugLabel;
            Icon = icon;
            SlotConfig = slotConfig;
            IncludeEmptySlotAtEnd = includeEmptySlotAtEnd;
            OnSelect = onSelect;
        }

        /// <summary>The tab's text.</summary>
        public readonly string Title;

        /// <summary>The tab's label, by which it is chosen and logged.</summary>
        public readonly string DebugLabel;
        public readonly Option<Sprite> Icon;

        /// <summary>The style of every slot of the category.</summary>
        public readonly SlotStyle SlotConfig;
        public readonly bool IncludeEmptySlotAtEnd;

        /// <summary>Says what the category holds, each time it is chosen.</summary>
        public readonly Func<CategoryOnSelectArgs, CategoryOnSelectResults> OnSelect;

        public override string ToString() => GetType().FullName!;
    }

    public readonly record struct CategoryOnSelectArgs
    {
        public CategoryOnSelectArgs(AnimProtocol anim) => Anim = anim;

        public readonly AnimProtocol Anim;
    }

    public readonly record struct CategoryOnSelectResults
    {
        public CategoryOnSelectResults(IReadOnlyList<SlotContents> contents) => Contents = contents;

        /// <summary>The slots to show, in order.</summary>
        public readonly IReadOnlyList<SlotContents> Contents;
    }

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
            Log.Error($"{GetType().Name}::Refresh cannot refresh with empty _currentCategory");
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
            Log.Error($"{GetType().Name}::{operation} failed, CurrentContents is none");
            return false;
        }
        if (!_currentCategory.HasValOut(out category))
        {
            Log.Error($"{GetType().Name}::{operation} failed, _currentCategory is none");
            return false;
        }
        collection = contents;
        return true;
    }

    private void RefreshEmptyCategory() =>
        _emptyCatGo.SetActive(!CurrentContents.HasValOut(out var contents) || contents.Length == 0);
}
