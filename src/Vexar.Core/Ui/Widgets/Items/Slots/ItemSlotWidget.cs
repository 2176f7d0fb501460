/*
 * Runs one item slot from its model: Set takes over the model's contents, context and style, fits
 * the slot to its parent, turns interaction on, redraws and plays the opening scale. After that,
 * ChangeContents, ChangeContext and SwapContentWith replace the state and refresh what is drawn,
 * while SetMode and the SetNormal family go through Apply, which moves the rim and background
 * lerpers and nothing else. OnWake connects the hold crier and the key stop, and DisposeM ends
 * interaction and consumes the pooled widgets. Contents, Context and _mode are not cleared by
 * DisposeM; the next Set overwrites them.
 */
namespace Vexar.Core.Ui;

/// <summary>The square that shows an item anywhere in the interface: its model in a rim of its rarity, with the marks its style allows.</summary>
public partial class ItemSlotWidget : MControllerBehaviour<ItemSlotWidget.Model>
{
    public const float TimeForHold = 0.22f;
    /// <summary>
    /// Apply gives these scales to the rim and the background, not to _scaleLerper, so the item
    /// itself keeps its size when the mode changes.
    /// </summary>
    public const float DiminishedScale = 0.5f;
    public const float DefaultScale = 1;
    public const float HighlightedScale = 1.4f;

    private static readonly Color Grey = new(0.5f, 0.5f, 0.5f, 1);

    // Boxed once: a slot comes in with it each time a list scrolls it into view.
    private static readonly ILerp ComeIn = Timing.ShortEase;

    [ResolveStatic]
    private readonly IContentRepo _contentRepo = null!;

    [ResolveStatic]
    private readonly IConfig _config = null!;

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    private readonly IItemTypeLookUp _itemTypeLookUp = null!;

    [ResolveStatic]
    private readonly IRecipeLookup _recipeLookup = null!;

    [ResolveStatic]
    private readonly ILocRepo _locRepo = null!;

    [ResolveStatic]
    private readonly IPools _pools = null!;

    [ResolveStatic]
    private readonly IDeviceLocalTime _deviceLocalTime = null!;

    /// <summary>
    /// Replaces the alpha of whatever colour the background gets, in each mode. A new value shows
    /// from the next Apply on.
    /// </summary>
    public float GlowAlpha = 0.3f;

    [ResolveSelf]
    private LayoutSize _layoutElement = null!;

    internal FloatLerper _scaleLerper = null!;
    internal RendererSortingOrderSetter[] _sortingOrderSetters = [];
    internal UiTransform _quantityRoot = null!;
    internal UiTransform _upperRoot = null!;
    internal UiTransform _lowerRoot = null!;
    internal Image _mannequinSlotImage = null!;
    internal UiTransform _anatomyRoot = null!;
    internal FloatLerper _anatomyScaleLerper = null!;
    internal UiTextLerper _anatomyFallbackText = null!;
    internal bool _hasBgProp;
    internal SceneObject? _bgPropGo;
    internal SdpInstanceBlock? _bgPropBlock;
    /// <summary>
    /// Guards _bgScaleLerper and _bgColorLerper in Apply; a slot without a background must have
    /// this false before its mode changes.
    /// </summary>
    internal bool _hasBg = true;
    internal SceneObject _bgGo = null!;
    internal FloatLerper _bgScaleLerper = null!;
    internal ColorLerper _bgColorLerper = null!;
    /// <summary>
    /// Guards the three rim lerpers, in Apply and at the end of Set.
    /// </summary>
    internal bool _hasRim = true;
    internal Image _rimImage = null!;
    internal ColorLerper _rimColorLerper = null!;
    internal FloatLerper _rimScaleLerper = null!;
    internal FloatLerper _rimExposureLerper = null!;
    internal Image _lockImage = null!;
    internal UiTextLerper _lockText = null!;
    internal SceneObject _lockGo = null!;
    internal CanvasLocalHoldCrier _crier = null!;
    internal UiTransform _crierT = null!;

    /// <summary>Where Tab stops on the slot; Enter or Space there is a tap.</summary>
    internal KeyStop? _keyStop;
    /// <summary>
    /// Enabled and disabled together with the crier in SetInteractable.
    /// </summary>
    internal CircleTrigger _collider = null!;
    internal CircleCollider2DRadiusMatchesRectTransformArea _colliderRadius = null!;
    internal FloatLerper _selectionProgressLerper = null!;
    internal bool _canShowSlot = true;
    internal UiTextLerper _slotText = null!;
    internal SceneObject _slotGo = null!;
    internal bool _canShowMana = true;
    internal UiTextLerper _manaText = null!;
    internal SceneObject _manaGo = null!;
    internal UiTextLerper _levelText = null!;
    internal SceneObject _levelGo = null!;
    internal SceneObject _canPurchaseGo = null!;
    internal SceneObject _canUpgradeGo = null!;
    internal Image _canUpgradeImage = null!;
    internal SceneObject _highlightGo = null!;
    internal float _itemAnatomyScale = 1;
    internal Color _highlightedColor = Palette.HappyGreen;
    internal Color _errorColor = Palette.ScaryRed;

    private Mode _mode = Mode.Normal;

    /// <summary>The mode the slot was last put in.</summary>
    internal Mode CurrentMode => _mode;
    private bool _isInteractable;
    /// <summary>
    /// The resting colours of rim and background, to which Apply returns when a mode brings no
    /// colour of its own.
    /// </summary>
    private Color _rimColor;
    private Color _bgColor;
    private ItemFrame _frame = ItemFrame.Default;
    private Option<AssetPoolRef> _anatomy;
    private Action<InventoryItemAnatomy>? _onAnatomy;
    private Option<AssetPoolResult<IItemSlotQuantityWidget>> _quantity;
    private Option<AssetPoolResult<IItemSlotWidget>> _upper;
    private Option<AssetPoolResult<IItemSlotWidget>> _lower;

    /// <summary>
    /// The zero value is Diminished, so a default Mode is not Normal; _mode is therefore given its
    /// start value explicitly.
    /// </summary>
    public enum Mode
    {
        Diminished = 0,
        Normal = 1,
        HighlightedValid = 2,
        HighlightedError = 3,
    }

    public SlotContents Contents { get; private set; } = SlotContents.EmptyAndUnequipped;
    public SlotContext Context { get; private set; } = SlotContext.Default;
    public Option<IMannequinSlot> EquippedSlot => Contents.EquippedSlot;
    public Option<SlotStyle> Style => HasM ? M.Style.Some() : default;

    /// <summary>
    /// Asks HasM first because Contents can still hold the last item after the model is gone.
    /// </summary>
    public string ContentsDisplayIdentifier =>
        HasM && Contents.Item.HasValOut(out var item) ? item.KestrumName : "empty slot";

    /// <summary>
    /// Weighs the style and the contents but not _isInteractable, so it can be true while
    /// SetInteractable(false) is in force.
    /// </summary>
    public bool CanClick => HasM && Accepts(M.Style.ClickRequirement);
    public bool CanHold => HasM && Accepts(M.Style.HoldRequirement);
    public FloatLerper ScaleLerper => _scaleLerper;
    /// <summary>
    /// The preferred height alone. With a preferred height of 80 and a minimum of 100 this gives
    /// 80, while GetVirtualContentHeight gives 100.
    /// </summary>
    public float ContentWidgetHeight => _layoutElement.PreferredHeight;

    /// <summary>The quantity widget that the slot shows or waits for, if any.</summary>
    internal Option<AssetPoolResult<IItemSlotQuantityWidget>> QuantityWidget => _quantity;

    /// <summary>
    /// Contents and context are assigned before RefreshAll, which draws from them. _mode is
    /// assigned directly, since SetMode would return early when the mode is already Normal and
    /// would otherwise start an animation.
    /// </summary>
    public override void Set(Model m)
    {
        base.Set(m);
        _crier.Reset();
        (Context, Contents, _mode) = (m.InitialContext, m.InitialContents, Mode.Normal);
        (_crierT.LocalScale, _colliderRadius.SizeMultiplier) = m.Style.ColliderSize switch
        {
            SlotColliderSize.EasyToClick => (Vector3.One, 1.1f),
            SlotColliderSize.HardToClick => (new Vector3(0.7f), 0.8f),
            _ => LogColliderSize(m.Style.ColliderSize),
        };
        foreach (var setter in _sortingOrderSetters)
            setter.SetToUi();
        // Anchors and pivot are all brought to the centre first, so that the size is the slot's
        // own and not a stretch between anchors. The parent's rectangle is read here once; a later
        // resize of the parent is not followed from here.
        if (Transform is UiTransform self && self.Parent is UiTransform parent)
        {
            (self.Pivot, self.AnchorMin, self.AnchorMax) = (new(0.5f), new(0.5f), new(0.5f));
            self.SetSize(LayoutAxis.Horizontal, parent.Rect.Width);
            self.SetSize(LayoutAxis.Vertical, parent.Rect.Height);
        }
        // Undoes the SetInteractable(false) of DisposeM, which a slot that is used again still
        // carries.
        SetInteractable(true);
        RefreshAll();
        _selectionProgressLerper.Set(0);
        // Goes from 0 to 1 under the protocol the model chose, apart from the mode scales of rim
        // and background.
        _scaleLerper.Set(0, 1, ComeIn, m.InitialScaleAnim);
        _anatomyScaleLerper.Set(1);
        if (_hasRim)
            _rimExposureLerper.Set(1.1f);
    }

    /// <summary>
    /// Keeps the crier, the collider and the key stop in step. With a model, RefreshKeys decides
    /// about the key stop; without one the key stop is turned off even when isInteractable is true.
    /// A slot may have no key stop at all.
    /// </summary>
    public void SetInteractable(bool isInteractable)
    {
        _isInteractable = isInteractable;
        _crier.IsInteractable = isInteractable;
        _collider.Enabled = isInteractable;
        if (HasM)
            RefreshKeys();
        else
            _keyStop?.IsInteractable = false;
    }

    /// <summary>
    /// Without a model the new contents are dropped, not kept for later. Equal contents are not
    /// filtered out, so each call costs a full refresh.
    /// </summary>
    public void ChangeContents(SlotContents contents)
    {
        if (NoM)
            return;
        Contents = contents;
        RefreshAll();
    }

    /// <summary>
    /// Unlike ChangeContents this stores the value even without a model, but the next Set replaces
    /// it with the model's InitialContext.
    /// </summary>
    public void ChangeContext(SlotContext context)
    {
        Context = context;
        RefreshQuantityWidget();
    }

    /// <summary>
    /// Does nothing unless both slots have a model, so an item is never left in two places or in
    /// none. With maintainEquippedSlot, a head slot holding A and a hand slot holding B end as head
    /// with B and hand with A; without it, the equipped slot travels along with the item.
    /// </summary>
    public void SwapContentWith(ItemSlotWidget other, bool maintainEquippedSlot)
    {
        if (NoM || other.NoM)
            return;
        // Kept aside because the next line overwrites Contents.
        var mine = Contents;
        ChangeContents(maintainEquippedSlot ? other.Contents.WithSlot(EquippedSlot) : other.Contents);
        other.ChangeContents(maintainEquippedSlot ? mine.WithSlot(other.EquippedSlot) : mine);
    }

    /// <summary>
    /// Compares with the last mode set here or by Set, not with the look on screen. After
    /// SetHighlightedValid on a Normal slot, _mode is still Normal and SetMode(Normal) returns at
    /// once; SetNormal is what takes that look off.
    /// </summary>
    public void SetMode(Mode mode, AnimProtocol anim)
    {
        if (mode == _mode)
            return;
        _mode = mode;
        Apply(mode, anim);
    }

    // These show a mode's look without taking the mode on, so that a later SetMode to it still applies it.
    public void SetNormal() => Apply(Mode.Normal, AnimProtocol.Do);

    public void SetDiminished() => Apply(Mode.Diminished, AnimProtocol.Do);

    public void SetHighlightedValid() => Apply(Mode.HighlightedValid, AnimProtocol.Do);

    public void SetHighlightedError() => Apply(Mode.HighlightedError, AnimProtocol.Do);

    public void SetNormal(AnimProtocol anim) => Apply(Mode.Normal, anim);

    public void SetDiminished(AnimProtocol anim) => Apply(Mode.Diminished, anim);

    public void SetHighlightedValid(AnimProtocol anim) => Apply(Mode.HighlightedValid, anim);

    public void SetHighlightedError(AnimProtocol anim) => Apply(Mode.HighlightedError, anim);

    /// <summary>
    /// The casts bring both widget kinds to one result type. The result is not stored here, so the
    /// caller has to keep it and consume it in the end, as DisposeM does with _upper and _lower. An
    /// unlisted style throws, whereas an unlisted mode or collider size is logged and given a
    /// fallback.
    /// </summary>
    public Option<AssetPoolResult<IItemSlotWidget>> CreateWidgetForStyle(SlotOptionalWidgetStyle style, Transform root)
    {
        var widgets = _appResourceRepo.Widgets;
        return style switch
        {
            SlotOptionalWidgetStyle.None => default,
            SlotOptionalWidgetStyle.Label => CreateWidget(
                    widgets.ItemSlotLabel.Id,
                    new ItemSlotLabelWidget.Model(this),
                    root
                )
                .Cast<IItemSlotWidget>()
                .Some(),
            SlotOptionalWidgetStyle.Price => CreateWidget(
                    widgets.ItemSlotCurrencyCost.Id,
                    new ItemSlotCurrencyCostWidget.Model(this),
                    root
                )
                .Cast<IItemSlotWidget>()
                .Some(),
            _ => throw new UnhandledCaseException<SlotOptionalWidgetStyle>(style),
        };
    }

    public AssetPoolResult<T> CreateWidget<T, TModel>(AssetId<T> asset, TModel model, Transform root)
        where T : MControllerBehaviour<TModel>
        where TModel : struct, IFlowModel => _pools.GetForUi(asset, root, model, null);

    public override string ToString() => $"{Name} '{Contents}'";

    /// <summary>
    /// Subscribes on waking and not in Set, so that repeated use of the same slot does not add the
    /// handlers again.
    /// </summary>
    protected override void OnWake()
    {
        base.OnWake();
        _crier.OnHoldStart.Subscribe(OnHoldStart);
        _crier.OnHoldTick.Subscribe(OnHoldTick);
        _crier.OnHoldConfirm.Subscribe(OnHoldEnd);
        _crier.OnHoldCancel.Subscribe(OnHoldCancel);
        if (_keyStop is not null)
            _keyStop.Activated += ClickByKey;
    }

    /// <summary>
    /// Interaction ends before the widgets are given up. Each field takes back what Consume
    /// returns; a further pooled widget needs the same line here, or it would be held past the
    /// model's life.
    /// </summary>
    protected override void DisposeM()
    {
        base.DisposeM();
        _crier.Reset();
        SetInteractable(false);
        _anatomy = _anatomy.Consume();
        _quantity = _quantity.Consume();
        _upper = _upper.Consume();
        _lower = _lower.Consume();
    }

    /// <summary>
    /// Looks at the item and not at the count, so an item with quantity 0 still passes.
    /// DisabledAlways and unlisted values both end in false.
    /// </summary>
    private bool Accepts(SlotInteractionRequirement requirement) =>
        requirement switch
        {
            SlotInteractionRequirement.EnabledAlways => true,
            SlotInteractionRequirement.IfSlotContainsItem => Contents.Item.HasVal,
            _ => false,
        };

    /// <summary>
    /// Falls back to an unscaled touch area, so Set can carry on after the error.
    /// </summary>
    private (Vector3, float) LogColliderSize(SlotColliderSize size)
    {
        Log.Error($"{GetType().Name}::Set could not handle {nameof(SlotColliderSize)} {size}");
        return (Vector3.One, 1);
    }

    private void Apply(Mode mode, AnimProtocol anim)
    {
        if (NoM)
            return;
        // A null colour means the slot's own colours. HighlightedValid gives scale 1.4 and
        // _highlightedColor almost at once; Diminished gives 0.5 with the resting colours, eased
        // more slowly. HighlightedError changes the colour but stays at scale 1.
        var (scale, color, scaleTime, colorTime) = mode switch
        {
            Mode.Normal => (DefaultScale, (Color?)null, Timing.ShortEase, Timing.NormalEase),
            Mode.Diminished => (DiminishedScale, null, Timing.ShortEase, Timing.NormalEase),
            Mode.HighlightedValid => (
                HighlightedScale,
                _highlightedColor,
                Timing.NearInstantEase,
                Timing.NearInstantEase
            ),
            Mode.HighlightedError => (DefaultScale, _errorColor, Timing.NearInstantEase, Timing.NearInstantEase),
            _ => LogMode(mode),
        };
        if (_hasRim)
        {
            _rimScaleLerper.Set(scale, scaleTime, anim);
            _rimColorLerper.Set(color ?? _rimColor, colorTime, anim);
        }

        if (_hasBg)
        {
            _bgScaleLerper.Set(scale, scaleTime, anim);
            _bgColorLerper.Set((color ?? _bgColor) with { A = GlowAlpha }, colorTime, anim);
        }
    }

    /// <summary>
    /// Returns the same values as Normal, so an unlisted mode looks like a resting slot.
    /// </summary>
    private (float, Color?, ILerp, ILerp) LogMode(Mode mode)
    {
        Log.Error($"{GetType().Name}::SetMode could not handle {nameof(Mode)} {mode}");
        return (DefaultScale, null, Timing.ShortEase, Timing.NormalEase);
    }

    /// <summary>A slot's characters, look, first contents and context, and whom it tells of a click or a hold.</summary>
    public readonly record struct Model : IFlowModel
    {
        /// <summary>
        /// Callers may pass null for either callback; SomeNotNull turns it into an empty option, so
        /// readers need no null check.
        /// </summary>
        public Model(
            Option<ICharacter> viewer,
            Option<ICharacter> owner,
            SlotStyle style,
            SlotContents initialContents,
            SlotContext initialContext,
            AnimProtocol initialScaleAnim,
            Action<ItemSlotWidget>? onClicked,
            Action<ItemSlotWidget>? onHeld
        )
        {
            (Viewer, Owner, Style) = (viewer, owner, style);
            (InitialContents, InitialContext, InitialScaleAnim) = (initialContents, initialContext, initialScaleAnim);
            (OnClicked, OnHeld) = (onClicked.SomeNotNull(), onHeld.SomeNotNull());
        }

        public readonly Option<ICharacter> Viewer;
        public readonly Option<ICharacter> Owner;
        public readonly SlotStyle Style;
        public readonly SlotContents InitialContents;
        public readonly SlotContext InitialContext;
        public readonly AnimProtocol InitialScaleAnim;
        public readonly Option<Action<ItemSlotWidget>> OnClicked;
        public readonly Option<Action<ItemSlotWidget>> OnHeld;
    }
}
