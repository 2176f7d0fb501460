/*
 * Runs a tab of the equipment screen from Set to DisposeM. Set has the tab build its slots through
 * BuildSlot and return its categories, then takes the drawer from the asset pool. HandleEquip
 * writes a change to the mannequin, whose OnSlotChanged event leads to OnMannequinSlotChanged;
 * that updates the slot's widget, plays its feedback, ends the drag and, for changes not made
 * through HandleEquip, refreshes the drawer. Pooled widgets may arrive after they are asked for,
 * so their results are kept and looked into at each use. DisposeM drops the subscription first and
 * calls the base last.
 */
namespace Vexar.Core.Ui;

/// <summary>
/// The equipment screen: a row of the mannequin's slots of one kind over a drawer of the owner's unequipped items of
/// that kind. Items move by dragging; every accepted change is written to the mannequin at once and reported to the
/// caller. Each of the four tabs places its own slots and drawer categories.
/// </summary>
public abstract partial class PlayerEquipViewController : ViewController<PlayerEquipViewController.Model>
{
    private const float DrawerBottomMargin = 500;

    /// <summary>
    /// Each label is the name of a SlotContent member as text, so this one is "InnateHexItem" and
    /// the costume body label is "CostumeTorso". Renaming a member changes its label too.
    /// </summary>
    public static readonly string InnateHexCatLabel = nameof(SlotContent.InnateHexItem);
    public static readonly string CharmCatLabel = nameof(SlotContent.Charm);
    public static readonly string WandCatLabel = nameof(SlotContent.Wand);
    public static readonly string BookCatLabel = nameof(SlotContent.Book);
    public static readonly string NeckCatLabel = nameof(SlotContent.Neck);
    public static readonly string RingCatLabel = nameof(SlotContent.Ring);
    public static readonly string CostumeMaskCatLabel = nameof(SlotContent.CostumeMask);
    public static readonly string CostumeBodyCatLabel = nameof(SlotContent.CostumeTorso);
    public static readonly string CostumeLegsCatLabel = nameof(SlotContent.CostumeLegs);
    public static readonly string CostumeFeetCatLabel = nameof(SlotContent.CostumeFeet);
    public static readonly string CostumeHairCatLabel = nameof(SlotContent.CostumeHair);
    public static readonly string CostumeHandsCatLabel = nameof(SlotContent.CostumeHands);

    [ResolveStatic]
    private protected readonly IAudio _audio = null!;

    [ResolveStatic]
    private protected readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    private protected readonly ICamMaster _camMaster = null!;

    [ResolveStatic]
    private protected readonly IAssetPool _assetPool = null!;

    [ResolveStatic]
    private protected readonly IContentRepo _contentRepo = null!;

    [ResolveStatic]
    private protected readonly ILocRepo _locRepo = null!;

    [ResolveStatic]
    private protected readonly IFxFactory _fxFactory = null!;

    [ResolveStatic]
    private protected readonly IItemSlotFactory _itemSlotFactory = null!;

    [ResolveStatic]
    private protected readonly IVexarNotifications _vexarNotifications = null!;

    [ResolveStatic]
    private protected readonly IItemTypeLookUp _itemTypeLookUp = null!;

    internal BackWidget _back = null!;
    internal UiTransform _titleLayout = null!;
    internal UiTextLerper _titleText = null!;
    internal ColorLerper _titleFrameColorLerper = null!;
    internal UiTextLerper _warningText = null!;
    internal SceneObject _warningTextGo = null!;
    internal UiTransform _dragParent = null!;
    internal UiTransform _inventoryFootprint = null!;
    internal FloatLerper _statsDeltaBgAlphaLerper = null!;
    internal UiTransform _statsDeltaCompareLayout = null!;
    internal UiTransform _statsDeltaOldLayout = null!;
    internal UiTransform _statsDeltaNewLayout = null!;
    internal SceneObject[] _slotSelectIndicators = [];

    /// <summary>
    /// A mannequin slot can be empty or locked, so unlike a drawer tile it may show a lock, a
    /// mannequin icon and a highlight. It holds one item, so it shows no quantity.
    /// </summary>
    protected readonly SlotStyle MannequinSlotConfig = new(
        showIsEquippedIfRelevant: true,
        showCanCraftIfRelevant: true,
        showCanPurchaseIfRelevant: true,
        showLevelIfRelevant: true,
        showSlotTitle: false,
        useErrorColorsIfSlottableContentsTooHighLevel: true,
        showHighlightIfEmptyAndCanEquip: true,
        SlotColliderSize.EasyToClick,
        SlotLockVisibilityProtocol.IfSlotIsNotUnlocked,
        SlotMannequinIconVisibilityProtocol.IfSlotIsEmpty,
        SlotQuantityVisibilityProtocol.DisabledAlways,
        SlotQuantityStyle.Quantity,
        SlotOptionalWidgetStyle.None,
        SlotOptionalWidgetStyle.None,
        SlotInteractionRequirement.IfSlotContainsItem,
        SlotInteractionRequirement.IfSlotContainsItem
    );

    /// <summary>
    /// A tile shows its quantity from two upwards: a stack of 1 has no number, a stack of 3 does.
    /// The last requirement is EnabledAlways here, so slot handlers must cope with a tile without
    /// an item, such as the empty one a category may add at its end.
    /// </summary>
    protected readonly SlotStyle InventorySlotConfig = new(
        showIsEquippedIfRelevant: true,
        showCanCraftIfRelevant: true,
        showCanPurchaseIfRelevant: true,
        showLevelIfRelevant: true,
        showSlotTitle: false,
        useErrorColorsIfSlottableContentsTooHighLevel: true,
        showHighlightIfEmptyAndCanEquip: false,
        SlotColliderSize.HardToClick,
        SlotLockVisibilityProtocol.DisabledAlways,
        SlotMannequinIconVisibilityProtocol.DisabledAlways,
        SlotQuantityVisibilityProtocol.IfMoreThanOne,
        SlotQuantityStyle.Quantity,
        SlotOptionalWidgetStyle.None,
        SlotOptionalWidgetStyle.None,
        SlotInteractionRequirement.IfSlotContainsItem,
        SlotInteractionRequirement.EnabledAlways
    );

    protected CancelBundle Cancels = new();
    protected readonly IntStatWidgetMFactory IntMf = new(0);

    /// <summary>
    /// BuildSlot adds each result, arrived or not, and OnMannequinSlotChanged searches them for the
    /// widget of a changed slot. A slot widget that is not in this list gets neither that update
    /// nor the clean-up in DisposeM.
    /// </summary>
    public readonly List<AssetPoolResult<ItemSlotWidget>> AllSlotFabs = [];
    public Option<AssetPoolResult<PlayerInventoryDrawerWidget>> InventoryDrawerFab;
    /// <summary>
    /// This and the next two fields belong to one drag and are emptied together by
    /// ClearCurrentDrag. Overwriting one that is still filled would lose the handle needed to end
    /// it.
    /// </summary>
    public Option<AssetPoolResult<ItemDragWidget>> CurrentDragFab;
    public Option<AudioToken> CurrentDragLoop;
    public Option<FxsToken> CurrentDragFxsLoop;
    /// <summary>
    /// A plain reference, not a pool result: ClearCurrentHighlight checks that the widget still
    /// exists and resets its mode, but does not give it back.
    /// </summary>
    public Option<ItemSlotWidget> CurrentHighlightedFab;

    public virtual bool ShowCompare => true;
    public virtual bool ShowCategoryWidgets => true;
    public virtual bool ShowCategoryBg => true;

    public readonly struct Model : IFlowModel
    {
        public Model(
            EquipMode state,
            IUser localUser,
            ICharacter viewer,
            ICharacter owner,
            int initialCatSelection,
            UiGoBack goBack,
            Action<EquipMode> onModeChange,
            Action onChange,
            Action<InventoryItem> onInspect
        )
        {
            State = state;
            LocalUser = localUser;
            Viewer = viewer;
            Owner = owner;
            InitialCatSelection = initialCatSelection;
            GoBack = goBack;
            OnModeChange = onModeChange;
            OnChange = onChange;
            OnInspect = onInspect;
        }

        public readonly EquipMode State;
        public readonly IUser LocalUser;
        public readonly ICharacter Viewer;
        public readonly ICharacter Owner;
        public readonly int InitialCatSelection;
        public readonly UiGoBack GoBack;
        public readonly Action<EquipMode> OnModeChange;
        public readonly Action OnChange;
        public readonly Action<InventoryItem> OnInspect;
    }

    public override void Set(Model m)
    {
        // The base call comes first because BuildSlot, which a tab calls from SetUpCategories, and
        // EvaluateMannequinForState both read M.
        base.Set(m);
        _back.Set(new(m.GoBack, ShowBg: true));
        ClearDelta();
        var categories = SetUpCategories();
        var drawer = new PlayerInventoryDrawerWidget.Model(
            m.LocalUser,
            m.Viewer,
            m.Owner,
            categories,
            new UiMargin(DrawerBottomMargin),
            ShowCategoryWidgets,
            m.InitialCatSelection,
            ShowCategoryBg,
            false,
            new Action<ItemSlotWidget>(OnSlotClicked).Some(),
            new Action<ItemSlotWidget>(OnSlotHeld).Some()
        );
        // Stored before the clearing calls below, since ClearCurrentDrag reaches the drawer
        // through this field to let it move again. If the drawer has not arrived yet, that step is
        // skipped.
        InventoryDrawerFab = _assetPool
            .Get(
                _appResourceRepo.Widgets.PlayerInventoryDrawer.Id,
                _inventoryFootprint,
                drawer,
                AssetPoolLogMode.LogValidAndMissingIds
            )
            .Some();
        ClearCurrentDrag();
        ClearCurrentHighlight();
        EvaluateMannequinForState(AnimProtocol.Skip);
        // Subscribing last keeps a slot change from being handled before the drawer's result and
        // the first evaluation are in place.
        Cancels += m.Owner.Mannequin.OnSlotChanged.Subscribe(OnMannequinSlotChanged);
    }

    /// <summary>Builds the tab's mannequin slots and returns its drawer's categories.</summary>
    protected virtual PlayerInventoryDrawerWidget.Category[] SetUpCategories() => [];

    /// <summary>The drawer, once it has arrived.</summary>
    internal Option<PlayerInventoryDrawerWidget> Drawer =>
        InventoryDrawerFab.HasFabOut(out var drawer) ? drawer.Some() : default;

    /// <summary>
    /// Asks the pool for a slot widget and registers the result at once; the callback fills the
    /// widget in. What the slot holds is read when this method is called, and the contents get a
    /// quantity of 1 because a slot holds a single item. An empty slot asks for a widget too.
    /// </summary>
    public AssetPoolResult<ItemSlotWidget> BuildSlot(UiTransform layout, IMannequinSlot slot)
    {
        var held = M.Owner.Mannequin.Get(slot);
        var contents = SlotContents.ResolveFromItemId(_contentRepo, held, slot.Some(), 1);
        // The template follows what the mannequin holds, even an item this build's content lacks.
        var result = _assetPool.Get(
            _itemSlotFactory.GetItemSlotId(held),
            layout,
            (_, widget) =>
                widget.Set(
                    new ItemSlotWidget.Model(
                        M.Viewer.Some(),
                        M.Owner.Some(),
                        MannequinSlotConfig,
                        contents,
                        SlotContext.Default,
                        AnimProtocol.Skip,
                        new Action<ItemSlotWidget>(OnSlotClicked),
                        new Action<ItemSlotWidget>(OnSlotHeld)
                    )
                ),
            AssetPoolLogMode.LogValidAndMissingIds
        );
        AllSlotFabs.Add(result);
        return result;
    }

    /// <summary>
    /// With no predicate, Unequipped does not look at HideItemInUi either, so hidden items stay in
    /// this list. The overload with a predicate leaves them out.
    /// </summary>
    public List<SlotContents> GetInventoryDrawerContentsFor<T>()
        where T : InventoryItem => Unequipped<T>(null);

    public List<SlotContents> GetInventoryDrawerContentsFor<T>(Func<T, bool> predicate)
        where T : InventoryItem => Unequipped(predicate);

    public void OnSlotClicked(ItemSlotWidget display)
    {
        // A click may come while the screen has no model, and an empty slot has nothing to
        // inspect; both end here and leave a drag untouched.
        if (NoM || !display.Contents.Item.HasValOut(out var item))
            return;
        ClearCurrentDrag();
        M.OnInspect(item);
    }

    /// <summary>
    /// The flag covers just the Equip call, so an OnSlotChanged raised during it does not refresh
    /// the drawer. The finally block resets it even when Equip throws; the exception then passes on
    /// and OnChange is not called.
    /// </summary>
    public void HandleEquip(Option<Id<InventoryItem>> item, IMannequinSlot slot)
    {
        _isEquipping = true;
        try
        {
            M.Owner.Mannequin.Equip(item, slot);
        }
        finally
        {
            _isEquipping = false;
        }
        M.OnChange();
    }

    // Set while this screen puts an item in a slot, whose drop refreshes the drawer itself; any other change, such as
    // one that the server refused being taken back, has the drawer built again from the inventory and the mannequin.
    private bool _isEquipping;

    /// <summary>
    /// The evaluator runs in InnateHexItem mode; the other modes count as Good. Set passes Skip so
    /// that the screen opens in its final colour, while slot changes pass Do.
    /// </summary>
    public void EvaluateMannequinForState(AnimProtocol p)
    {
        var evaluation =
            M.State == EquipMode.InnateHexItem
                ? new MannequinHexEvaluator(_contentRepo).Evaluate(M.Owner)
                : MannequinEvaluation.Good;
        _titleFrameColorLerper.SetRgb(TooltipVibeUtil.VibeToColor(evaluation.Vibe), Timing.ShortEase, p);
        var hasMessage = evaluation.Message.HasValOut(out var message);
        _warningTextGo.SetActive(hasMessage);
        // The warning reads at once; only the frame's colour eases.
        if (hasMessage)
            _warningText.TextLerp.Set(_locRepo.Get(message, []));
    }

    /// <summary>
    /// May be called with no drag under way, since each part is an option that can be empty. Set, a
    /// click on an item, a slot change and DisposeM all rely on this. The drawer is made movable
    /// again whether or not a drag was found.
    /// </summary>
    public void ClearCurrentDrag()
    {
        if (Drawer.HasValOut(out var drawer))
            drawer.SetCanMove(true, AnimProtocol.Do);
        CurrentDragFab = CurrentDragFab.Consume();
        if (CurrentDragFxsLoop.HasValOut(out var fxs))
            fxs.Stop();
        CurrentDragFxsLoop = default;
        CurrentDragLoop = CurrentDragLoop.Consume();
    }

    public void ClearCurrentHighlight()
    {
        if (CurrentHighlightedFab.HasValOut(out var highlighted) && highlighted.Exists())
            highlighted.SetMode(ItemSlotWidget.Mode.Normal, AnimProtocol.Do);
        CurrentHighlightedFab = default;
    }

    /// <summary>Shows the indicator of one slot of the tab, or of none.</summary>
    protected void ShowIndicator(int index)
    {
        // Goes through the whole array so that the former indicator goes off as the new one comes
        // on. With three entries, 1 shows just the middle one, and -1 matches no position, so all
        // are hidden.
        for (var i = 0; i < _slotSelectIndicators.Length; i++)
            _slotSelectIndicators[i].SetActive(i == index);
    }

    protected void SetTitle(string text)
    {
        _titleText.TextLerp.Set(text, Timing.ShortEase.Some<ILerp>(), AnimProtocol.Do);
        Layout.RebuildNow(_titleLayout);
    }

    /// <summary>
    /// A drawer category of the tab. Selecting it first shows its own slot's indicator (or none, for -1), then runs the
    /// tab's handler, which ends any drag, titles the drawer and lists the category.
    /// </summary>
    protected PlayerInventoryDrawerWidget.Category Category(
        string titleKey,
        string label,
        Option<Sprite> icon,
        bool includeEmptySlotAtEnd,
        int indicator,
        Func<
            PlayerInventoryDrawerWidget.CategoryOnSelectArgs,
            PlayerInventoryDrawerWidget.CategoryOnSelectResults
        > onSelected
    ) =>
        new(
            _locRepo.GetAsEngineKey(titleKey, []),
            label,
            icon,
            InventorySlotConfig,
            includeEmptySlotAtEnd,
            args =>
            {
                ShowIndicator(indicator);
                return onSelected(args);
            }
        );

    protected override void DisposeM()
    {
        // The order matters. The subscription goes first so that no slot change reaches widgets
        // being given back, the highlight is reset while its widget is still held, and the drag is
        // cleared before InventoryDrawerFab is consumed, because ClearCurrentDrag reaches the
        // drawer through it.
        Cancels.Clear();
        ClearCurrentHighlight();
        ClearCurrentDrag();
        _back.End();
        AllSlotFabs.ConsumeAndClear();
        DeltaFabs.ConsumeAndClear();
        InventoryDrawerFab = InventoryDrawerFab.Consume();
        base.DisposeM();
    }

    private List<SlotContents> Unequipped<T>(Func<T, bool>? predicate)
        where T : InventoryItem
    {
        var listed = new List<(string Title, SlotContents Contents)>();
        foreach (var entry in M.Owner.Inventory.GetAll<T>())
        {
            // Compares inventory ids, not item ids, so a second copy under its own inventory entry
            // stays listed while the first is worn. A worn entry is left out whole, whatever its
            // quantity.
            if (M.Owner.Mannequin.IsEquipped(entry.InventoryItemId))
                continue;
            // An inventory entry may name an item that the content repository does not have. It is
            // left out, as there is no title or frame to show for it.
            if (!_contentRepo.TryGetOut(entry.ItemId, out var item))
                continue;
            if (predicate is not null && (item.HideItemInUi || !predicate(item)))
                continue;
            var frame = _contentRepo.Get(item.FrameId, ItemFrame.Default);
            var contents = new SlotContents(
                ((InventoryItem)item).Some(),
                entry.InventoryItemId.Some(),
                frame,
                default,
                entry.Quantity
            );
            listed.Add((_locRepo.Get(item.Localization.Title, []), contents));
        }
        // The drawer lists what may be put on; what is already on shows in its slot.
        return [.. listed.OrderBy(entry => entry.Title, StringComparer.CurrentCulture).Select(entry => entry.Contents)];
    }

    private void OnMannequinSlotChanged(Option<Id<InventoryItem>> id, MannequinSlotChangeContext context)
    {
        // Runs before the widget is searched for, so that the frame's colour and the warning also
        // follow a change in a slot this tab does not show, for which the method returns early.
        EvaluateMannequinForState(AnimProtocol.Do);
        // The defaults remain when no item is found for the id, as when a slot has been emptied,
        // so the effect below still has a style to use.
        var frame = ItemFrame.Default;
        var impact = AudioIdSet.Empty;
        if (_contentRepo.TryGetOut(id, out var item))
        {
            frame = _contentRepo.Get(item.FrameId, ItemFrame.Default);
            if (_contentRepo.TryGetOut(item.MaterialArchetypeId, out var archetype))
                impact = archetype.ImpactAudio;
        }
        var slot = context.Slot;
        // A result whose widget has not arrived counts as null and is passed over.
        var widget = AllSlotFabs
            .Select(result => result.Fab.ValOr(null))
            .FirstOrDefault(fab => fab.Exists() && fab.EquippedSlot.HasValOut(out var held) && Equals(held, slot));
        if (widget is null)
            return;
        // The contents change first because the sound and the effect below read the new frame from
        // widget.Contents.
        widget.ChangeContents(SlotContents.ResolveFromItemId(_contentRepo, id, slot.Some(), 1));
        var place = _camMaster.GetUiSpaceTref(new StaticTref(widget.Transform), 0.5f);
        if (impact.IsValid)
            _audio.Do(new AudioIdSetRequest(impact, VolumeChannel.UiFx, new Option<ITref>(place)));
        PlaySounds(widget.Contents.Frame.EquipSuccessAudio, _appResourceRepo.Audio.ItemFrameDefaultEquipSuccess, place);
        PlayEffect(
            widget.Contents.Frame.EquipSuccessFxiId.As<ImpulseFx>(),
            _appResourceRepo.Prefabs.ItemFrameDefaultEquipSuccessFxi.Id,
            new StaticTref(widget.Transform),
            frame.Style
        );
        ClearCurrentDrag();
        if (!_isEquipping && Drawer.HasValOut(out var drawer))
            drawer.Refresh(new(AnimProtocol.Do));
    }
}
