/*
 * Shows one character's inventory in a pooled drawer whose tabs each carry a function that builds
 * their list. Set creates the six categories and the drawer but builds no list itself; a
 * category's function runs when the drawer calls it. Such a function reads M.Owner.Inventory,
 * looks each entry up in the content repo, drops what should not be listed, wraps the rest as
 * SlotContents and sorts them by localized title. A click travels back through OnSlotClicked to
 * the model's OnInspect. The drawer lives in InventoryDrawerFab from Set until DisposeM.
 */
namespace Vexar.Core.Ui;

/// <summary>
/// Everything the character owns, in a drawer of six categories; a tap on a slot inspects its item. The lists are
/// built afresh from the inventory each time a category is chosen.
/// </summary>
[UniversalEditorIcon(EditorIcon.UiView, false)]
public class PlayerInventoryViewController : ViewController<PlayerInventoryViewController.Model>
{
    private const float DrawerBottomMargin = 500;

    [ResolveStatic]
    private readonly IContentRepo _contentRepo = null!;

    [ResolveStatic]
    private readonly ILocRepo _locRepo = null!;

    [ResolveStatic]
    private readonly IAssetPool _assetPool = null!;

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    internal BackWidget _back = null!;
    internal UiTransform _titleRect = null!;
    internal UiTextLerper _titleText = null!;
    internal UiTransform _drawerFootprint = null!;

    /// <summary>
    /// One style serves all the categories. Its IfSlotContainsItem requirement is what lets
    /// OnSlotClicked read the slot's item without a check, so loosening it means adding a check
    /// there.
    /// </summary>
    private readonly SlotStyle _itemSlotConfig = new(
        showIsEquippedIfRelevant: true,
        showCanCraftIfRelevant: true,
        showCanPurchaseIfRelevant: true,
        showLevelIfRelevant: true,
        showSlotTitle: false,
        useErrorColorsIfSlottableContentsTooHighLevel: false,
        showHighlightIfEmptyAndCanEquip: false,
        SlotColliderSize.EasyToClick,
        SlotLockVisibilityProtocol.DisabledAlways,
        SlotMannequinIconVisibilityProtocol.DisabledAlways,
        SlotQuantityVisibilityProtocol.IfMoreThanOne,
        SlotQuantityStyle.Quantity,
        SlotOptionalWidgetStyle.None,
        SlotOptionalWidgetStyle.None,
        SlotInteractionRequirement.IfSlotContainsItem,
        SlotInteractionRequirement.DisabledAlways
    );

    private CancelBundle _cancels = new();

    [NotCopied]
    public Option<AssetPoolResult<PlayerInventoryDrawerWidget>> InventoryDrawerFab;

    public readonly struct Model : IFlowModel
    {
        public Model(
            LocId title,
            IUser localUser,
            ICharacter owner,
            ICharacter viewer,
            Action<InventoryItem> onEquip,
            Action<InventoryItem> onInspect,
            UiGoBack goBack
        )
        {
            Title = title;
            LocalUser = localUser;
            Owner = owner;
            Viewer = viewer;
            OnEquip = onEquip;
            OnInspect = onInspect;
            GoBack = goBack;
        }

        public readonly LocId Title;
        public readonly IUser LocalUser;
        public readonly ICharacter Owner;
        public readonly ICharacter Viewer;
        public readonly Action<InventoryItem> OnEquip;
        public readonly Action<InventoryItem> OnInspect;
        public readonly UiGoBack GoBack;
    }

    public override void Set(Model m)
    {
        base.Set(m);
        _back.Set(new(m.GoBack, ShowBg: true));
        _titleText.TextLerp.Set(_locRepo.Get(m.Title, []), Option<ILerp>.None, AnimProtocol.Skip);
        PlayerInventoryDrawerWidget.Category[] built =
        [
            Category(AppLocKey.Inventory_AllItems, "all", OnAllSelected),
            Category(AppLocKey.Item_GearPlural, "gear", OnGearSelected),
            Category(AppLocKey.Item_InnateHexPlural, "innate_hex", OnInnateHexSelected),
            Category(AppLocKey.Item_ConsumablePlural, "consumables", OnConsumablesSelected),
            Category(AppLocKey.Item_IngredientPlural, "ingredient", OnIngredientSelected),
            Category(AppLocKey.Item_CostumePlural, "costumes", OnCostumesSelected),
        ];
        // A stable sort by the titles in the player's language, so that the tabs read in its order.
        var categories = built.OrderBy(category => category.Title, StringComparer.CurrentCulture).ToArray();
        // Viewer goes before Owner here, the reverse of this class's own Model. Both are
        // ICharacter, so the compiler would not notice a swap.
        var drawer = new PlayerInventoryDrawerWidget.Model(
            m.LocalUser,
            m.Viewer,
            m.Owner,
            categories,
            new UiMargin(DrawerBottomMargin),
            true,
            0,
            false,
            false,
            new Action<ItemSlotWidget>(OnSlotClicked).Some(),
            default
        );
        // The pool's result is kept, not just the widget, because DisposeM needs it to give the
        // drawer back.
        InventoryDrawerFab = _assetPool
            .Get(
                _appResourceRepo.Widgets.PlayerInventoryDrawer.Id,
                _drawerFootprint,
                drawer,
                AssetPoolLogMode.LogValidAndMissingIds
            )
            .Some();
    }

    public List<SlotContents> OnAllSelected()
    {
        Layout.RebuildNow(_titleRect);
        var listed = new List<(string Key, SlotContents Contents)>();
        foreach (var entry in M.Owner.Inventory.GetAllItems())
        {
            // The lookup must come first, as it supplies the item that IsListedInAll tests. An
            // entry whose id the content repo does not know is skipped, so one unknown item does
            // not stop the rest of the list.
            if (!_contentRepo.TryGetOut(entry.InventoryItemId, out var item) || !IsListedInAll(item))
                continue;
            var contents = BuildSlotContentsForItemInInventory(entry);
            listed.Add(((item is CraftingRecipe ? "R" : "_") + "_" + TitleOf(contents), contents));
        }
        return Sorted(listed);
    }

    /// <summary>
    /// Gear spans two item types, so it uses the overload that joins two lists. Both predicates
    /// accept everything, which leaves only the checks inside Listed: the item is known and not
    /// hidden.
    /// </summary>
    public List<SlotContents> OnGearSelected() =>
        GetInventoryDrawerContentsFor<Equipment, Charm>(static _ => true, static _ => true);

    public List<SlotContents> OnInnateHexSelected() => GetInventoryDrawerContentsFor<InnateHexItem>(static _ => true);

    public List<SlotContents> OnConsumablesSelected() =>
        GetInventoryDrawerContentsFor<ConsumableHexItem>(static _ => true);

    public List<SlotContents> OnIngredientSelected() => GetInventoryDrawerContentsFor<Ingredient>(static _ => true);

    public List<SlotContents> OnCostumesSelected() => GetInventoryDrawerContentsFor<CostumeItem>(ShowCostumeItem);

    /// <summary>
    /// Head costumes are kept out of the costume tab here and out of the full list by the same test
    /// in IsListedInAll. A change to one needs the other, or the two tabs will disagree.
    /// </summary>
    public static bool ShowCostumeItem(CostumeItem item) => item.AllowedSlot != SlotContent.CostumeHead;

    // Lists that no tab offers yet: the quest items, hidden ones too, and the recipes.
    public List<SlotContents> OnQuestItemSelected()
    {
        Layout.RebuildNow(_titleRect);
        var listed = new List<(string Key, SlotContents Contents)>();
        foreach (var entry in M.Owner.Inventory.GetAllItems())
            if (_contentRepo.TryGetOut(entry.InventoryItemId, out var item) && item.IsQuestItem)
            {
                // The contents are built only for entries that passed the filter, and the title is
                // then read from those contents, so the sort key matches the item that the slot
                // holds.
                var contents = BuildSlotContentsForItemInInventory(entry);
                listed.Add((TitleOf(contents), contents));
            }
        return Sorted(listed);
    }

    public List<SlotContents> OnRecipesSelected() => GetInventoryDrawerContentsFor<CraftingRecipe>(static _ => true);

    /// <summary>
    /// Returns a test to be run later: the slot is captured now, but the item is looked up at each
    /// call. An unknown id gives false, and so does an item that is not Equipment, because the
    /// &amp;&amp; chain stops before AllowedSlot is read.
    /// </summary>
    public Func<Id<InventoryItem>, bool> GetIsGearForSlotPred(SlotContent slot) =>
        id => _contentRepo.TryGetOut(id, out var item) && item is Equipment { } gear && gear.AllowedSlot == slot;

    public Func<Id<InventoryItem>, bool> GetIsCostumeForSlotPred(SlotContent slot) =>
        id =>
            _contentRepo.TryGetOut(id, out var item) && item is CostumeItem { } costume && costume.AllowedSlot == slot;

    /// <summary>
    /// Works like the slot tests, but compares the consumable's type; an item of another class
    /// gives false before that type is read.
    /// </summary>
    public Func<Id<InventoryItem>, bool> GetIsConsumableOfTypePred(ConsumableItemType type) =>
        id =>
            _contentRepo.TryGetOut(id, out var item)
            && item is ConsumableHexItem { } consumable
            && consumable.ConsumableItemType == type;

    /// <summary>
    /// Looks at the quest flag alone, so an item of whatever class can pass, hidden or not; an
    /// unknown id gives false.
    /// </summary>
    public Func<Id<InventoryItem>, bool> GetIsQuestItemPred() =>
        id => _contentRepo.TryGetOut(id, out var item) && item.IsQuestItem;

    /// <summary>
    /// Builds the list for a single item type. T picks the inventory entries and the predicate
    /// narrows them further: of four entries, one unknown, one hidden and one refused by the
    /// predicate, a single row remains.
    /// </summary>
    public List<SlotContents> GetInventoryDrawerContentsFor<T>(Func<T, bool> predicate)
        where T : InventoryItem
    {
        Layout.RebuildNow(_titleRect);
        return Sorted([.. Listed(predicate).Select(contents => (TitleOf(contents), contents))]);
    }

    public List<SlotContents> GetInventoryDrawerContentsFor<T1, T2>(
        Func<T1, bool> predicate1,
        Func<T2, bool> predicate2
    )
        where T1 : InventoryItem
        where T2 : InventoryItem
    {
        Layout.RebuildNow(_titleRect);
        // Union takes the first list's contents and then the second's, leaving out any that equal
        // one already taken. The sort that follows runs over the joined list, so the two types are
        // mixed by title instead of standing in two blocks.
        var joined = Listed(predicate1).Union(Listed(predicate2));
        return Sorted([.. joined.Select(contents => (TitleOf(contents), contents))]);
    }

    /// <summary>
    /// Looks the item up again from the entry's id, this time with Get instead of TryGetOut. The
    /// list builders here call it only after TryGetOut has found the item, and a new caller should
    /// keep to that order. ItemFrame.Default is handed over as the fallback for the item's frame,
    /// and the quantity comes from the entry, not from the item.
    /// </summary>
    public SlotContents BuildSlotContentsForItemInInventory(IItemAndQuantity entry)
    {
        var item = _contentRepo.Get(entry.InventoryItemId);
        var frame = _contentRepo.Get(item.FrameId, ItemFrame.Default);
        return new(item.Some(), entry.InventoryItemId.Some(), frame, default, entry.Quantity);
    }

    /// <summary>
    /// The cast selects the overload that takes the interface. Without it the call would bind to
    /// this same generic method and recurse without end.
    /// </summary>
    public SlotContents BuildSlotContentsForItemInInventory<T>(ItemInInventory<T> entry)
        where T : InventoryItem => BuildSlotContentsForItemInInventory((IItemAndQuantity)entry);

    protected override void DisposeM()
    {
        // Consume's result is written back to the field, so that the field does not go on holding
        // a drawer already given back.
        InventoryDrawerFab = InventoryDrawerFab.Consume();
        _back.End();
        _cancels.Clear();
        base.DisposeM();
    }

    /// <summary>
    /// The rule for the "all" tab: no hidden items, no recipes and no head costumes. The other
    /// costume slots pass, since the pattern matches CostumeHead alone.
    /// </summary>
    private static bool IsListedInAll(InventoryItem item) =>
        !item.HideItemInUi
        && item is not CraftingRecipe
        && !(item is CostumeItem { AllowedSlot: SlotContent.CostumeHead });

    /// <summary>
    /// An iterator, so nothing is read until the caller enumerates it; the callers here do so at
    /// once while making their sorted list. The predicate comes last in the &amp;&amp; chain, so it
    /// receives only items that were found and are not hidden.
    /// </summary>
    private IEnumerable<SlotContents> Listed<T>(Func<T, bool> predicate)
        where T : InventoryItem
    {
        foreach (var entry in M.Owner.Inventory.GetAll<T>())
            if (_contentRepo.TryGetOut(entry.ItemId, out var item) && !item.HideItemInUi && predicate(item))
                yield return BuildSlotContentsForItemInInventory(entry);
    }

    /// <summary>
    /// The title is resolved now, because Set sorts the tabs by it, while the source is only
    /// wrapped: the lambda runs it afresh at each call and ignores its argument.
    /// </summary>
    private PlayerInventoryDrawerWidget.Category Category(string key, string label, Func<List<SlotContents>> source) =>
        new(_locRepo.GetAsEngineKey(key, []), label, default, _itemSlotConfig, false, _ => new(source()));

    /// <summary>
    /// The option is tested before the item is read, so contents without an item do not fail on
    /// Localization.
    /// </summary>
    private string TitleOf(SlotContents contents) =>
        contents.Item.HasValOut(out var item) ? _locRepo.Get(item.Localization.Title, []) : "";

    // OrderBy is stable: equal keys keep the inventory's own order.
    private static List<SlotContents> Sorted(List<(string Key, SlotContents Contents)> listed) =>
        [.. listed.OrderBy(entry => entry.Key, StringComparer.CurrentCulture).Select(entry => entry.Contents)];

    // Only a slot that holds an item takes a tap here, so its item is there to read.
    private void OnSlotClicked(ItemSlotWidget slot) => M.OnInspect(slot.Contents.Item.Val);
}
