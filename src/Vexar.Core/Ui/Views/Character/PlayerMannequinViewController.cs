/*
 * Shows one character's equipment screen: pooled widgets for its hex, charm and gear slots, three
 * stat rows, and buttons that lead to other screens. Set stores the model, asks the asset pool for
 * one widget per slot through BuildSlot, fills the stat rows and colours the hex title;
 * BuildSlot_InitFab then fills each widget when the pool hands it over. Taps and holds go through
 * OnTapped and OnHeld to the callbacks in the model, so the view itself changes no equipment.
 * DisposeM gives up the pooled widgets and ends the rows before it calls the base, and the input
 * handlers do nothing while no model is set.
 */
namespace Vexar.Core.Ui;

/// <summary>
/// What the character wears: its hex, charm and gear slots, locked until its level opens them, its three battle stats,
/// and the ways to its costume, its body and all its stats. Every choice goes back to the caller.
/// </summary>
[UniversalEditorIcon(EditorIcon.UiView, false)]
public class PlayerMannequinViewController : ViewController<PlayerMannequinViewController.Model>
{
    private const string AttackTitle = "Attack";
    private const string DefenseTitle = "Defense";
    private const string MagicSkillTitle = "Magic Skill";

    [ResolveStatic]
    private readonly IContentRepo _contentRepo = null!;

    [ResolveStatic]
    private readonly IAssetPool _assetPool = null!;

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    private readonly IItemSlotFactory _itemSlotFactory = null!;

    /// <summary>
    /// OnWake subscribes to the stats, costume and body buttons, so those three have to be assigned
    /// before it runs.
    /// </summary>
    internal BackWidget _back = null!;
    internal VexarButton _showAllStatsButton = null!;
    internal VexarButton _costumeButton = null!;
    internal SceneObject _costumeButtonGo = null!;
    internal VexarButton _bodyButton = null!;
    internal PawnInfoStatSimpleElementWidget _attackInfo = null!;
    internal PawnInfoStatSimpleElementWidget _defenseInfo = null!;
    internal PawnInfoStatSimpleElementWidget _magicSkillInfo = null!;
    /// <summary>
    /// Row switches a container on only when its stat is there; otherwise the container is off and
    /// the widget is left unset.
    /// </summary>
    internal SceneObject _attackInfoGo = null!;
    internal SceneObject _defenseInfoGo = null!;
    internal SceneObject _magicSkillInfoGo = null!;
    internal UiTransform _charmsLayout = null!;
    internal UiTransform _gearLayout = null!;
    /// <summary>
    /// Takes the hex slots up to InnateHex2; the other hex layout takes the rest.
    /// </summary>
    internal UiTransform _hexesLayout0 = null!;
    internal UiTransform _hexesLayout1 = null!;
    internal ColorLerper _hexTitleBgColorLerper = null!;
    internal UiTextLerper _hexesWarningText = null!;
    internal SceneObject _hexesWarningTextGo = null!;

    /// <summary>
    /// Used once the owner's level reaches the slot's RequiredLevel. It matches _lockedSlotConfig
    /// in all but the last argument, so a change to the shared look belongs in both.
    /// </summary>
    private readonly SlotStyle _unlockedSlotConfig = new(
        showIsEquippedIfRelevant: false,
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
        SlotInteractionRequirement.EnabledAlways,
        SlotInteractionRequirement.EnabledAlways
    );

    /// <summary>
    /// Differs from the unlocked style only in the last argument, DisabledAlways in place of
    /// EnabledAlways. The lock mark does not hang on this choice, since both styles pass
    /// IfSlotIsNotUnlocked.
    /// </summary>
    private readonly SlotStyle _lockedSlotConfig = new(
        showIsEquippedIfRelevant: false,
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
        SlotInteractionRequirement.EnabledAlways,
        SlotInteractionRequirement.DisabledAlways
    );

    /// <summary>
    /// An offset of 0 leaves the totals as they are, so a stat with a total of 120 reads "120".
    /// </summary>
    private readonly IntStatWidgetMFactory _intMf = new(0);

    // Selecting a summary row leads nowhere from this screen.
    private static readonly Option<Action<IntStatValue>> NoSelection = new Action<IntStatValue>(_ => { }).Some();
    private CancelBundle _cancels = new();

    // The slot widgets asked of the pool, one list per group, kept for the view's life.
    public readonly List<AssetPoolResult<ItemSlotWidget>> CharmSlotsPooled = [];
    public readonly List<AssetPoolResult<ItemSlotWidget>> GearSlotsPooled = [];
    public readonly List<AssetPoolResult<ItemSlotWidget>> HexSlotsPooled = [];

    public readonly struct Model : IFlowModel
    {
        public Model(
            IUser localUser,
            ICharacter viewer,
            ICharacter owner,
            bool showCostumeSelection,
            Action onShowAllStats,
            Action<CostumeSlot> onCostumeSelected,
            Action onBodySelected,
            Action<CharmSlot> onCharmSelected,
            Action<GearSlot> onGearSelected,
            Action<InnateHexSlot> onInnateHexItemSelected,
            Action<InventoryItem> onItemInspect,
            Action<IMannequinSlot> onLockedInspect,
            UiGoBack goBack
        )
        {
            LocalUser = localUser;
            Viewer = viewer;
            Owner = owner;
            ShowCostumeSelection = showCostumeSelection;
            OnShowAllStats = onShowAllStats;
            OnCostumeSelected = onCostumeSelected;
            OnBodySelected = onBodySelected;
            OnCharmSelected = onCharmSelected;
            OnGearSelected = onGearSelected;
            OnInnateHexItemSelected = onInnateHexItemSelected;
            OnItemInspect = onItemInspect;
            OnLockedInspect = onLockedInspect;
            GoBack = goBack;
        }

        public readonly IUser LocalUser;
        /// <summary>
        /// Handed to each slot widget beside Owner, and the source of the three stat rows.
        /// </summary>
        public readonly ICharacter Viewer;
        /// <summary>
        /// Its mannequin and level decide what the slots hold and which are locked, and its hexes
        /// decide the colour of the hex title.
        /// </summary>
        public readonly ICharacter Owner;
        public readonly bool ShowCostumeSelection;
        public readonly Action OnShowAllStats;
        public readonly Action<CostumeSlot> OnCostumeSelected;
        public readonly Action OnBodySelected;
        public readonly Action<CharmSlot> OnCharmSelected;
        public readonly Action<GearSlot> OnGearSelected;
        public readonly Action<InnateHexSlot> OnInnateHexItemSelected;
        public readonly Action<InventoryItem> OnItemInspect;
        /// <summary>
        /// Takes the shared slot interface because a hold on a locked hex, charm or gear slot ends
        /// up here, whatever the slot's own type.
        /// </summary>
        public readonly Action<IMannequinSlot> OnLockedInspect;
        public readonly UiGoBack GoBack;
    }

    public override void Set(Model m)
    {
        // Has to come first: BuildSlot and EvaluateHexLoadout read M, not the parameter.
        base.Set(m);
        _costumeButtonGo.SetActive(m.ShowCostumeSelection);
        _back.Set(new(m.GoBack, ShowBg: true));
        foreach (var slot in InnateHexSlot.Values)
            BuildSlot<InnateHexItem, InnateHexSlot>(
                slot,
                slot.Id <= MannequinSlotId.InnateHex2 ? _hexesLayout0 : _hexesLayout1,
                HexSlotsPooled,
                m.OnInnateHexItemSelected
            );
        foreach (var slot in CharmSlot.Values)
            BuildSlot<Charm, CharmSlot>(slot, _charmsLayout, CharmSlotsPooled, m.OnCharmSelected);
        // Gear is listed by hand, so its widgets are asked for in this order, and a gear slot left
        // out of the list gets no widget here.
        foreach (var slot in (GearSlot[])[GearSlot.Wand, GearSlot.Book, GearSlot.Ring, GearSlot.Amulet])
            BuildSlot<Equipment, GearSlot>(slot, _gearLayout, GearSlotsPooled, m.OnGearSelected);
        var stats = m.Viewer.VirtualPawn.Pawn.Stats;
        var sprites = _appResourceRepo.Sprites;
        Row(_attackInfo, _attackInfoGo, AttackTitle, sprites.IconStatAttack, stats.Get(CommonStat.AttackPower));
        Row(_defenseInfo, _defenseInfoGo, DefenseTitle, sprites.IconStatDefense, stats.Get(CommonStat.DefensePower));
        Row(
            _magicSkillInfo,
            _magicSkillInfoGo,
            MagicSkillTitle,
            sprites.IconStatMagicSkill,
            stats.Get(CommonStat.MagicSkill)
        );
        EvaluateHexLoadout();
    }

    /// <summary>
    /// Needs a model but asks nothing of the pool, so it can be called again after a hex change to
    /// recolour the title without building the slots anew.
    /// </summary>
    public void EvaluateHexLoadout()
    {
        var evaluation = new MannequinHexEvaluator(_contentRepo).Evaluate(M.Owner);
        _hexTitleBgColorLerper.SetRgb(TooltipVibeUtil.VibeToColor(evaluation.Vibe), Timing.ShortEase, AnimProtocol.Do);
        _hexesWarningTextGo.SetActive(false);
    }

    protected override void OnWake()
    {
        base.OnWake();
        // Subscribed on waking and not in Set, so a new model adds no second handler. Each handler
        // looks up M at the click and so follows the current model.
        _costumeButton.OnClicked.Subscribe(OnCostumeClicked);
        _bodyButton.OnClicked.Subscribe(OnBodyClicked);
        _showAllStatsButton.OnClicked.Subscribe(OnShowAllStatsClicked);
    }

    private void OnCostumeClicked()
    {
        // The button stands for no particular slot, so the callback is given Mask each time.
        if (HasM)
            M.OnCostumeSelected(CostumeSlot.Mask);
    }

    private void OnBodyClicked()
    {
        if (HasM)
            M.OnBodySelected();
    }

    private void OnShowAllStatsClicked()
    {
        if (HasM)
            M.OnShowAllStats();
    }

    protected override void OneFrameAfterSet()
    {
        base.OneFrameAfterSet();
        // Set asks for slot widgets under these four layouts, so their arrangement is worked out
        // again here, once that has been done.
        foreach (var layout in (ReadOnlySpan<UiTransform>)[_charmsLayout, _gearLayout, _hexesLayout0, _hexesLayout1])
            Layout.RebuildNow(layout);
    }

    protected override void DisposeM()
    {
        _cancels.Clear();
        // Emptying the lists lets the next Set start from nothing; otherwise its slots would be
        // added behind the old ones.
        CharmSlotsPooled.ConsumeAndClear();
        GearSlotsPooled.ConsumeAndClear();
        HexSlotsPooled.ConsumeAndClear();
        _attackInfo.End();
        _defenseInfo.End();
        _magicSkillInfo.End();
        _back.End();
        base.DisposeM();
    }

    /// <summary>Asks the pool for the widget of one slot, which is set up as it arrives.</summary>
    public void BuildSlot<TItem, TSlot>(
        TSlot slot,
        UiTransform layout,
        List<AssetPoolResult<ItemSlotWidget>> pooled,
        Action<TSlot> onSelected
    )
        where TItem : InventoryItem, IMannequinSlottable
        where TSlot : Slot<TItem>
    {
        // Read once and carried into the callback, so the kind of widget and its contents rest on
        // the same id even if the mannequin changes before the widget arrives. An empty slot still
        // asks for a widget, with an empty id.
        var id = M.Owner.Mannequin.Get<TItem>(slot);
        pooled.Add(
            _assetPool.Get(
                _itemSlotFactory.GetItemSlotId(id),
                layout,
                (_, widget) => BuildSlot_InitFab(id, slot, widget, onSelected),
                AssetPoolLogMode.LogValidAndMissingIds
            )
        );
    }

    /// <summary>Sets up one arrived slot widget: its item when content holds one of the slot's kind, and its lock.</summary>
    public void BuildSlot_InitFab<TItem, TSlot>(
        Option<Id<TItem>> id,
        TSlot slot,
        ItemSlotWidget slotFab,
        Action<TSlot> onSelected
    )
        where TItem : InventoryItem, IMannequinSlottable
        where TSlot : Slot<TItem>
    {
        // Stays empty in two cases: the slot holds nothing, or it holds an id that content does
        // not know. In the second case heldId still takes the id to the widget.
        Option<InventoryItem> item = default;
        var frame = ItemFrame.Default;
        if (id.HasValOut(out var itemId) && _contentRepo.TryGetOut(itemId, out var found))
        {
            item = ((InventoryItem)found).Some();
            frame = _contentRepo.Get(found.FrameId, ItemFrame.Default);
        }
        // Reaching the level is enough: with a RequiredLevel of 10, level 9 is locked and level 10
        // is open. The answer is fixed for this widget, style and hold action alike, until the
        // slot is set up again.
        var isLocked = M.Owner.Stats.Level < slot.RequiredLevel;
        var heldId = Id<InventoryItem>.CastFrom(id);
        // The count of 1 is not shown, as both styles turn the quantity off.
        slotFab.Set(
            new ItemSlotWidget.Model(
                M.Viewer.Some(),
                M.Owner.Some(),
                isLocked ? _lockedSlotConfig : _unlockedSlotConfig,
                new SlotContents(item, heldId, frame, ((IMannequinSlot)slot).Some(), 1),
                SlotContext.Default,
                AnimProtocol.Skip,
                new Action<ItemSlotWidget>(_ => OnTapped(slot, onSelected)),
                new Action<ItemSlotWidget>(widget => OnHeld(slot, isLocked, widget, onSelected))
            )
        );
    }

    // A tap reports the slot to its group, locked or not: the group's screen shows the lock.
    private void OnTapped<TSlot>(TSlot slot, Action<TSlot> onSelected)
        where TSlot : IMannequinSlot
    {
        // onSelected was captured when the slot was built, so without this check a late tap would
        // still call into a model that is gone.
        if (NoM)
            return;
        onSelected(slot);
    }

    private void OnHeld<TSlot>(TSlot slot, bool isLocked, ItemSlotWidget widget, Action<TSlot> onSelected)
        where TSlot : IMannequinSlot
    {
        if (NoM)
            return;
        // The lock is tested first, so a locked slot that holds an item reports the lock and not
        // the item. In an open slot the item is read from the widget at the time of the hold, and
        // an empty one acts as if tapped.
        if (isLocked)
            M.OnLockedInspect(slot);
        else if (widget.Contents.Item.HasValOut(out var item))
            M.OnItemInspect(item);
        else
            onSelected(slot);
    }

    private void Row(
        PawnInfoStatSimpleElementWidget row,
        SceneObject container,
        string title,
        AppSprite icon,
        Option<IntStatValue> stat
    )
    {
        // The default of 100 has no effect while hideIfDefault is false: a stat of exactly 100
        // still gets its row. Only a missing stat gives no model.
        var model = _intMf.GetSimpleM(title, icon.Val, stat, new IntStatValue(100), false, NoSelection);
        container.SetActive(model.HasVal);
        if (model.HasValOut(out var m))
            row.Set(m);
    }
}
